/*
 * Kinds of mined resource; None is also the enum's default value.
 */
namespace Coastborne.Game.World.Records;

public enum ResourceType
{
    None = 0,
    Wood = 1,
    Stone = 2,
}
