using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.Ui;

/// <summary>The base of tooltips: fades in and out over 0.2 s and sits above the point it describes.</summary>
public class UIbaseTooltip : UiBaseWidgetView
{
    public const float FadeSeconds = 0.2f;

    private UiWidget? widget;

    public UiTooltipType TooltipType { get; private set; }

    protected UiWidget? Widget => widget;

    public UiTooltipType GetTooltipType() => TooltipType;

    protected override void OnPostInit() => widget = Root.GetComponent<UiWidget>();

    public virtual void SetContent(UiTooltipType type, object? payload) => TooltipType = type;

    protected override void OnShow()
    {
        if (widget is null) return;
        UiTweens.Kill(widget);
        UiTweens.Alpha(widget, 1f, FadeSeconds).SetRealTime();
    }

    protected override void OnHide()
    {
        if (widget is null) return;
        UiTweens.Kill(widget);
        var root = Root;
        // Showing again kills this fade, so its completion never hides a shown tooltip.
        UiTweens.Alpha(widget, 0f, FadeSeconds).SetRealTime().OnComplete(() => root.SetActive(false));
    }

    /// <summary>Places the tooltip at a point in UI space, raised by two thirds of its height.</summary>
    public void PlaceAt(Vector3 worldPosition)
    {
        if (widget is null) return;
        widget.Transform.Position = worldPosition;
        var p = widget.Transform.LocalPosition;
        widget.Transform.LocalPosition = new Vector3(p.X, p.Y + widget.Height / 1.5f, p.Z);
    }
}
