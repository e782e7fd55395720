/*
 * Keeps the tank's litres and its pouring slot, and moves both between the entity and its save
 * model. Restore only rules out negative and non-finite litres; BoatFuelTankLogicComponent then
 * sets MaxFuelAmount from the boat's settings and clamps the litres to it. The capacity is
 * therefore not saved and stays 0 until that has run.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>A boat's tank: litres up to its capacity and the slot gasoline cells are poured from.</summary>
public sealed class BoatFuelTankDataComponent : EntityDataComponent
{
    public InventorySlot FuelItemHolderSlot { get; private set; } = InventorySlot.Create(null, null);

    public float MaxFuelAmount { get; set; }

    public float CurrentFuelAmount { get; set; }

    /// <summary>Read from a save rather than started new.</summary>
    public bool RestoredFromSave { get; private set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<BoatFuelTankComponentSaveModel>();
        // Noted before the branch below sets a new model, after which the two cases would look
        // alike.
        RestoredFromSave = model is not null;
        if (model is null)
        {
            FuelItemHolderSlot = InventorySlot.Create(null, null);
            CurrentFuelAmount = 0f;
            Owner.SetSaveModel(new BoatFuelTankComponentSaveModel { FuelSlot = FuelItemHolderSlot.ToSaveModel() });
        }
        else
        {
            FuelItemHolderSlot = InventorySlot.Create(null, model.FuelSlot);
            CurrentFuelAmount = float.IsFinite(model.CurrentFuelAmount) ? MathF.Max(0f, model.CurrentFuelAmount) : 0f;
        }
        // Set after both branches because each of them makes a new slot, which would otherwise
        // lack the requirement.
        FuelItemHolderSlot.SetRequirement(SlotRequirement.FromTemplateName(SimpleCarFuelTankDataComponent.GasSlotRequirement));
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<BoatFuelTankComponentSaveModel>() is not { } model) return;
        model.FuelSlot = FuelItemHolderSlot.ToSaveModel();
        model.CurrentFuelAmount = CurrentFuelAmount;
    }
}
