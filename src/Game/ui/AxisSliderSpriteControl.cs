using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui;

/// <summary>
/// The knob of an on-screen one-axis slider: dragged within its bounds it gives a value from −1 to 1, and when
/// released it springs back to the centre at a fixed speed.
/// </summary>
public sealed class AxisSliderSpriteControl : Component, IUiDragHandler
{
    private float halfWidth;
    private float halfHeight;
    private float pixelAdjustment = 1f;
    private bool dragging;
    private bool returning;
    private Vector3 releasePosition;
    private float returnSpeed;
    private float returnFactor;
    private float returnProgress;
    private bool ready;

    public UiWidget? BoundsWidget { get; set; }

    public float CurrentValue { get; set; }

    /// <summary>Speed of the return to the centre, in UI units per second.</summary>
    public float SpringToOriginalPosForce { get; set; } = 200f;

    public bool LockHorizontalMovement { get; set; }

    public bool LockVerticalMovement { get; set; }

    public bool IsDragging => dragging;

    public bool IsReturning => returning;

    protected override void Start()
    {
        CurrentValue = 0f;
        pixelAdjustment = SceneObject.GetComponentInParent<UiRoot>()?.PixelSizeAdjustment ?? 1f;
        if (BoundsWidget is not null)
        {
            halfWidth = BoundsWidget.Width / 2f;
            halfHeight = BoundsWidget.Height / 2f;
        }
        if (SpringToOriginalPosForce < 0f) SpringToOriginalPosForce = 0f;
        if (!LockHorizontalMovement) returnSpeed = SpringToOriginalPosForce / halfWidth;
        if (!LockVerticalMovement) returnSpeed = SpringToOriginalPosForce / halfHeight;
        ready = true;
    }

    public void OnDragStart()
    {
        dragging = true;
        returning = false;
    }

    public void OnDrag(Vector2 screenDelta)
    {
        if (!ready) return;
        var p = Transform.LocalPosition;
        // Screen y grows downwards, UI y upwards.
        var delta = new Vector2(screenDelta.X, -screenDelta.Y) * pixelAdjustment;
        float x = LockHorizontalMovement ? p.X : Math.Clamp(p.X + delta.X, -halfWidth, halfWidth);
        float y = LockVerticalMovement ? p.Y : Math.Clamp(p.Y + delta.Y, -halfHeight, halfHeight);
        Transform.LocalPosition = new Vector3(x, y, p.Z);
    }

    /// <summary>Held at a value from -1 to 1 along its free axis, as a finger holding the knob there.</summary>
    public void Hold(float value)
    {
        if (!ready) return;
        dragging = true;
        returning = false;
        value = Math.Clamp(value, -1f, 1f);
        var p = Transform.LocalPosition;
        float x = LockHorizontalMovement ? p.X : value * halfWidth;
        float y = LockVerticalMovement ? p.Y : value * halfHeight;
        Transform.LocalPosition = new Vector3(x, y, p.Z);
        UpdateValue();
    }

    public void OnDragEnd()
    {
        dragging = false;
        if (SpringToOriginalPosForce <= 0f) return;
        releasePosition = Transform.LocalPosition;
        returnProgress = 0f;
        float length = releasePosition.Length();
        if (!LockHorizontalMovement) returnFactor = MathF.Abs(length / halfWidth);
        if (!LockVerticalMovement) returnFactor = MathF.Abs(length / halfHeight);
        returning = true;
    }

    public void UpdateControl()
    {
        if (returning)
        {
            if (returnProgress > 1f)
            {
                Transform.LocalPosition = new Vector3(0f, 0f, Transform.LocalPosition.Z);
                returning = false;
                CurrentValue = 0f;
                return;
            }
            Transform.LocalPosition = releasePosition + (Vector3.Zero - releasePosition) * MathF.Min(returnProgress, 1f);
            // A release exactly at the centre has factor 0: it snaps back on the next frame instead of dividing by zero.
            returnProgress = returnFactor > 0f ? returnProgress + GameTime.DeltaTime * returnSpeed / returnFactor : 2f;
            UpdateValue();
        }
        else if (dragging)
        {
            UpdateValue();
        }
    }

    private void UpdateValue()
    {
        var p = Transform.LocalPosition;
        if (!LockHorizontalMovement && halfWidth > 0f) CurrentValue = p.X / halfWidth;
        if (!LockVerticalMovement && halfHeight > 0f) CurrentValue = p.Y / halfHeight;
    }
}
