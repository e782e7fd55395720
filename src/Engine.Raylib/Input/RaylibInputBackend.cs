using System.Text;
using Coastborne.Engine.Input;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Services;
using Raylib_cs;
using GamepadAxis = Coastborne.Engine.Input.GamepadAxis;
using GamepadButton = Coastborne.Engine.Input.GamepadButton;
using MouseButton = Coastborne.Engine.Input.MouseButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;
using RaylibGamepadButton = Raylib_cs.GamepadButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace Coastborne.Engine.Raylib.Input;

/// <summary>
/// Writes raylib's keyboard, mouse and first gamepad into <see cref="InputDevices.State"/> once per frame.
/// With an input script the script is the only input, so scripted runs do not depend on the desk they run at.
/// </summary>
public sealed class RaylibInputBackend : IDisposable
{
    private const int GamepadIndex = 0;

    private static readonly (MouseButton Button, RaylibMouseButton Raylib)[] MouseButtons =
        [(MouseButton.Left, RaylibMouseButton.Left), (MouseButton.Right, RaylibMouseButton.Right), (MouseButton.Middle, RaylibMouseButton.Middle)];

    private readonly InputScriptPlayer? script;
    private readonly X11ButtonEvents? desktopButtons;
    private readonly List<(MouseButton Button, bool Down)> buttonEvents = new();
    private bool cursorCaptured;
    private bool gamepadWasConnected;

    /// <param name="script">The input script of "--input", or null for the real devices.</param>
    public RaylibInputBackend(InputScriptPlayer? script = null)
    {
        this.script = script;
        if (script is null) desktopButtons = X11ButtonEvents.TryOpen();
    }

    public void Dispose() => desktopButtons?.Dispose();

    public bool QuitRequested => script?.QuitRequested ?? false;

    public string? TakeScreenshotRequest() => script?.TakeScreenshotRequest();

    /// <summary>Call once per frame after raylib polled its events (after EndDrawing), before the game's update.</summary>
    /// <param name="time">Unscaled seconds since the run started; the input script's clock.</param>
    public void Poll(double time)
    {
        var state = InputDevices.State;
        state.BeginFrame();
        if (script is not null) script.Update(time);
        else ReadDevices(state);
        ApplyCursorCapture(state.Mouse.CursorCaptured);
    }

    private void ReadDevices(InputState state)
    {
        ReadKeyboard(state.Keyboard);
        ReadMouse(state.Mouse);
        ReadGamepad(state.Gamepad);
    }

