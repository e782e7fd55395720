namespace Coastborne.Game.Traffic.Rail.Cab;

/// <summary>A cab control that moves over time.</summary>
public interface TrainControlLever
{
    void Tick(float dt);
}
