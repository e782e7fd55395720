namespace Coastborne.Engine.Input;

/// <summary>The current input devices. The game reads them; the backend or an input script writes <see cref="State"/>.</summary>
public static class InputDevices
{
    public static InputState State { get; private set; } = new();

    public static IKeyboard Keyboard => State.Keyboard;

    public static IMouse Mouse => State.Mouse;

    public static IGamepad Gamepad => State.Gamepad;

    public static ITouchScreen Touch => State.Touch;

    /// <summary>Replaces the devices with fresh ones (nothing held, no edges).</summary>
    public static void Reset() => State = new InputState();
}
