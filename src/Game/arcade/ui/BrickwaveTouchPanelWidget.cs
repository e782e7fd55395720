using System.Numerics;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>The drag area over the field: each drag movement goes to the game widget as fractions of the area's size.</summary>
public sealed class BrickwaveTouchPanelWidget : UiBaseWidgetView
{
    private bool listening;

    /// <summary>The touch area.</summary>
    public UiWidget? _widget { get; set; }

    public BrickwaveGameWidget? GameWidget => ParentView as BrickwaveGameWidget;

    protected override void OnSetData(UiParams? parameters)
    {
        if (listening || _widget is null) return;
        UiEventListener.Get(_widget.SceneObject).Drag += OnDrag;
        listening = true;
    }

    protected override void OnHide()
    {
        if (!listening || _widget is null) return;
        UiEventListener.Get(_widget.SceneObject).Drag -= OnDrag;
        listening = false;
    }

    /// <summary>Screen pixels to UI units, then to fractions: a drag across the whole area is a whole field width.</summary>
    public void OnDrag(Engine.Scene.SceneObject area, Vector2 screenDelta)
    {
        if (_widget is null || _widget.Width <= 0 || _widget.Height <= 0) return;
        float unitsPerPixel = DisplayManager.Instance?.GetUiScale() ?? 1f;
        GameWidget?.OnTouchMove(screenDelta.X * unitsPerPixel / _widget.Width, screenDelta.Y * unitsPerPixel / _widget.Height);
    }
}
