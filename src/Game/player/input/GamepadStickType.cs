/*
 * Tells the two gamepad sticks apart, None being the default value.
 */
namespace Coastborne.Game.Player.Input;

public enum GamepadStickType
{
    None = 0,
    Left = 1,
    Right = 2,
}
