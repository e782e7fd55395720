/*
 * Changes the litres held in SimpleCarFuelTankDataComponent and answers questions about them.
 * OnRestore must run first, since it finds the data and takes the capacity from the parent's
 * settings. The engine draws through TryConsume, while a gasoline cell comes in through
 * RefillFromSlotItem and AddFuel.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>Fills, drains and pours the car's tank.</summary>
public sealed class SimpleCarFuelTankLogicComponent : EntityLogicComponent, IVehicleFuelTank
{
    public const string GasolineCellItemName = FuelCells.GasolineCellItemName;

    private SimpleCarFuelTankDataComponent data = null!;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarFuelTankDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a fuel tank needs its data");
        var settings = Owner.Parent?.GetLogicComponent<SimpleCarSettingLogicComponent>()
                       ?? throw new InvalidOperationException($"{Owner.Name}: a fuel tank needs the car's settings on its parent");
        data.MaxFuelAmount = settings.GetTankCapacity();
        // The capacity has to be set first: 60 saved litres in a car that holds 45 become 45.
        data.CurrentFuelAmount = Math.Clamp(data.CurrentFuelAmount, 0f, data.MaxFuelAmount);
    }

    public float GetFuelAmount() => data.CurrentFuelAmount;

    public float GetMaxFuelAmount() => data.MaxFuelAmount;

    /// <summary>
    /// A tank without capacity reads as empty instead of dividing by zero.
    /// </summary>
    public float GetFuelRatio() => data.MaxFuelAmount > 0 ? data.CurrentFuelAmount / data.MaxFuelAmount : 0f;

    /// <summary>A negative amount drains; the tank stays within 0 and its capacity.</summary>
    public void AddFuel(float litres) => data.CurrentFuelAmount = Math.Clamp(data.CurrentFuelAmount + litres, 0f, data.MaxFuelAmount);

    /// <summary>
    /// All or nothing: with 0.5 litres left, asking for 0.6 returns false and keeps the 0.5, while
    /// asking for exactly 0.5 succeeds and leaves 0.
    /// </summary>
    public bool TryConsume(float litres)
    {
        if (data.CurrentFuelAmount < litres) return false;
        data.CurrentFuelAmount -= litres;
        return true;
    }

    public Coastborne.Game.Inventory.InventorySlot GetFuelSlot() => data.FuelItemHolderSlot;

    public bool HasFuelCellInSlot() => FuelCells.SlotHoldsCells(data.FuelItemHolderSlot);

    /// <summary>
    /// The poured amount goes through AddFuel, so the capacity limit holds here too.
    /// </summary>
    public void RefillFromSlotItem() => AddFuel(FuelCells.PourFromSlot(data.FuelItemHolderSlot, data.CurrentFuelAmount, data.MaxFuelAmount));
}