    private static void ReadKeyboard(KeyboardState keyboard)
    {
        var map = RaylibKeyMap.ByKey;
        for (int key = 0; key < map.Length; key++) keyboard.SetKey((Key)key, Raylib_cs.Raylib.IsKeyDown(map[key]));
        ReadKeyPressQueue(keyboard);
        // raylib queues typed characters as code points; drain the queue every frame.
        Span<char> utf16 = stackalloc char[2];
        for (int codePoint = Raylib_cs.Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codePoint, out var rune)) continue;
            int length = rune.EncodeToUtf16(utf16);
            keyboard.AddTypedText(utf16[..length]);
        }
    }

    /// <summary>
    /// The key states alone miss a tap shorter than a frame; raylib's queue of this frame's presses has it. A queued
    /// key that is up again was pressed and released; one that is down again was released and pressed once more.
    /// </summary>
    private static void ReadKeyPressQueue(KeyboardState keyboard)
    {
        for (int code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (!RaylibKeyMap.TryGetKey((KeyboardKey)code, out var key) || keyboard.WentDown(key)) continue;
            bool downNow = keyboard.IsDown(key);
            keyboard.SetKey(key, !downNow);
            keyboard.SetKey(key, downNow);
        }
    }

    private void ReadMouse(MouseState mouse)
    {
        mouse.SetPointer(Raylib_cs.Raylib.GetMousePosition(), Raylib_cs.Raylib.GetMouseDelta());
        mouse.AddWheel(Raylib_cs.Raylib.GetMouseWheelMove());
        if (desktopButtons is not null)
        {
            ReadDesktopButtons(mouse, desktopButtons);
            return;
        }
        foreach (var (button, raylibButton) in MouseButtons) ReadMouseButton(mouse, button, raylibButton);
    }

    /// <summary>
    /// The desktop's presses and releases in their order, while the window has the focus (a click elsewhere is not
    /// the game's). A button that had none this frame and that raylib sees up is let go, so a release missed while
    /// the window was away cannot leave it held; presses come from the desktop's queue alone, so one click is never
    /// read twice when the two connections hear of it a moment apart.
    /// </summary>
    private void ReadDesktopButtons(MouseState mouse, X11ButtonEvents desktop)
    {
        desktop.Drain(buttonEvents);
        bool focused = Raylib_cs.Raylib.IsWindowFocused();
        foreach (var (button, raylibButton) in MouseButtons)
        {
            bool heard = false;
            if (focused)
            {
                foreach (var (pressed, down) in buttonEvents)
                {
                    if (pressed != button) continue;
                    mouse.SetButton(button, down);
                    heard = true;
                }
            }
            if (!heard && mouse.IsDown(button) && !Raylib_cs.Raylib.IsMouseButtonDown(raylibButton)) mouse.SetButton(button, false);
        }
    }

    /// <summary>
    /// raylib's button state at the frame: without the desktop's event queue, a press and release that both came
    /// between two frames are not seen.
    /// </summary>
    private static void ReadMouseButton(MouseState mouse, MouseButton button, RaylibMouseButton raylibButton) =>
        mouse.SetButton(button, Raylib_cs.Raylib.IsMouseButtonDown(raylibButton));

    private void ReadGamepad(GamepadState gamepad)
    {
        bool connected = Raylib_cs.Raylib.IsGamepadAvailable(GamepadIndex);
        if (connected != gamepadWasConnected)
        {
            gamepadWasConnected = connected;
            if (connected) Log.Info($"Gamepad connected: {Raylib_cs.Raylib.GetGamepadName_(GamepadIndex)}");
            else Log.Info("Gamepad disconnected");
        }
        gamepad.SetConnected(connected);
        if (!connected) return;
        gamepad.SetButton(GamepadButton.A, Raylib_cs.Raylib.IsGamepadButtonDown(GamepadIndex, RaylibGamepadButton.RightFaceDown));
        gamepad.SetButton(GamepadButton.B, Raylib_cs.Raylib.IsGamepadButtonDown(GamepadIndex, RaylibGamepadButton.RightFaceRight));
        gamepad.SetButton(GamepadButton.X, Raylib_cs.Raylib.IsGamepadButtonDown(GamepadIndex, RaylibGamepadButton.RightFaceLeft));
        gamepad.SetButton(GamepadButton.Y, Raylib_cs.Raylib.IsGamepadButtonDown(GamepadIndex, RaylibGamepadButton.RightFaceUp));
        gamepad.SetAxis(GamepadAxis.Horizontal1, Raylib_cs.Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.LeftX));
        gamepad.SetAxis(GamepadAxis.Horizontal2, Raylib_cs.Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.RightX));
        // raylib's stick y grows downwards; ours is positive when pushed up.
        gamepad.SetAxis(GamepadAxis.Vertical1, -Raylib_cs.Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.LeftY));
        gamepad.SetAxis(GamepadAxis.Vertical2, -Raylib_cs.Raylib.GetGamepadAxisMovement(GamepadIndex, RaylibGamepadAxis.RightY));
    }

    private void ApplyCursorCapture(bool wanted)
    {
        if (wanted == cursorCaptured) return;
        cursorCaptured = wanted;
        if (wanted) Raylib_cs.Raylib.DisableCursor();
        else Raylib_cs.Raylib.EnableCursor();
    }
}
