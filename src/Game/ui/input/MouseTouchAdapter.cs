/*
 * Lets touch handling run from a mouse by injecting fingers into the touch controller. The
 * constructor makes the adapter the mouse's receiver, so giving the mouse another receiver cuts
 * these touches off. Button events map one to one onto a single finger, while a wheel step plays a
 * complete begin, move and end for two fingers within one call.
 */
using System.Numerics;

namespace Coastborne.Game.Ui.Input;

/// <summary>
/// Turns the pointer into touches: the left button is finger −2, and a wheel step is a whole two-finger gesture
/// (fingers −3 and −4) spreading apart for a positive delta and pinching together otherwise.
/// </summary>
public sealed class MouseTouchAdapter : IPointerInputReceiver
{
    /// <summary>
    /// The ids must differ from one another and from TouchPoint.FreeId, because the controller
    /// finds its points by id.
    /// </summary>
    public const int PointerFingerId = -2;
    public const int FirstScrollFingerId = -3;
    public const int SecondScrollFingerId = -4;
    public const float ScrollSpreadPixels = 50f;

    private readonly TouchInputController touch;

    public MouseTouchAdapter(MouseInputController mouse, TouchInputController touch)
    {
        this.touch = touch;
        mouse.SetReceiver(this);
    }

    public void OnPointerDown(Vector2 screenPosition) => touch.BeginTouch(PointerFingerId, screenPosition);

    public void OnPointerDrag(Vector2 screenPosition) => touch.MoveTouch(PointerFingerId, screenPosition);

    public void OnPointerUp(Vector2 screenPosition) => touch.EndTouch(PointerFingerId, screenPosition);

    public void OnPointerScroll(Vector2 screenPosition, float wheelDelta)
    {
        // A delta of 1 at (400, 300) gives (50, 50), so the fingers part from there to (350, 250)
        // and (450, 350).
        var offset = Vector2.One * wheelDelta * ScrollSpreadPixels;
        var first = screenPosition - offset;
        var second = screenPosition + offset;
        if (wheelDelta > 0f)
        {
            touch.BeginTouch(FirstScrollFingerId, screenPosition);
            touch.BeginTouch(SecondScrollFingerId, screenPosition);
            touch.MoveTouch(FirstScrollFingerId, first);
            touch.MoveTouch(SecondScrollFingerId, second);
            touch.EndTouch(FirstScrollFingerId, first);
            touch.EndTouch(SecondScrollFingerId, second);
        }
        else
        {
            // With delta -1 the offset is negative: the fingers start at (450, 350) and (350, 250)
            // and meet at the pointer.
            touch.BeginTouch(FirstScrollFingerId, first);
            touch.BeginTouch(SecondScrollFingerId, second);
            touch.MoveTouch(FirstScrollFingerId, screenPosition);
            touch.MoveTouch(SecondScrollFingerId, screenPosition);
            touch.EndTouch(FirstScrollFingerId, screenPosition);
            touch.EndTouch(SecondScrollFingerId, screenPosition);
        }
    }
}
