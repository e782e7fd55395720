using System.Numerics;

namespace Coastborne.Engine.Ui.Controls;

/// <summary>
/// A slider whose thumb sizes itself to the visible share of a scroll view's content; moving it scrolls the view.
/// </summary>
public sealed class UiScrollBar : UiSlider
{
    private bool updatingFromView;

    /// <summary>Visible share of the content, 0 to 1: the length of the thumb along the bar.</summary>
    public float BarSize { get; private set; } = 1f;

    public UiScrollView? ScrollView { get; set; }

    /// <summary>The thumb widget stretched to <see cref="BarSize"/>.</summary>
    public UiWidget? ThumbWidget { get; set; }

    protected override void Awake() => ValueChanged += OnValueChanged;

    public void SetFromScrollView(float amount, float barSize)
    {
        BarSize = Math.Clamp(barSize, 0f, 1f);
        updatingFromView = true;
        SetValue(amount, notify: true);
        updatingFromView = false;
        UpdateVisuals();
    }

    protected override void UpdateVisuals()
    {
        if (ThumbWidget is null || GetComponent<UiWidget>() is not { } bar) return;
        var rect = bar.LocalRect;
        bool horizontal = Direction == UiSliderDirection.Horizontal;
        float length = horizontal ? rect.Width : rect.Height;
        float thumb = MathF.Max(length * BarSize, MathF.Min(length, 24f));
        float travel = length - thumb;
        // A vertical bar starts at the top, where the content starts.
        float along = horizontal ? rect.Left + thumb / 2f + travel * Value : rect.Top - thumb / 2f - travel * Value;
        var p = ThumbWidget.Transform.LocalPosition;
        ThumbWidget.Transform.LocalPosition = horizontal ? new Vector3(along, p.Y, p.Z) : new Vector3(p.X, along, p.Z);
        if (horizontal) ThumbWidget.SetSize((int)thumb, ThumbWidget.Height);
        else ThumbWidget.SetSize(ThumbWidget.Width, (int)thumb);
    }

    private void OnValueChanged(float amount)
    {
        if (updatingFromView || ScrollView is null) return;
        if (Direction == UiSliderDirection.Vertical) ScrollView.SetDragAmount(0f, amount);
        else ScrollView.SetDragAmount(amount, 0f);
    }
}
