/*
 * Numbers the bonus kinds by their place in the names of BrickwaveNames; BrickwaveGameDataCheck
 * loops from Expand to Laser, so they must stay consecutive.
 */
namespace Coastborne.Game.Arcade.Brickwave.Data;

public enum BrickwaveBonusType
{
    None = 0,
    Expand = 1,
    Divide = 2,
    Slow = 3,
    Catch = 4,
    Player = 5,
    Laser = 6,
}
