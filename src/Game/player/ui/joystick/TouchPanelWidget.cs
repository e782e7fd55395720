/*
 * Forwards drags on its root object to one settable handler and writes its localized label in
 * capitals once, at initialisation.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Joystick;

/// <summary>A drag surface with a fixed label; whoever places it sets <see cref="OnDragHandler"/>.</summary>
public sealed class TouchPanelWidget : UiBaseWidgetView
{
    public const string LabelKey = "ui-swipe_to_rotate";

    public Action<SceneObject, Vector2>? OnDragHandler { get; set; }

    public UiLabel? Label { get; set; }

    protected override void OnPostInit()
    {
        if (Label is not null) Label.Text = LocalizationTable.Get(LabelKey).ToUpperInvariant();
        // The handler is looked up at each drag, so it can be set or replaced after
        // initialisation; without one the drag is ignored.
        UiEventListener.Get(Root).Drag += (dragged, delta) => OnDragHandler?.Invoke(dragged, delta);
    }
}
