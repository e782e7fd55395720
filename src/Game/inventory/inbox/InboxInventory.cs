/*
 * Wraps an Inventory whose slot count follows its content. The add methods first try the present
 * slots, then call GrowFor for the missing ones, and return what could not be placed.
 * TrimToContent and ClearAndReset bring the size back down towards BaseSlots. Items of another
 * inventory layer are turned away before anything changes.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>An inventory that grows by whole rows when something does not fit and is trimmed back to its base size by free rows.</summary>
public sealed class InboxInventory
{
    public InboxInventory(int baseSlots, int maximum, int rowSize, string? requirementTemplate, InventorySaveModel? saved, InventoryLayer layer)
    {
        BaseSlots = baseSlots;
        // Any negative maximum means no limit. Otherwise it is at least the base size: a maximum
        // of 20 with 45 base slots becomes 45.
        Maximum = maximum < 0 ? -1 : Math.Max(maximum, baseSlots);
        RowSize = rowSize;
        // A saved inventory is rebuilt from its record alone; baseSlots and layer shape only a new
        // one.
        Inventory = saved is null ? new Inventory(baseSlots, layer) : new Inventory(saved);
        // Set after either kind of creation, so a restored inventory gets the requirement as well.
        if (!string.IsNullOrEmpty(requirementTemplate)) Inventory.SetSlotRequirement(SlotRequirement.FromTemplateName(requirementTemplate));
    }

    public Inventory Inventory { get; }

    public int BaseSlots { get; }

    /// <summary>−1 for none.</summary>
    public int Maximum { get; }

    public int RowSize { get; }

    public Inventory GetInventory() => Inventory;

    public InventorySaveModel GetSaveModel() => InventoryOperations.ToSaveModel(Inventory);

    /// <summary>Grows for the whole amount in new stacks when it does not fit; returns what still did not (only with a maximum).</summary>
    public int AddItem(ItemBase item, int n, bool notify)
    {
        if (item.IsNull) return 0;
        // The full amount is returned as not placed.
        if (item.Common.InventoryLayer != Inventory.GetLayer()) return n;
        // Growth is sized as if all n needed new stacks, so it can add more slots than are finally
        // used when part of n fits existing stacks.
        if (!InventoryOperations.CanAdd(Inventory, item, n)) GrowFor(InventoryOperations.SlotsNeeded(item, n), notify);
        return InventoryOperations.AddItem(Inventory, item, n);
    }

    /// <summary>
    /// The same steps as AddItem, but passes the holder itself on, so a stack's wear and weapon
    /// state are at hand for AddHolder.
    /// </summary>
    public int AddItemHolder(ItemHolder holder, bool notify)
    {
        if (holder.IsNull) return 0;
        if (holder.Item.Common.InventoryLayer != Inventory.GetLayer()) return holder.GetAmount();
        if (!InventoryOperations.CanAdd(Inventory, holder.Item, holder.GetAmount())) GrowFor(InventoryOperations.SlotsNeeded(holder.Item, holder.GetAmount()), notify);
        return InventoryOperations.AddHolder(Inventory, holder);
    }

    /// <summary>
    /// Makes room for the wanted number of free slots, counting those already free. With 45 slots,
    /// 4 free and 15 wanted, 11 are missing; rows of 9 round that up to 2, giving 63. A maximum of
    /// 60 would cut this to 60, so the last row can be partial.
    /// </summary>
    public void GrowFor(int wanted, bool notify)
    {
        int missing = wanted - InventoryOperations.CountFreeActiveSlots(Inventory);
        if (missing <= 0) return;
        int count = Inventory.GetSlotCount();
        int size = count + RowSize * ((missing + RowSize - 1) / RowSize);
        if (Maximum >= 0) size = Math.Min(size, Maximum);
        if (size != count) InventoryOperations.GrowTo(Inventory, size, notify);
    }

    public void TrimToContent() => InventoryOperations.TrimToRows(Inventory, RowSize, BaseSlots);

    /// <summary>
    /// Returns to the base size, then empties the slots that remain.
    /// </summary>
    public void ClearAndReset()
    {
        InventoryOperations.ShrinkTo(Inventory, BaseSlots, false, true);
        InventoryOperations.Clear(Inventory);
    }
}
