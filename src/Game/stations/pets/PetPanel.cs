using Coastborne.Engine.Ui;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;

namespace Coastborne.Game.Stations.Pets;

/// <summary>The pet house's block in the inventory screen: the feeder slot, a line on the pet and its energy and fullness.</summary>
public sealed class PetPanel : UiBaseWidgetView
{
    public const float StatMaximum = 100f;

    private IPetNeeds? needs;

    public InventorySlotsPanel? FeederPanel { get; set; }

    public UiLabel? PetStatusLabel { get; set; }

    public UiSprite? EnergyProgress { get; set; }

    /// <summary>Full when the pet has just eaten: the fill is what its hunger leaves.</summary>
    public UiSprite? HungerProgress { get; set; }

    /// <summary>The bars, shown only for a pet whose behaviour reports its needs.</summary>
    public Engine.Scene.SceneObject? NeedsRoot { get; set; }

    public EntityController? Pet { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        Pet = parameters is not null && parameters.TryGetValue(PetHouseLogicComponent.PetDataParameter, out var pet) ? pet as EntityController : null;
        var slot = parameters is not null && parameters.TryGetValue(PetHouseLogicComponent.FeederSlotParameter, out var value) ? value as InventorySlot : null;
        var feeder = slot?.Inventory;
        FeederPanel?.Init(this, feeder is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, feeder));
        if (PetStatusLabel is not null) PetStatusLabel.Text = Coastborne.Engine.Ui.Localization.LocalizationTable.Get(Pet is null ? "ui-pet_not_home" : "ui-pet_home");
        // The pet's behaviour is a child entity of the animal.
        needs = Pet?.GetLogicComponentByInterface<IPetNeeds>(searchChildren: true);
        NeedsRoot?.SetActive(needs is not null);
    }

    protected override void OnShow() => FeederPanel?.Show();

    protected override void OnTick(float deltaTime)
    {
        if (needs is null) return;
        if (EnergyProgress is not null) EnergyProgress.FillAmount = Math.Clamp(needs.Energy / StatMaximum, 0f, 1f);
        if (HungerProgress is not null) HungerProgress.FillAmount = Math.Clamp((StatMaximum - needs.Hunger) / StatMaximum, 0f, 1f);
    }
}
