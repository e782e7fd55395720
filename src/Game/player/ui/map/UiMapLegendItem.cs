/*
 * Shows one map layer in the legend and switches it on click. The item keeps no on/off state:
 * Toggle changes the layer in the current GlobalMapView, and OnTick reads it back to set the tint.
 * Layer, key and icon name have to be set by its owner.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Player.Ui.Map;

/// <summary>"MapLegendItem": a layer's icon and name; a click turns the layer on or off.</summary>
public sealed class UiMapLegendItem : UiBaseWidgetView
{
    public const string TemplateName = "MapLegendItem";

    public UiLabel? Label { get; set; }

    public UiSprite? Icon { get; set; }

    public UiSprite? Background { get; set; }

    public MapMarkerLayer Layer { get; set; }

    public string MapItemKey { get; set; } = string.Empty;

    public string MapItemIcon { get; set; } = string.Empty;

    /// <summary>
    /// The key and icon name are read only here, so they must be set before Init.
    /// </summary>
    protected override void OnInit(Game.Ui.UiParams? parameters)
    {
        if (Icon is not null)
        {
            Icon.Atlas = MapPictures.Icons();
            Icon.SpriteName = MapItemIcon;
            Icon.SetSize(40, 40);
        }
        if (Label is not null) Label.Text = LocalizationTable.Get(MapItemKey).ToUpperInvariant();
        HudButtons.OnClick(SceneObject, Toggle);
    }

    protected override void OnTick(float deltaTime)
    {
        // Polling the map keeps the tint right when other code switches the layer; without a map
        // the item looks switched on.
        bool on = GlobalMapView.Instance?.IsLayerShown(Layer) ?? true;
        var tint = on ? new Color(1f, 1f, 1f) : new Color(1f, 1f, 1f, 0.35f);
        if (Icon is not null) Icon.Color = tint;
        if (Label is not null) Label.Color = tint;
    }

    public void Toggle()
    {
        if (GlobalMapView.Instance is not { } map) return;
        if (map.IsLayerShown(Layer)) map.RemoveLayer(Layer);
        else map.AddLayer(Layer);
    }
}
