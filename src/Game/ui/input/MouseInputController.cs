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
        bool wentDown = mouse.WentDown(MouseButton.Left);
        bool wentUp = mouse.WentUp(MouseButton.Left);
        bool down = mouse.IsDown(MouseButton.Left);
        // A slow frame can hold a whole click, or a release and the next press: each still reaches the receiver.
        if (pressed && wentUp)
        {
            pressed = false;
            receiver.OnPointerUp(currentPosition);
        }
        if (wentDown)
        {
            pressed = true;
            receiver.OnPointerDown(currentPosition);
            if (!down)
            {
                pressed = false;
                receiver.OnPointerUp(currentPosition);
            }
        }
        else if (pressed && down && Vector2.DistanceSquared(currentPosition, previousPosition) >= MoveThresholdSquared) receiver.OnPointerDrag(currentPosition);
        if (mouse.WheelDelta != 0f) receiver.OnPointerScroll(currentPosition, mouse.WheelDelta);
        previousPosition = currentPosition;
    }
}
