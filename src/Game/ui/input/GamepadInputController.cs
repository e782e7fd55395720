/*
 * Polls the gamepad once per tick and turns its state into calls on one receiver. Buttons come
 * first, each only on an edge; then both sticks are read through the dead zone, and a GamepadStick
 * decides whether its value moved enough to report. Without a receiver nothing is read and the
 * sticks keep their last values.
 */
using System.Numerics;
using Coastborne.Engine.Input;

namespace Coastborne.Game.Ui.Input;

/// <summary>Reports the gamepad's face buttons on their edges and its sticks when they change, to one receiver.</summary>
public sealed class GamepadInputController
{
    public const float DeadZone = 0.01f;

    private readonly GamepadStick leftStick = new(GamepadStickType.Left);
    private readonly GamepadStick rightStick = new(GamepadStickType.Right);
    private Vector2 leftValue;
    private Vector2 rightValue;

    /// <summary>The gameplay input handlers also set this directly.</summary>
    public IGamepadInputReceiver? Receiver { get; set; }

    public void SetReceiver(IGamepadInputReceiver? receiver) => Receiver = receiver;

    public void Tick(float deltaTime)
    {
        // Held for the whole tick, so a receiver replaced during a callback still gets the rest of
        // this frame's calls.
        var receiver = Receiver;
        if (receiver is null) return;
        var pad = InputDevices.Gamepad;

        if (Edge(pad, GamepadControlNames.ButtonA) is { } a) receiver.OnButtonA(a);
        if (Edge(pad, GamepadControlNames.ButtonB) is { } b) receiver.OnButtonB(b);
        if (Edge(pad, GamepadControlNames.ButtonX) is { } x) receiver.OnButtonX(x);
        if (Edge(pad, GamepadControlNames.ButtonY) is { } y) receiver.OnButtonY(y);

        leftValue = new Vector2(Axis(pad, GamepadControlNames.Horizontal1), Axis(pad, GamepadControlNames.Vertical1));
        rightValue = new Vector2(Axis(pad, GamepadControlNames.Horizontal2), Axis(pad, GamepadControlNames.Vertical2));
        // Both sticks are updated before either is reported, so a callback that looks at both sees
        // values of the same frame.
        bool leftChanged = leftStick.Update(leftValue);
        bool rightChanged = rightStick.Update(rightValue);
        if (leftChanged) receiver.OnLeftStickChanged(leftStick);
        if (rightChanged) receiver.OnRightStickChanged(rightStick);
    }

    private static bool? Edge(IGamepad pad, string button)
    {
        if (pad.WentDown(button)) return true;
        if (pad.WentUp(button)) return false;
        return null;
    }

    private static float Axis(IGamepad pad, string axis)
    {
        float value = pad.GetAxis(axis);
        // A reading of 0.008 becomes 0 while 0.02 passes unscaled, so a stick resting near its
        // centre is reported once as 0 and then stays quiet.
        return MathF.Abs(value) > DeadZone ? value : 0f;
    }
}
