using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// The desktop controls: the player's keys, the pad's sticks and face buttons, and mouse look while the cursor is
/// captured (captured during play, released while the controls are off). Mouse motion goes through the same touch
/// look as the screen's look area.
/// </summary>
public sealed class EngineDevicesInputSource : IPlayerInputSource
{
    public const float StickDeadZone = 0.15f;

    private static readonly Key[] PressKeys = [Key.Space, Key.E, Key.G, Key.Q, Key.LeftControl];
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>"control_sensitivity" of the settings (0..1).</summary>
    public Func<float> Sensitivity { get; set; } = static () => 0.5f;

    public bool CaptureCursor { get; set; } = true;

    private Vector2 lastLeftStick;

    public void Poll(PlayerInputHandler receiver, float dt)
    {
        var keyboard = InputDevices.Keyboard;
        foreach (var key in PressKeys)
        {
            if (keyboard.WentDown(key)) receiver.KeyDown(key);
            if (keyboard.WentUp(key)) receiver.KeyUp(key);
        }
        foreach (var key in MoveKeys)
        {
            if (keyboard.IsDown(key)) receiver.KeyHeld(key);
        }
        receiver.KeysDone();

        var pad = InputDevices.Gamepad;
        if (pad.IsConnected)
        {
            // An idle stick sends its zero once, so it does not cancel the keys every frame.
            var left = DeadZone(new Vector2(pad.GetAxis(GamepadAxis.Horizontal1), pad.GetAxis(GamepadAxis.Vertical1)));
            if (left != lastLeftStick) receiver.LeftStick(GamepadStickType.Left, left);
            lastLeftStick = left;
            receiver.RightStick(GamepadStickType.Right, DeadZone(new Vector2(pad.GetAxis(GamepadAxis.Horizontal2), pad.GetAxis(GamepadAxis.Vertical2))));
            Button(pad, GamepadButton.A, receiver.JumpButton);
            Button(pad, GamepadButton.Y, receiver.FourthButton);
            Button(pad, GamepadButton.B, receiver.ActionButton);
            Button(pad, GamepadButton.X, receiver.UseButton);
        }

        var mouse = InputDevices.Mouse;
        if (mouse.CursorCaptured && Screen.Height > 0)
        {
            var delta = mouse.Delta;
            if (delta != Vector2.Zero)
            {
                float scale = Sensitivity() * 2f / Screen.Height;
                receiver.OnTouchLook(delta.X * scale, -delta.Y * scale);
            }
        }
    }

    public void OnReceiverEnabled(bool enabled)
    {
        if (CaptureCursor) InputDevices.Mouse.CursorCaptured = enabled;
    }

    private static Vector2 DeadZone(Vector2 stick) => stick.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : stick;

    private static void Button(IGamepad pad, GamepadButton button, Action<bool> receiver)
    {
        if (pad.WentDown(button)) receiver(true);
        if (pad.WentUp(button)) receiver(false);
    }
}
