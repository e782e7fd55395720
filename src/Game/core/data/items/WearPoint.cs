/*
 * Where clothing is worn; a missing or unlisted text gives None.
 */
namespace Coastborne.Game.Core.Data.Items;

public enum WearPoint
{
    None = 0,
    Head = 1,
    Body = 2,
    Legs = 3,
    Feet = 4,
}
