using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.World.Map;

/// <summary>
/// Turns touches into map camera moves: one finger drags, two pinch, and a short still touch is a tap. On the
/// desktop the mouse arrives as touches (left button as one finger, a wheel notch as a pinch).
/// </summary>
public sealed class TouchInputCameraController : Component, ITouchInputReceiver
{
    public const float TapMaxSeconds = 0.2f;
    public const float TapMaxPixels = 20f;

    private TouchPoint? first;
    private TouchPoint? second;
    private Vector2 lastVector;
    private Vector2 lastPosition;

    public IMapCameraInputReceiver? Receiver { get; set; }

    public bool IsReceiving { get; private set; }

    public void StartInput()
    {
        InputManager.Instance.GetTouch().SetReceiver(this);
        IsReceiving = true;
        first = second = null;
    }

    public void StopInput()
    {
        InputManager.Current?.GetTouch().RemoveReceiver(this);
        IsReceiving = false;
        first = second = null;
    }

    public void OnTouchBegan(TouchPoint point)
    {
        if (first is null) first = point;
        else if (second is null && point != first) second = point;
        else return;
        Remember();
    }

    public void OnTouchMoved(TouchPoint point)
    {
        if (first is null) return;
        if (second is not null)
        {
            var vector = first.CurrentPosition - second.CurrentPosition;
            Receiver?.Zoom(vector.Length() - lastVector.Length());
            lastVector = vector;
        }
        else if (point == first)
        {
            Receiver?.Drag(first.CurrentPosition - lastPosition);
            lastPosition = first.CurrentPosition;
        }
    }

    public void OnTouchEnded(TouchPoint point)
    {
        if (point == first)
        {
            bool tap = second is null && IsTap(first.HoldTime, first.CurrentPosition - first.StartPosition);
            var at = first.CurrentPosition;
            first = second;
            second = null;
            if (tap) Receiver?.Tap(at);
        }
        else if (point == second) second = null;
        else return;
        Remember();
    }

    /// <summary>Under 0.2 s and under 20 pixels from where it began.</summary>
    public static bool IsTap(float heldSeconds, Vector2 moved) => heldSeconds < TapMaxSeconds && moved.Length() < TapMaxPixels;

    private void Remember()
    {
        if (first is not null && second is not null) lastVector = first.CurrentPosition - second.CurrentPosition;
        else if (first is not null) lastPosition = first.CurrentPosition;
    }
}
