/*
 * Ranks the player's water states from dry ground to head under water.
 */
namespace Coastborne.Game.Player.Water;

public enum PlayerInWaterState
{
    Ground = 0,
    InWater = 1,
    Swimming = 2,
    UnderWater = 3,
}
