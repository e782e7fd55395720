/*
 * Follows at most two touches from first contact to release and tells one receiver about each
 * stage. Tick feeds the screen's touches through BeginTouch, MoveTouch and EndTouch, the same
 * entry points that injected touches use. A finger id ties later calls to the point taken at the
 * start, and EndTouch frees that point for the next finger. Tick reads nothing without a receiver,
 * though injected touches are still tracked.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.Ui.Input;

/// <summary>Tracks up to two fingers and reports them to one receiver; other code (the mouse adapter) may inject touches.</summary>
public sealed class TouchInputController
{
    /// <summary>
    /// Both points are reused from touch to touch, so a receiver that needs a touch's data after
    /// its end must copy it.
    /// </summary>
    private readonly TouchPoint firstPoint = new();
    private readonly TouchPoint secondPoint = new();
    private readonly Func<Vector2, SceneObject?> findTouchedObject;

    public TouchInputController() : this(FindUiObject)
    {
    }

    /// <param name="findTouchedObject">The UI object under a screen point, or none.</param>
    public TouchInputController(Func<Vector2, SceneObject?> findTouchedObject) => this.findTouchedObject = findTouchedObject;

    public ITouchInputReceiver? Receiver { get; private set; }

    public TouchPoint FirstPoint => firstPoint;

    public TouchPoint SecondPoint => secondPoint;

    public void SetReceiver(ITouchInputReceiver? receiver) => Receiver = receiver;

    /// <summary>Clears the receiver only when it is this one, so a replaced receiver cannot remove its successor.</summary>
    public void RemoveReceiver(ITouchInputReceiver receiver)
    {
        if (ReferenceEquals(Receiver, receiver)) Receiver = null;
    }

    public void Tick(float deltaTime)
    {
        if (Receiver is null) return;
        var screen = InputDevices.Touch;
        for (int i = 0; i < screen.TouchCount; i++)
        {
            var touch = screen.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began: BeginTouch(touch.FingerId, touch.Position); break;
                case TouchPhase.Moved: MoveTouch(touch.FingerId, touch.Position); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled: EndTouch(touch.FingerId, touch.Position); break;
            }
        }
        // Counted after the phases, so a touch that began this frame already gets this frame's
        // time and one that ended gets none.
        if (!firstPoint.IsFree) firstPoint.AddHoldTime(deltaTime);
        if (!secondPoint.IsFree) secondPoint.AddHoldTime(deltaTime);
    }

    public void BeginTouch(int fingerId, Vector2 position)
    {
        // A repeated begin restarts the finger's own point. A third finger gets none, so its moves
        // and end are ignored too.
        var point = Find(fingerId) ?? FindFree();
        if (point is null) return;
        // The touched object is looked up only at the start, not again as the finger moves.
        point.Begin(position, fingerId, findTouchedObject(position));
        Receiver?.OnTouchBegan(point);
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        var point = Find(fingerId);
        if (point is null) return;
        point.Move(position);
        Receiver?.OnTouchMoved(point);
    }

    public void EndTouch(int fingerId, Vector2 position)
    {
        var point = Find(fingerId);
        if (point is null) return;
        // Stores the lift position without an OnTouchMoved call; the receiver reads it in
        // OnTouchEnded.
        point.Move(position);
        Receiver?.OnTouchEnded(point);
        point.Release();
    }

    private TouchPoint? Find(int fingerId)
    {
        // A search for the free id could otherwise match a point that no finger holds.
        if (fingerId == TouchPoint.FreeId) return null;
        if (firstPoint.FingerId == fingerId) return firstPoint;
        if (secondPoint.FingerId == fingerId) return secondPoint;
        return null;
    }

    private TouchPoint? FindFree() => firstPoint.IsFree ? firstPoint : secondPoint.IsFree ? secondPoint : null;

    /// <summary>
    /// Without a UI root the touch goes ahead with no object.
    /// </summary>
    private static SceneObject? FindUiObject(Vector2 screenPosition) => UiRoot.FindFirst()?.HitTest(screenPosition);
}
