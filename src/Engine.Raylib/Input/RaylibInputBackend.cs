using System.Text;
using Coastborne.Engine.Input;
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
/// Writes raylib's keyboard, mouse and first gamepad into an <see cref="InputState"/> once per frame, and applies the
/// game's cursor capture. The host skips it while an input script plays, so scripted runs do not depend on the desk.
/// </summary>
public sealed class RaylibInputBackend
{
    private const int GamepadIndex = 0;

    private bool cursorCaptured;
    private bool gamepadWasConnected;

    /// <summary>Call once per frame after raylib polled its events and after <see cref="InputState.BeginFrame"/>.</summary>
    public void Poll(InputState state)
    {
        ReadKeyboard(state.Keyboard);
        ReadMouse(state.Mouse);
        ReadGamepad(state.Gamepad);
        ApplyCursorCapture(state.Mouse.CursorCaptured);
    }

    private static void ReadKeyboard(KeyboardState keyboard)
    {
        var map = RaylibKeyMap.ByKey;
        for (int key = 0; key < map.Length; key++) keyboard.SetKey((Key)key, Raylib_cs.Raylib.IsKeyDown(map[key]));
        // raylib queues typed characters as code points; drain the queue every frame.
        Span<char> utf16 = stackalloc char[2];
        for (int codePoint = Raylib_cs.Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codePoint, out var rune)) continue;
            int length = rune.EncodeToUtf16(utf16);
            keyboard.AddTypedText(utf16[..length]);
        }
    }

    private static void ReadMouse(MouseState mouse)
    {
        mouse.SetPointer(Raylib_cs.Raylib.GetMousePosition(), Raylib_cs.Raylib.GetMouseDelta());
        mouse.AddWheel(Raylib_cs.Raylib.GetMouseWheelMove());
        mouse.SetButton(MouseButton.Left, Raylib_cs.Raylib.IsMouseButtonDown(RaylibMouseButton.Left));
        mouse.SetButton(MouseButton.Right, Raylib_cs.Raylib.IsMouseButtonDown(RaylibMouseButton.Right));
        mouse.SetButton(MouseButton.Middle, Raylib_cs.Raylib.IsMouseButtonDown(RaylibMouseButton.Middle));
    }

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
