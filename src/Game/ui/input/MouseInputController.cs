using System.Numerics;
using Coastborne.Engine.Input;

namespace Coastborne.Game.Ui.Input;

/// <summary>Reports the left mouse button and the wheel to one receiver.</summary>
public sealed class MouseInputController
{
    private const float MoveThresholdSquared = 1e-10f;

    private Vector2 currentPosition;
    private Vector2 previousPosition;
    private bool pressed;

    public IPointerInputReceiver? Receiver { get; private set; }

    public void SetReceiver(IPointerInputReceiver? receiver) => Receiver = receiver;

    public void Tick(float deltaTime)
    {
        var receiver = Receiver;
        if (receiver is null) return;
        var mouse = InputDevices.Mouse;
        // The hidden, captured cursor makes no touches: its motion is mouse look and its clicks go to the hands.
        if (mouse.CursorCaptured)
        {
            if (pressed) receiver.OnPointerUp(previousPosition);
            pressed = false;
            return;
        }
        currentPosition = mouse.Position;
        if (mouse.WentDown(MouseButton.Left))
        {
            pressed = true;
            receiver.OnPointerDown(currentPosition);
        }
        else if (pressed && mouse.IsDown(MouseButton.Left) && Vector2.DistanceSquared(currentPosition, previousPosition) >= MoveThresholdSquared) receiver.OnPointerDrag(currentPosition);
        else if (pressed && mouse.WentUp(MouseButton.Left))
        {
            pressed = false;
            receiver.OnPointerUp(currentPosition);
        }
        if (mouse.WheelDelta != 0f) receiver.OnPointerScroll(currentPosition, mouse.WheelDelta);
        previousPosition = currentPosition;
    }
}
