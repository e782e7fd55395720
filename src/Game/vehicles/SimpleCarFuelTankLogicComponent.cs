using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>Fills, drains and pours the car's tank.</summary>
public sealed class SimpleCarFuelTankLogicComponent : EntityLogicComponent
{
    public const string GasolineCellItemName = "gasoline_cell";

    private SimpleCarFuelTankDataComponent data = null!;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarFuelTankDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a fuel tank needs its data");
        var settings = Owner.Parent?.GetLogicComponent<SimpleCarSettingLogicComponent>()
                       ?? throw new InvalidOperationException($"{Owner.Name}: a fuel tank needs the car's settings on its parent");
        data.MaxFuelAmount = settings.GetTankCapacity();
        data.CurrentFuelAmount = Math.Clamp(data.CurrentFuelAmount, 0f, data.MaxFuelAmount);
    }

    public float GetFuelAmount() => data.CurrentFuelAmount;

    public float GetMaxFuelAmount() => data.MaxFuelAmount;

    public float GetFuelRatio() => data.MaxFuelAmount > 0 ? data.CurrentFuelAmount / data.MaxFuelAmount : 0f;

    /// <summary>A negative amount drains; the tank stays within 0 and its capacity.</summary>
    public void AddFuel(float litres) => data.CurrentFuelAmount = Math.Clamp(data.CurrentFuelAmount + litres, 0f, data.MaxFuelAmount);

    public bool TryConsume(float litres)
    {
        if (data.CurrentFuelAmount < litres) return false;
        data.CurrentFuelAmount -= litres;
        return true;
    }

    public Coastborne.Game.Inventory.InventorySlot GetFuelSlot() => data.FuelItemHolderSlot;

    public bool HasFuelCellInSlot()
    {
        var holder = data.FuelItemHolderSlot.GetHolder();
        return !holder.IsNull && string.Equals(holder.Item.GetName(), GasolineCellItemName, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pours whole cells (a litre each) as far as they fit: a tank short of 2.5 litres takes 2, so no fuel is lost
    /// past the brim; the cells left stay in the slot.
    /// </summary>
    public void RefillFromSlotItem()
    {
        if (!HasFuelCellInSlot()) return;
        var slot = data.FuelItemHolderSlot;
        int units = slot.GetHolder().GetAmount();
        int fits = (int)MathF.Floor(data.MaxFuelAmount - data.CurrentFuelAmount + 1e-4f);
        int poured = Math.Min(units, Math.Max(0, fits));
        if (poured == 0) return;
        AddFuel(poured);
        if (poured >= units) slot.SetHolder(Coastborne.Game.Inventory.Holders.NullItemHolder.Instance);
        else slot.TryRemoveAmount(poured);
    }
}
