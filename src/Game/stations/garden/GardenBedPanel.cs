/*
 * Ties the inventory screen's garden block to the bed passed in as the model parameter. OnInit
 * resolves the bed's logic, wires the buttons and hands the inventories to the slot panels; OnShow
 * and OnTick then read the growth state again and pass it to ApplyState, which switches what is
 * visible. With no bed the logic stays null, the state counts as Empty and the buttons do nothing.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.Garden;

/// <summary>The bed's block in the inventory screen: seed slot, harvest slots, plant and harvest buttons and the growth status.</summary>
public sealed class GardenBedPanel : UiBaseWidgetView
{
    private GardenBedLogicComponent? logic;
    private GardenBedState? shownState;

    public InventorySlotsPanel? SourceInventoryPanel { get; set; }

    public InventorySlotsPanel? OutputInventoryPanel { get; set; }

    public GardenBedProcessingStatusWidget? ConvertStatusWidget { get; set; }

    public SceneObject? PlantSeedsButton { get; set; }

    public SceneObject? HarvestButton { get; set; }

    public GardenBedState? ShownState => shownState;

    protected override void OnInit(UiParams? parameters)
    {
        var bed = parameters is not null && parameters.TryGetValue(GardenBedViewComponent.ModelParameter, out var model) ? model as EntityController : null;
        logic = bed?.GetLogicComponent<GardenBedLogicComponent>();
        HudButtons.OnClick(PlantSeedsButton, () => logic?.PlantFromSource());
        HudButtons.OnClick(HarvestButton, () => logic?.Harvest());
        SourceInventoryPanel?.Init(this, Slots(logic?.Source));
        OutputInventoryPanel?.Init(this, Slots(logic?.Output));
        ConvertStatusWidget?.Init(this, logic is null ? new UiParams() : UiParams.With(GardenBedProcessingStatusWidget.BedParameter, logic));
        ApplyState(logic?.GetState() ?? GardenBedState.Empty);
    }

    protected override void OnShow()
    {
        SourceInventoryPanel?.Show();
        OutputInventoryPanel?.Show();
        ApplyState(logic?.GetState() ?? GardenBedState.Empty);
    }

    protected override void OnTick(float deltaTime)
    {
        var state = logic?.GetState() ?? GardenBedState.Empty;
        // Compared with the last applied state so that buttons and widget are switched on a
        // change, not on every tick.
        if (state != shownState) ApplyState(state);
    }

    private void ApplyState(GardenBedState state)
    {
        shownState = state;
        PlantSeedsButton?.SetActive(state == GardenBedState.Empty);
        HarvestButton?.SetActive(state == GardenBedState.ReadyToHarvest);
        if (ConvertStatusWidget is null) return;
        // The widget stays up for ReadyToHarvest as well as Planted. While Planted, both buttons
        // are off and it is the part that shows.
        if (state == GardenBedState.Empty) ConvertStatusWidget.Hide();
        else ConvertStatusWidget.Show();
    }

    private static UiParams Slots(Inventory.Inventory? inventory) =>
        inventory is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, inventory);
}
