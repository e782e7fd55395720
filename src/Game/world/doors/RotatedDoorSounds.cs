/*
 * Names the clips and the volume that the single and double hinged doors share.
 */
namespace Coastborne.Game.World.Doors;

/// <summary>The sounds of hinged leaves.</summary>
public static class RotatedDoorSounds
{
    public const string Open = "rotated_door_open";
    public const string Close = "rotated_door_close";
    public const float Volume = 0.1f;
}
