/*
 * Names the notice the controller shows when payment fails.
 */
namespace Coastborne.Game.Arcade.Brickwave;

public enum BrickwaveNotifications
{
    InsertCash = 0,
}
