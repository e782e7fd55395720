namespace Coastborne.Game.World.Fish;

/// <summary>The fishing area a fish belongs to (the NPC subsystem's fishing area implements it).</summary>
public interface IFishingArea
{
}
