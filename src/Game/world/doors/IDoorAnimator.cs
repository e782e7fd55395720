namespace Coastborne.Game.World.Doors;

/// <summary>An animation player a door drives by state names ("Open", "Close", "OpenDoorLeftSide"...).</summary>
public interface IDoorAnimator
{
    void Play(string state);
}
