using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory;

/// <summary>
/// The one way items are added to, taken from, counted and searched in any inventory. Slots are searched in index
/// order; additions top up existing stacks (active or not) first, then put new stacks into free active slots; they
/// respect the layer but not the slot requirements, and return what did not fit.
/// </summary>
public static class InventoryOperations
{
    public const string NullHolderError = "ItemHolderNull";
    public const string WrongLayerError = "Wrong inventory layer";
    public const string NullItemError = "Cannot add ItemBaseNull to inventory";

    public static InventorySlot? GetSlot(IInventory inventory, int i)
    {
        var slots = inventory.GetSlots();
        return i >= 0 && i < slots.Count ? slots[i] : null;
    }

    public static ItemHolder? GetHolderAt(IInventory inventory, int i) => GetSlot(inventory, i)?.Holder;

    public static bool IsEmpty(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (!slots[i].IsEmpty()) return false;
        }
        return true;
    }

    public static int CountActiveSlots(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        int count = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Active) count++;
        }
        return count;
    }

    public static int CountFreeActiveSlots(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        int count = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Active && slots[i].IsEmpty()) count++;
        }
        return count;
    }

    public static bool HasAnyItem(IInventory inventory) => CountActiveSlots(inventory) != CountFreeActiveSlots(inventory);

    public static bool HasItemsInInactiveSlots(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (!slots[i].Active && !slots[i].IsEmpty()) return true;
        }
        return false;
    }

    /// <summary>Over every slot, active or not.</summary>
    public static int CountItem(IInventory inventory, ItemBase item)
    {
        var slots = inventory.GetSlots();
        int count = 0;
        for (int i = 0; i < slots.Count; i++) count += slots[i].CountOf(item);
        return count;
    }

    public static bool HasItems(IInventory inventory, IReadOnlyDictionary<ItemBase, int> items, int multiplier)
    {
        foreach (var (item, amount) in items)
        {
            if (CountItem(inventory, item) < (long)multiplier * amount) return false;
        }
        return true;
    }

    public static ItemHolder FindHolderWithAmount(IInventory inventory, ItemBase item, int n)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].CountOf(item) >= n && !slots[i].IsEmpty()) return slots[i].Holder;
        }
        return NullItemHolder.Instance;
    }

    public static List<ItemHolder> GetAllHolders(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        var holders = new List<ItemHolder>();
        for (int i = 0; i < slots.Count; i++)
        {
            if (!slots[i].IsEmpty()) holders.Add(slots[i].Holder);
        }
        return holders;
    }

    /// <summary>Empty holders included, when the predicate takes them.</summary>
    public static List<ItemHolder> FindHolders(IInventory inventory, Predicate<ItemHolder> predicate)
    {
        var slots = inventory.GetSlots();
        var holders = new List<ItemHolder>();
        for (int i = 0; i < slots.Count; i++)
        {
            if (predicate(slots[i].Holder)) holders.Add(slots[i].Holder);
        }
        return holders;
    }

    public static List<InventorySlot> SlotsWithItem(IInventory inventory, ItemBase item)
    {
        var slots = inventory.GetSlots();
        var found = new List<InventorySlot>();
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].CountOf(item) > 0) found.Add(slots[i]);
        }
        return found;
    }

    public static InventorySlot? FirstFreeActiveSlot(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Active && slots[i].IsEmpty()) return slots[i];
        }
        return null;
    }

    public static int SlotsNeeded(ItemBase item, int n)
    {
        int size = Math.Max(1, item.Common.MaxInSlot);
        return (int)(((long)n + size - 1) / size);
    }

    /// <summary>Free room on the item's stacks, summed in slot order until it reaches <paramref name="n"/> (it may pass it).</summary>
    public static int FreeSpaceInStacks(IInventory inventory, ItemBase item, int n)
    {
        var slots = inventory.GetSlots();
        int free = 0;
        for (int i = 0; i < slots.Count && free < n; i++) free += ItemHolderOperations.FreeSpaceFor(slots[i].Holder, item);
        return free;
    }

    /// <summary>Counts the same stacks and free slots as <see cref="AddItem"/>: true means the addition leaves no rest.</summary>
    public static bool CanAdd(IInventory inventory, ItemBase item, int n)
    {
        if (item.IsNull || inventory.GetLayer() != item.Common.InventoryLayer) return false;
        if (item.Common.MaxInSlot > 1)
        {
            int free = FreeSpaceInStacks(inventory, item, n);
            if (free >= n) return true;
            n -= free;
        }
        return CountFreeActiveSlots(inventory) >= SlotsNeeded(item, n);
    }

    public static bool AcceptsItem(IInventory inventory, ItemBase item)
    {
        var requirement = inventory.GetSlotRequirement();
        if (ReferenceEquals(requirement, NullSlotRequirement.Instance)) return true;
        return requirement.CanDrop() && requirement.GetConfirmRequirement() == TransferConfirmRequirement.None && requirement.Accepts(item);
    }

    public static InventorySaveModel ToSaveModel(IInventory inventory)
    {
        var model = new InventorySaveModel { Layer = inventory.GetLayer() };
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++) model.Slots.Add(slots[i].ToSaveModel());
        return model;
    }

    /// <summary>
    /// Puts an existing stack, with its state, into the inventory. Returns what is left in the holder, which then
    /// stays with the caller (0 with the holder placed or absorbed into other stacks).
    /// </summary>
    public static int AddHolder(IInventory inventory, ItemHolder holder)
    {
        if (holder.IsNull)
        {
            Log.Error(NullHolderError);
            return 0;
        }
        if (inventory.GetLayer() != holder.Item.Common.InventoryLayer)
        {
            Log.Error(WrongLayerError);
            return holder.GetAmount();
        }
        holder.SetAmount(StackIntoExisting(inventory, holder.Item, holder.GetAmount()));
        if (holder.GetAmount() > 0 && FirstFreeActiveSlot(inventory) is { } slot)
        {
            slot.SetHolder(holder);
            return 0;
        }
        return holder.GetAmount();
    }

    /// <summary>Adds new items (fresh stacks) and returns the amount that did not fit.</summary>
    public static int AddItem(IInventory inventory, ItemBase item, int n)
    {
        if (item.IsNull)
        {
            Log.Error(NullItemError);
            return 0;
        }
        if (inventory.GetLayer() != item.Common.InventoryLayer) return n;
        int rest = StackIntoExisting(inventory, item, n);
        if (rest <= 0) return rest;
        while (FirstFreeActiveSlot(inventory) is { } slot)
        {
            var stack = CreateStack(item, rest);
            // An item of stack size 0 can fill no slot.
            if (stack.GetAmount() <= 0) break;
            slot.SetHolder(stack);
            rest -= stack.GetAmount();
            if (rest <= 0) break;
        }
        return rest;
    }

    /// <summary>Tops up the item's stacks in slot order, active or not; items of stack size below 2 never share a slot.</summary>
    public static int StackIntoExisting(IInventory inventory, ItemBase item, int n)
    {
        if (item.IsNull || item.Common.MaxInSlot < 2) return n;
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            var holder = slots[i].Holder;
            if (holder.IsNull) continue;
            int free = ItemHolderOperations.FreeSpaceFor(holder, item);
            if (free <= 0) continue;
            if (free >= n)
            {
                ItemHolderOperations.AddAmount(holder, n);
                return 0;
            }
            ItemHolderOperations.AddAmount(holder, free);
            n -= free;
        }
        return n;
    }

    public static ItemHolder CreateStack(ItemBase item, int n) => ItemHolderFactory.Instance.CreateWithAmount(item, n);

    public static void SetHolderAt(IInventory inventory, ItemHolder holder, int i) => GetSlot(inventory, i)?.SetHolder(holder);

    public static void ClearSlotAt(IInventory inventory, int i) => GetSlot(inventory, i)?.SetHolder(NullItemHolder.Instance);

    public static bool RemoveHolder(IInventory inventory, ItemHolder holder)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (!ReferenceEquals(slots[i].Holder, holder)) continue;
            slots[i].SetHolder(NullItemHolder.Instance);
            return true;
        }
        return false;
    }

    /// <summary>All or nothing, from the lowest slot up: whole stacks leave their slots, a partial one is reduced.</summary>
    public static bool RemoveItem(IInventory inventory, ItemBase item, int n)
    {
        if (CountItem(inventory, item) < n) return false;
        RemoveUpTo(inventory, item, n);
        return true;
    }

    /// <summary>Removes as much as is held, up to n; returns the part of n not removed.</summary>
    public static int RemoveUpTo(IInventory inventory, ItemBase item, int n)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count && n > 0; i++)
        {
            int held = slots[i].CountOf(item);
            if (held <= 0) continue;
            if (n < held)
            {
                slots[i].TryRemoveAmount(n);
                return 0;
            }
            slots[i].SetHolder(NullItemHolder.Instance);
            n -= held;
        }
        return Math.Max(0, n);
    }

    /// <summary>Not all or nothing: callers test <see cref="HasItems"/> first.</summary>
    public static void RemoveItems(IInventory inventory, IReadOnlyDictionary<ItemBase, int> items, int multiplier)
    {
        foreach (var (item, amount) in items) RemoveUpTo(inventory, item, multiplier * amount);
    }

    public static void Clear(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++) slots[i].SetHolder(NullItemHolder.Instance);
    }

    /// <summary>What does not fit goes back into its own source slot.</summary>
    public static void MoveAllInto(IInventory target, IInventory source)
    {
        var slots = source.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.Active || slot.IsEmpty()) continue;
            var holder = slot.Holder;
            slot.SetHolder(NullItemHolder.Instance);
            if (AddHolder(target, holder) > 0) slot.SetHolder(holder);
        }
    }

    public static void TryQuickMove(IInventory inventory, InventorySlot slot)
    {
        if (slot.IsEmpty() || ReferenceEquals(slot.Inventory, inventory)) return;
        var holder = slot.Holder;
        if (!CanAdd(inventory, holder.Item, holder.GetAmount())) return;
        if (!slot.Requirement.CanDrag() || slot.Requirement.GetConfirmRequirement() != TransferConfirmRequirement.None) return;
        var requirement = inventory.GetSlotRequirement();
        if (!requirement.CanDrop() || requirement.GetConfirmRequirement() != TransferConfirmRequirement.None) return;
        slot.SetHolder(NullItemHolder.Instance);
        AddHolder(inventory, holder);
    }

    public static void SetSlotRequirement(IInventory inventory, SlotRequirement requirement) => inventory.SetSlotRequirement(requirement);

    public static void SetActiveSlotCount(IInventory inventory, int n)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++) slots[i].SetActive(i < n);
    }

    /// <summary>
    /// Moves the stacks to the front and merges partial stacks into the earliest ones; holes are filled from the
    /// end, so the order of different items is not kept. Active flags and requirements are not looked at.
    /// </summary>
    public static void Compact(IInventory inventory)
    {
        var slots = inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.IsFull()) continue;
            if (slot.IsEmpty())
            {
                for (int j = slots.Count - 1; j > i; j--)
                {
                    if (slots[j].IsEmpty()) continue;
                    var moved = slots[j].Holder;
                    slots[j].SetHolder(NullItemHolder.Instance);
                    slot.SetHolder(moved);
                    break;
                }
                if (slot.IsFull()) continue;
            }
            var item = slot.Holder.Item;
            int free = ItemHolderOperations.FreeSpaceFor(slot.Holder, item);
            for (int j = i + 1; j < slots.Count && free > 0; j++)
            {
                int k = slots[j].CountOf(item);
                if (k == 0) continue;
                if (k < free)
                {
                    slot.TryAddAmount(k);
                    slots[j].SetHolder(NullItemHolder.Instance);
                    free -= k;
                }
                else
                {
                    slots[j].TryRemoveAmount(free);
                    slot.TryAddAmount(free);
                    break;
                }
            }
        }
    }

    /// <summary>Tells the change listeners, then the views, even when nothing was added.</summary>
    public static void GrowTo(IInventory inventory, int n, bool notify)
    {
        while (inventory.GetSlots().Count < n)
        {
            if (inventory.AddSlot() is null) break;
        }
        if (!notify) return;
        inventory.NotifyChanged(Inventory.InventorySizeChanged);
        inventory.RaiseEvent(Inventory.InventorySizeChanged);
    }

    /// <summary>
    /// Removes slots from the end until n are left, but never a slot that still holds items: such a slot stays,
    /// inactive, so shrinking an inventory never destroys what it holds.
    /// </summary>
    public static void ShrinkTo(IInventory inventory, int n, bool compactFirst, bool notify)
    {
        var slots = inventory.GetSlots();
        if (slots.Count > n && compactFirst) Compact(inventory);
        for (int i = slots.Count - 1; i >= Math.Max(0, n) && slots.Count > n; i--)
        {
            if (slots[i].IsEmpty()) inventory.RemoveSlotAt(i);
            else if (slots[i].Active) slots[i].SetActive(false);
        }
        if (!notify) return;
        inventory.RaiseEvent(Inventory.InventorySizeChanged);
        inventory.NotifyChanged(Inventory.InventorySizeChanged);
    }

    public static void Resize(IInventory inventory, int n)
    {
        int count = inventory.GetSlots().Count;
        if (count < n) GrowTo(inventory, n, false);
        else if (count > n) ShrinkTo(inventory, n, true, false);
    }

    /// <summary>Compacts, rounds the slot count up to whole rows, and drops whole rows of free slots from the end, never below the minimum.</summary>
    public static void TrimToRows(IInventory inventory, int rowSize, int minimumSlots)
    {
        if (rowSize < 1) return;
        Compact(inventory);
        int count = inventory.GetSlots().Count;
        if (count % rowSize != 0) GrowTo(inventory, count + rowSize - count % rowSize, true);
        int free = CountFreeActiveSlots(inventory);
        if (free < rowSize) return;
        count = inventory.GetSlots().Count;
        ShrinkTo(inventory, Math.Max(minimumSlots, count - free + free % rowSize), false, true);
    }
}
