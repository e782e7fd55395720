using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Engine.Ui.Controls;

public enum UiSliderDirection
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along the widget on its object; with steps it snaps to
/// evenly spaced values. The foreground sprite's fill and the thumb follow the value.
/// </summary>
public class UiSlider : Component, IUiPressHandler, IUiDragHandler
{
    private float value;

    public UiSliderDirection Direction { get; set; } = UiSliderDirection.Horizontal;

    /// <summary>Number of values the slider can take; 0 or 1 means any value.</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>Filled sprite showing the value (fill amount = value).</summary>
    public UiSprite? Foreground { get; set; }

    /// <summary>Object moved along the widget to the value's place.</summary>
    public Transform? Thumb { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public void SetValue(float newValue, bool notify)
    {
        newValue = Snap(Math.Clamp(newValue, 0f, 1f), NumberOfSteps);
        bool changed = MathF.Abs(newValue - value) > 1e-6f;
        value = newValue;
        UpdateVisuals();
        if (changed && notify) ValueChanged?.Invoke(value);
    }

    public static float Snap(float value, int steps)
    {
        if (steps <= 1) return value;
        return MathF.Round(value * (steps - 1)) / (steps - 1);
    }

    public void OnPress(bool pressed)
    {
        if (pressed) SetFromPointer();
    }

    public void OnDragStart() { }

    public void OnDrag(Vector2 screenDelta) => SetFromPointer();

    public void OnDragEnd() { }

    /// <summary>The value at a point in UI-root space: its place along the widget.</summary>
    public float ValueAt(Vector2 uiPoint)
    {
        var widget = GetComponent<UiWidget>();
        if (widget is null) return value;
        var local = UiGeometry.WorldToLocal(Transform, uiPoint);
        var rect = widget.LocalRect;
        return Direction == UiSliderDirection.Horizontal
            ? (local.X - rect.Left) / MathF.Max(rect.Width, 1f)
            : (local.Y - rect.Bottom) / MathF.Max(rect.Height, 1f);
    }

    protected override void Start() => UpdateVisuals();

    protected virtual void UpdateVisuals()
    {
        if (Foreground is not null) Foreground.FillAmount = value;
        if (Thumb is null || GetComponent<UiWidget>() is not { } widget) return;
        var rect = widget.LocalRect;
        var p = Thumb.LocalPosition;
        Thumb.LocalPosition = Direction == UiSliderDirection.Horizontal
            ? new Vector3(rect.Left + rect.Width * value, p.Y, p.Z)
            : new Vector3(p.X, rect.Bottom + rect.Height * value, p.Z);
    }

    private void SetFromPointer()
    {
        var root = SceneObject.GetComponentInParent<UiRoot>();
        if (root is null) return;
        Value = ValueAt(root.ScreenToUi(root.Input.PointerPosition));
    }
}
