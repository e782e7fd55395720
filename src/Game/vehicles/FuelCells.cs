using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Vehicles;

/// <summary>Gasoline cells, a litre each, poured from a slot into a tank.</summary>
public static class FuelCells
{
    public const string GasolineCellItemName = "gasoline_cell";

    public static bool SlotHoldsCells(InventorySlot slot)
    {
        var holder = slot.GetHolder();
        return !holder.IsNull && string.Equals(holder.Item.GetName(), GasolineCellItemName, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whole cells as far as they fit: a tank short of 2.5 litres takes 2, so no fuel is lost past the brim; the
    /// cells left stay in the slot. Returns the litres to add.
    /// </summary>
    public static int PourFromSlot(InventorySlot slot, float current, float capacity)
    {
        if (!SlotHoldsCells(slot)) return 0;
        int units = slot.GetHolder().GetAmount();
        int fits = (int)MathF.Floor(capacity - current + 1e-4f);
        int poured = Math.Min(units, Math.Max(0, fits));
        if (poured == 0) return 0;
        if (poured >= units) slot.SetHolder(NullItemHolder.Instance);
        else slot.TryRemoveAmount(poured);
        return poured;
    }
}
