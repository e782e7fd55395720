using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>Fills, drains and pours the boat's tank.</summary>
public sealed class BoatFuelTankLogicComponent : EntityLogicComponent, IVehicleFuelTank
{
    private BoatFuelTankDataComponent data = null!;

    public BoatFuelTankDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<BoatFuelTankDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a fuel tank needs its data");
        var settings = Owner.Parent?.GetLogicComponent<BoatSettingsLogicComponent>()
                       ?? throw new InvalidOperationException($"{Owner.Name}: a fuel tank needs the boat's settings on its parent");
        // A tank of no size (the settings log it) holds nothing, rather than throwing in the clamp or taking any amount.
        float max = settings.GetMaxFuelAmount();
        data.MaxFuelAmount = max > 0f && float.IsFinite(max) ? max : 0f;
        data.CurrentFuelAmount = float.IsFinite(data.CurrentFuelAmount) ? Math.Clamp(data.CurrentFuelAmount, 0f, data.MaxFuelAmount) : 0f;
    }

    public bool TryConsume(float litres)
    {
        if (!(litres <= data.CurrentFuelAmount)) return false;
        data.CurrentFuelAmount -= litres;
        return true;
    }

    public void AddFuel(float litres)
    {
        if (float.IsFinite(litres)) data.CurrentFuelAmount = Math.Clamp(data.CurrentFuelAmount + litres, 0f, data.MaxFuelAmount);
    }

    public float GetFuelAmount() => data.CurrentFuelAmount;

    public float GetMaxFuelAmount() => data.MaxFuelAmount;

    public float GetFuelRatio() => data.MaxFuelAmount > 0f ? data.CurrentFuelAmount / data.MaxFuelAmount : 0f;

    public InventorySlot GetFuelSlot() => data.FuelItemHolderSlot;

    public bool HasFuelCellInSlot() => FuelCells.SlotHoldsCells(data.FuelItemHolderSlot);

    /// <summary>Only the whole cells that fit go in, as in the car; the rest stay in the slot.</summary>
    public void RefillFromSlotItem() => AddFuel(FuelCells.PourFromSlot(data.FuelItemHolderSlot, data.CurrentFuelAmount, data.MaxFuelAmount));
}
