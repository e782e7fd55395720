using System.Numerics;

namespace Coastborne.Engine.Input.Scripts;

/// <summary>
/// One timed event of an input script. <see cref="Text"/> holds typed text or a widget name; <see cref="Value"/> the
/// wheel notches or the stick position; <see cref="MouseButton"/> the button of a "mouse" line.
/// </summary>
public readonly record struct InputScriptEvent(double Time, InputScriptCommand Command, int LineNumber, Key Key = default, Vector2 Position = default,
    string? Text = null, float Value = 0f, GamepadButton Button = default, GamepadAxis Axis = default, MouseButton MouseButton = default);
