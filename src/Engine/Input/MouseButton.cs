/*
 * Numbers the buttons from zero; MouseState sizes its button storage by Middle, the last.
 */
namespace Coastborne.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
