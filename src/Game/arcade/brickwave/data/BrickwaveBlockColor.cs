/*
 * Numbers the block colours; each value indexes the colour names in BrickwaveNames, so both must
 * keep one order.
 */
namespace Coastborne.Game.Arcade.Brickwave.Data;

public enum BrickwaveBlockColor
{
    Yellow = 0,
    Grey = 1,
    White = 2,
    LightRed = 3,
    LightBlue = 4,
    Green = 5,
    Red = 6,
    Blue = 7,
    Pink = 8,
    Orange = 9,
}
