using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Player.Input;

/// <summary>
/// The desktop controls read straight from the engine's devices, for runs without the game's input manager: the
/// player's keys, the pad's sticks and face buttons, and mouse look while the cursor is captured.
/// </summary>
public sealed class EngineDevicesInputSource : IPlayerInputSource
{
    public const float StickDeadZone = 0.15f;

    private static readonly Key[] PressKeys = [Key.Space, Key.E, Key.G, Key.Q, PlayerInputHandler.PickUpKey, Key.LeftControl];
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D, PlayerInputHandler.WalkKey];

    // The sticks report only changes, so an idle pad does not cancel the keys every frame.
    private readonly GamepadStick leftStick = new(GamepadStickType.Left);
    private readonly GamepadStick rightStick = new(GamepadStickType.Right);

    /// <summary>"control_sensitivity" of the settings (0..1).</summary>
    public Func<float> Sensitivity { get; set; } = ControlSensitivity.Current;

    public void Poll(PlayerInputHandler receiver, float dt)
    {
        var keyboard = InputDevices.Keyboard;
        foreach (var key in PressKeys)
        {
            if (keyboard.WentDown(key)) receiver.OnKeyDown(key);
            if (keyboard.WentUp(key)) receiver.OnKeyUp(key);
        }
        foreach (var key in MoveKeys)
        {
            if (keyboard.IsDown(key)) receiver.OnKeyHeld(key);
        }
        receiver.OnKeysPolled();

        var pad = InputDevices.Gamepad;
        if (pad.IsConnected)
        {
            if (leftStick.Update(DeadZone(new Vector2(pad.GetAxis(GamepadAxis.Horizontal1), pad.GetAxis(GamepadAxis.Vertical1))))) receiver.OnLeftStickChanged(leftStick);
            if (rightStick.Update(DeadZone(new Vector2(pad.GetAxis(GamepadAxis.Horizontal2), pad.GetAxis(GamepadAxis.Vertical2))))) receiver.OnRightStickChanged(rightStick);
            Button(pad, GamepadButton.A, receiver.OnButtonA);
            Button(pad, GamepadButton.B, receiver.OnButtonB);
            Button(pad, GamepadButton.X, receiver.OnButtonX);
            Button(pad, GamepadButton.Y, receiver.OnButtonY);
        }
        MouseLook.Feed(receiver, Sensitivity());
    }

    public void OnReceiverEnabled(PlayerInputHandler receiver, bool enabled) => MouseLook.Capture(enabled);

    private static Vector2 DeadZone(Vector2 stick) => stick.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : stick;

    private static void Button(IGamepad pad, GamepadButton button, Action<bool> receiver)
    {
        if (pad.WentDown(button)) receiver(true);
        if (pad.WentUp(button)) receiver(false);
    }
}
