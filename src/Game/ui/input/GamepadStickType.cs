/*
 * Names a stick's side, so a receiver can tell which one it was handed.
 */
namespace Coastborne.Game.Ui.Input;

public enum GamepadStickType
{
    None = 0,
    Left = 1,
    Right = 2,
}
