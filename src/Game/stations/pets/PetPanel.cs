using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.Pets;

/// <summary>The pet house's block in the inventory screen: the feeder slot, and a line on the pet.</summary>
public sealed class PetPanel : UiBaseWidgetView
{
    public InventorySlotsPanel? FeederPanel { get; set; }

    public UiLabel? PetStatusLabel { get; set; }

    public EntityController? Pet { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        Pet = parameters is not null && parameters.TryGetValue(PetHouseLogicComponent.PetDataParameter, out var pet) ? pet as EntityController : null;
        var slot = parameters is not null && parameters.TryGetValue(PetHouseLogicComponent.FeederSlotParameter, out var value) ? value as InventorySlot : null;
        var feeder = slot?.Inventory;
        FeederPanel?.Init(this, feeder is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, feeder));
        if (PetStatusLabel is not null) PetStatusLabel.Text = Coastborne.Engine.Ui.Localization.LocalizationTable.Get(Pet is null ? "ui-pet_not_home" : "ui-pet_home");
    }

    protected override void OnShow() => FeederPanel?.Show();
}
