/*
 * Turns touch and mouse input into camera drags, zooming and tap callbacks, with a drag handler
 * and a tap handler for each device. The drag handlers pass positions to DragTo and set released
 * when the pointer is up. Both tap handlers use the same tapCount, tapDeadline and tapPosition,
 * and must keep running after a release, because a single tap is reported only once the double-tap
 * window has passed.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Core.SceneTools;

public sealed partial class ControlTopDownCameraByTouch
{
    private void HandleTouchDrag()
    {
        var screen = InputDevices.Touch;
        switch (screen.TouchCount)
        {
            case 0:
                pinchFirst = Vector2.Zero;
                pinchSecond = Vector2.Zero;
                pinching = false;
                break;
            case 1:
                pinching = false;
                var touch = screen.GetTouch(0);
                if (touch.Phase == TouchPhase.Began)
                {
                    dragStart = touch.Position;
                    // Later moves and the release count only for this finger, so another finger
                    // left down after a pinch can't drag the camera.
                    trackedFinger = touch.FingerId;
                    StopInertia();
                }
                else if (touch.FingerId == trackedFinger && touch.Phase == TouchPhase.Moved) DragTo(touch.Position);
                else if (touch.FingerId == trackedFinger && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) released = true;
                break;
            case 2:
                var first = screen.GetTouch(0).Position;
                var second = screen.GetTouch(1).Position;
                // Zooms by the change in finger spacing since the last two-touch frame: 100 then
                // 130 gives 30. The first such frame only records positions, as there is no
                // earlier spacing to compare.
                if (pinching) Zoom(Vector2.Distance(first, second) - Vector2.Distance(pinchFirst, pinchSecond), _zoomSpeedTouch);
                pinchFirst = first;
                pinchSecond = second;
                pinching = true;
                break;
        }
    }

    private void HandleTouchTaps()
    {
        double now = GameTime.Time;
        var screen = InputDevices.Touch;
        if (screen.TouchCount == 1)
        {
            var touch = screen.GetTouch(0);
            if (touch.Phase == TouchPhase.Ended) tapCount++;
            if (tapCount == 1)
            {
                tapDeadline = now + _doubleTapInterval;
                tapPosition = touch.Position;
            }
            else if (tapCount > 1 && now <= tapDeadline && Vector2.Distance(touch.Position, tapPosition) < 1f)
            {
                OnDoubleTapAction?.Invoke(touch.Position);
                tapCount = 0;
            }
        }
        // Until the deadline a second tap could still make this a double tap. With an interval of
        // 0.3, a release at 10.0 is reported on the first frame after 10.3.
        if (tapCount > 0 && now > tapDeadline)
        {
            tapCount = 0;
            OnTapAction?.Invoke(tapPosition);
        }
    }

    private void HandleMouseDrag()
    {
        var mouse = InputDevices.Mouse;
        if (mouse.WentDown(MouseButton.Left))
        {
            // Cleared on each press, since HandleMouseTaps reads it after the release to tell a
            // click from a drag.
            dragged = false;
            dragStart = mouse.Position;
        }
        else if (mouse.IsDown(MouseButton.Left))
        {
            StopInertia();
            DragTo(mouse.Position);
        }
        else released = true;
        Zoom(mouse.WheelDelta, _zoomSpeedMouse);
    }

    private void HandleMouseTaps()
    {
        double now = GameTime.Time;
        var mouse = InputDevices.Mouse;
        if (mouse.WentUp(MouseButton.Left))
        {
            tapCount++;
            if (tapCount == 1)
            {
                tapDeadline = now + _doubleTapInterval;
                tapPosition = mouse.Position;
            }
            else
            {
                if (now <= tapDeadline && Vector2.Distance(mouse.Position, tapPosition) < 1f) OnDoubleTapAction?.Invoke(mouse.Position);
                tapCount = 0;
            }
        }
        if (tapCount > 0 && now > tapDeadline)
        {
            tapCount = 0;
            if (!dragged) OnTapAction?.Invoke(tapPosition);
        }
    }
}
