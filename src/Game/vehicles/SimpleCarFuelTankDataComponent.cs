/*
 * Keeps a tank's litres, capacity and cell slot, and moves the litres and the slot through the
 * entity's save model. Capacity is not saved: SimpleCarFuelTankLogicComponent takes it from the
 * car's settings when restored and then limits the litres to it.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Vehicles;

/// <summary>A player car's tank: litres up to the car's capacity and the slot a gasoline cell is poured from.</summary>
public sealed class SimpleCarFuelTankDataComponent : EntityDataComponent
{
    public const string GasSlotRequirement = "gas_slot_requirement";

    public InventorySlot FuelItemHolderSlot { get; private set; } = InventorySlot.Create(null, null);

    public float MaxFuelAmount { get; set; }

    public float CurrentFuelAmount { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<SimpleCarFuelTankComponentSaveModel>();
        if (model is null)
        {
            FuelItemHolderSlot = InventorySlot.Create(null, null);
            CurrentFuelAmount = 0f;
            Owner.SetSaveModel(new SimpleCarFuelTankComponentSaveModel { FuelSlot = FuelItemHolderSlot.ToSaveModel() });
        }
        else
        {
            FuelItemHolderSlot = InventorySlot.Create(null, model.FuelSlot);
            // Only the lower end is guarded, as the capacity is not read here. NaN, infinity and
            // negative values become 0.
            CurrentFuelAmount = float.IsFinite(model.CurrentFuelAmount) ? MathF.Max(0f, model.CurrentFuelAmount) : 0f;
        }
        // Done after both branches because each one makes a new slot, which would not carry a
        // requirement set earlier.
        FuelItemHolderSlot.SetRequirement(SlotRequirement.FromTemplateName(GasSlotRequirement));
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<SimpleCarFuelTankComponentSaveModel>() is not { } model) return;
        model.FuelSlot = FuelItemHolderSlot.ToSaveModel();
        model.CurrentFuelAmount = CurrentFuelAmount;
    }
}
