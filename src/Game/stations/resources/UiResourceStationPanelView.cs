/*
 * Links the inventory screen's station block to a well or a refinery. OnInit finds the station on
 * the entity passed in, gives its output inventory to the slots panel and wires the buttons by the
 * station's type. OnTick then reads the stock and redraws the bar and the amount, so the buttons
 * need not refresh them after a tap.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.Resources;

/// <summary>The well's or the refinery's block in the inventory screen: the output slot, the stock's bar and amount, and its buttons.</summary>
public sealed class UiResourceStationPanelView : UiBaseWidgetView
{
    private ResourceStationComponent? station;
    /// <summary>
    /// The amount last written to the label. It starts at -1 so that the first tick writes the
    /// label even for an empty stock.
    /// </summary>
    private float shownAmount = -1f;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    /// <summary>The well's drink button, or the refinery's gasoline button.</summary>
    public SceneObject? FirstButton { get; set; }

    /// <summary>The well's bottle button; the refinery has none.</summary>
    public SceneObject? SecondButton { get; set; }

    public UiSprite? FillProgressBar { get; set; }

    public UiLabel? PercentLabel { get; set; }

    /// <summary>The well shows its amount as a percentage.</summary>
    public bool ShowsPercent { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(ConversionStationComponent.EntityParameter, out var value) ? value as EntityController : null;
        station = entity?.SceneObject.GetComponent<ResourceStationComponent>();
        var destination = station?.Destination;
        // A station without an output still initialises the slots panel, with no inventory
        // parameter.
        DestinationInventorySlotsPanel?.Init(this, destination is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, destination));
        if (station is WellComponent well)
        {
            HudButtons.OnClick(FirstButton, () => well.Drink());
            HudButtons.OnClick(SecondButton, () => well.FillBottle());
        }
        else if (station is OilRefineryLogicComponent refinery) HudButtons.OnClick(FirstButton, () => refinery.TakeGasoline());
    }

    protected override void OnShow() => DestinationInventorySlotsPanel?.Show();

    protected override void OnTick(float deltaTime)
    {
        if (station?.Resource is not { } stock) return;
        // A stock whose Max is 0 shows an empty bar instead of dividing by zero.
        if (FillProgressBar is not null) FillProgressBar.FillAmount = stock.Max > 0f ? stock.CurrentAmount / stock.Max : 0f;
        // The label has one decimal, so changes under 0.05 are skipped and the string is not
        // rebuilt each tick. The comparison is with the last written amount, so slow refilling
        // adds up until it shows.
        if (PercentLabel is null || MathF.Abs(stock.CurrentAmount - shownAmount) < 0.05f) return;
        shownAmount = stock.CurrentAmount;
        PercentLabel.Text = stock.CurrentAmount.ToString("0.0", CultureInfo.InvariantCulture) + (ShowsPercent ? "%" : string.Empty);
    }
}
