/*
 * Builds the three cargo cards of the driving panel and hands back the widget component of each.
 * Each builder anchors a group at the right, puts the widget on it, hangs the visible parts under
 * a MainBody child and stores them in the widget's properties. The widgets later switch MainBody
 * on and off and fill the labels that start empty here.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Vehicles.Cargo.Ui;

/// <summary>The truck's cargo cards on the driving panel, stacked at the right edge: the offer, the carried cargo and the unload prompt.</summary>
public static class TruckCargoUiTemplates
{
    public const int Width = 420;
    /// <summary>
    /// Cards sit at 12, text at 15 and buttons at 16, so a new part needs a depth derived from this
    /// value to keep its place in that order.
    /// </summary>
    public const int Depth = 12;

    /// <summary>
    /// WrongCarType and Description share the middle of the card, and the widget's Refresh shows
    /// one or the other. The three cargo lines hang under Description so that one switch covers
    /// them; the button is its sibling and is switched separately.
    /// </summary>
    public static UiTruckCargoInformationWidget Offer(SceneObject panel)
    {
        var group = HudBuilder.Anchored(panel, "TruckCargoOffer", UiPivot.Right, Width, 200, HudStyle.Margin, 150f);
        var widget = group.AddComponent<UiTruckCargoInformationWidget>();
        widget.Root = group;
        var body = UiBuilder.Object("MainBody", group);
        widget._mainBodyWidget = body;
        HudBuilder.Card(body, "Card", Width, 200, Depth);
        HudBuilder.LocalizedText(body, "Title", "ui-truck_cargo_offer", HudStyle.CaptionSize, Width - 30, 34, Depth + 3, y: 72f);
        widget._wrongCarTypeDescription = HudBuilder.Text(body, "WrongCarType", string.Empty, HudStyle.CaptionSize, Width - 30, 60, Depth + 3, UiTextAlignment.Center, y: 0f);
        var description = UiBuilder.Object("Description", body);
        widget._cargoDescriptionWidget = description;
        widget._cargoTypeLabel = HudBuilder.Text(description, "CargoType", string.Empty, HudStyle.CaptionSize, Width - 30, 30, Depth + 3, UiTextAlignment.Left, y: 36f);
        widget._cargoDestinationLabel = HudBuilder.Text(description, "Destination", string.Empty, HudStyle.CaptionSize, Width - 30, 30, Depth + 3, UiTextAlignment.Left, y: 4f);
        widget._cargoDeliveryRewardLabel = HudBuilder.Text(description, "Reward", string.Empty, HudStyle.CaptionSize, Width - 30, 30, Depth + 3, UiTextAlignment.Left, y: -28f);
        var button = UiBuilder.Button(body, "TakeCargoButton", "ui-truck_cargo_take", 260, Depth + 4, y: -70f);
        // The widget's OnInit wires the click to this object, so it must be assigned before the
        // widget is initialised.
        widget._takeCargoButton = button.GetSceneObject();
        widget._takeCargoButtonLabel = button.MainLabel;
        return widget;
    }

    public static UiCurrentTruckCargoInformationWidget Carried(SceneObject panel)
    {
        // Taken as card centres, the offsets 150, -80 and -250 with heights 200, 200 and 110 span
        // 50..250, -180..20 and -305..-195, so a taller card means moving its neighbours.
        var group = HudBuilder.Anchored(panel, "TruckCargoCarried", UiPivot.Right, Width, 200, HudStyle.Margin, -80f);
        var widget = group.AddComponent<UiCurrentTruckCargoInformationWidget>();
        widget.Root = group;
        var body = UiBuilder.Object("MainBody", group);
        widget._mainBodyWidget = body;
        HudBuilder.Card(body, "Card", Width, 200, Depth);
        widget._informationLabel = HudBuilder.Text(body, "Cargo", string.Empty, HudStyle.CaptionSize, Width - 30, 30, Depth + 3, UiTextAlignment.Center, y: 70f);
        widget._fromLabel = HudBuilder.Text(body, "From", string.Empty, HudStyle.CaptionSize, Width - 30, 30, Depth + 3, UiTextAlignment.Left, y: 36f);
        widget._toLabel = HudBuilder.Text(body, "To", string.Empty, HudStyle.CaptionSize, Width - 30, 30, Depth + 3, UiTextAlignment.Left, y: 4f);
        // Condition and time share one row: 180 wide at -100 and 100, they span -190..-10 and
        // 10..190.
        widget._conditionLabel = HudBuilder.Text(body, "Condition", string.Empty, HudStyle.CaptionSize, 180, 30, Depth + 3, UiTextAlignment.Left, -100f, -40f);
        widget._timeLabel = HudBuilder.Text(body, "TimeLeft", string.Empty, HudStyle.CaptionSize, 180, 30, Depth + 3, UiTextAlignment.Right, 100f, -40f);
        // Parented to the panel and not to MainBody, so switching the card off leaves the marker
        // alone and the widget has to hide it itself.
        widget._cargoNavMarkerWidget = Player.Ui.Map.MapUiTemplates.BuildNavMarker(UiBuilder.Object("CargoNavMarker", panel));
        return widget;
    }

    /// <summary>
    /// Label and button are both placed without an offset, because Refresh turns one off whenever
    /// it turns the other on.
    /// </summary>
    public static UiTruckCargoUnloadWidget Unload(SceneObject panel)
    {
        var group = HudBuilder.Anchored(panel, "TruckCargoUnload", UiPivot.Right, Width, 110, HudStyle.Margin, -250f);
        var widget = group.AddComponent<UiTruckCargoUnloadWidget>();
        widget.Root = group;
        var body = UiBuilder.Object("MainBody", group);
        widget._mainBodyWidget = body;
        HudBuilder.Card(body, "Card", Width, 110, Depth);
        widget._informationLabel = HudBuilder.Text(body, "Information", string.Empty, HudStyle.CaptionSize, Width - 30, 60, Depth + 3, UiTextAlignment.Center);
        widget._unloadCargoButton = UiBuilder.Button(body, "UnloadCargoButton", "ui-truck_cargo_unload", 260, Depth + 4).GetSceneObject();
        return widget;
    }
}
