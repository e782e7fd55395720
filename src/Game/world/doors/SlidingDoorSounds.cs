/*
 * Names the clips of the sliding doors and the one that both garage doors play.
 */
namespace Coastborne.Game.World.Doors;

/// <summary>The sounds of sliding leaves.</summary>
public static class SlidingDoorSounds
{
    public const string Open = "sliding_door_open";
    public const string Close = "sliding_door_close";
    public const string Garage = "garage_door";
}
