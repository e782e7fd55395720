/*
 * Translates control names into GamepadButton and GamepadAxis values. GamepadState resolves its
 * string overloads through the two TryGet methods, so a name missing from their switches is
 * unknown to it. Matching is exact, including case and spaces, and buttons and axes are looked up
 * separately.
 */
namespace Coastborne.Engine.Input;

/// <summary>The names the game reads gamepad controls by, bound to the left stick (1), right stick (2) and face buttons.</summary>
public static class GamepadControlNames
{
    public const string ButtonA = "Joystick A";
    public const string ButtonB = "Joystick B";
    public const string ButtonX = "Joystick X";
    public const string ButtonY = "Joystick Y";
    public const string Horizontal1 = "Joystick Horizontal 1";
    public const string Vertical1 = "Joystick Vertical 1";
    public const string Horizontal2 = "Joystick Horizontal 2";
    public const string Vertical2 = "Joystick Vertical 2";

    public static bool TryGetButton(string name, out GamepadButton button)
    {
        switch (name)
        {
            case ButtonA: button = GamepadButton.A; return true;
            case ButtonB: button = GamepadButton.B; return true;
            case ButtonX: button = GamepadButton.X; return true;
            case ButtonY: button = GamepadButton.Y; return true;
            // The default value equals GamepadButton.A, so callers must check the result before
            // using the button.
            default: button = default; return false;
        }
    }

    public static bool TryGetAxis(string name, out GamepadAxis axis)
    {
        switch (name)
        {
            case Horizontal1: axis = GamepadAxis.Horizontal1; return true;
            case Vertical1: axis = GamepadAxis.Vertical1; return true;
            case Horizontal2: axis = GamepadAxis.Horizontal2; return true;
            case Vertical2: axis = GamepadAxis.Vertical2; return true;
            // Here too the default is a real axis, Horizontal1, and only the false result marks
            // the name as unknown.
            default: axis = default; return false;
        }
    }
}
