/*
 * Names the zones the ambient manager tells apart; None is its start.
 */
namespace Coastborne.Game.World.Ambience;

public enum PlayerGlobalSoundZone
{
    None = 0,
    UnderWater = 1,
    Water = 2,
    Beach = 3,
    Forest = 4,
    NightForest = 5,
    Flatland = 6,
    CarMovingSlow = 7,
    CarMovingFast = 8,
}
