namespace Coastborne.Engine.Input;

/// <summary>All device states of one frame; written by the backend or an input script, read through <see cref="InputDevices"/>.</summary>
public sealed class InputState
{
    public KeyboardState Keyboard { get; } = new();

    public MouseState Mouse { get; } = new();

    public GamepadState Gamepad { get; } = new();

    public TouchState Touch { get; } = new();

    /// <summary>Call once at the start of each frame, before writing this frame's input.</summary>
    public void BeginFrame()
    {
        Keyboard.BeginFrame();
        Mouse.BeginFrame();
        Gamepad.BeginFrame();
        Touch.BeginFrame();
    }
}
