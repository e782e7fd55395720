/*
 * Holds the fuel state that the generator's control logic reads and changes, with the rates that
 * turn fuel into energy. Restore seeds a new save record from the template's values or takes level
 * and slot from the existing one, and WriteSave copies the live values back. Restore also looks up
 * the power source on the same entity; until that link is set, the control's update does nothing.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Building.Power;

/// <summary>A fuel generator's tank and fuel slot; the capacity comes from the template, the level and slot from the save.</summary>
public sealed class ElectricPowerGeneratorDataComponent : EntityDataComponent
{
    /// <summary>
    /// One fuel unit lasts 72 seconds (1 / 0.013888889) and yields 500 of energy, so a running
    /// generator charges about 6.94 a second.
    /// </summary>
    public const float FUEL_CONSUMPTION_PER_SEC = 0.013888889f;
    public const float KW_PER_FUEL_UNIT = 500f;
    public const string GasSlotRequirement = "gas_slot_requirement";

    public ElectricPowerSourceLogicComponent? PowerSourceLogic { get; set; }

    public InventorySlot ItemSlot { get; private set; } = InventorySlot.Create(null, null);

    public float FuelTankCapacity { get; set; }

    public float CurrentFuelLevel { get; set; }

    /// <summary>Not saved: a restored generator decides again on its first frame.</summary>
    public bool IsWorking { get; set; }

    public override void Restore()
    {
        PowerSourceLogic = Owner!.GetLogicComponent<ElectricPowerSourceLogicComponent>();
        var model = Owner.GetSaveModel<ElectricPowerGeneratorDataComponentSaveModel>();
        if (model is null)
        {
            ItemSlot = InventorySlot.Create(null, null);
            Owner.SetSaveModel(new ElectricPowerGeneratorDataComponentSaveModel
            {
                FuelCapacity = FuelTankCapacity,
                FuelLevel = CurrentFuelLevel,
                ItemSlot = ItemSlot.ToSaveModel(),
            });
        }
        else
        {
            CurrentFuelLevel = model.FuelLevel;
            ItemSlot = InventorySlot.Create(null, model.ItemSlot);
        }
        // Both branches above replace the slot, so the requirement goes on last; set earlier it
        // would be lost with the old slot.
        ItemSlot.SetRequirement(SlotRequirement.FromTemplateName(GasSlotRequirement));
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<ElectricPowerGeneratorDataComponentSaveModel>();
        if (model is null) return;
        model.FuelCapacity = FuelTankCapacity;
        model.FuelLevel = CurrentFuelLevel;
        model.ItemSlot = ItemSlot.ToSaveModel();
    }
}
