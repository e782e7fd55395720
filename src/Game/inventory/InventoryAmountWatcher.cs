/*
 * Reports how much of an item a group of inventories holds together. It listens to each inventory
 * added, and a change in one recounts the items that have receivers across the whole group. No
 * total is cached, and adding an inventory or receiver sends none; CountItem gives the current
 * one.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory;

/// <summary>Tells receivers the total of their item over a set of inventories whenever any of them changes.</summary>
public sealed class InventoryAmountWatcher : IInventoryChangeListener
{
    private readonly List<IInventory> inventories = new();
    private readonly Dictionary<ItemBase, List<IInventoryItemAmountReceiver>> receivers = new();

    public void AddInventory(IInventory inventory)
    {
        // A second entry would count the same slots twice.
        if (inventories.Contains(inventory)) return;
        inventories.Add(inventory);
        inventory.AddChangeListener(this);
    }

    public void RemoveInventory(IInventory inventory)
    {
        if (!inventories.Remove(inventory)) return;
        inventory.RemoveChangeListener(this);
    }

    public void AddReceiver(IInventoryItemAmountReceiver receiver, ItemBase item)
    {
        if (!receivers.TryGetValue(item, out var list))
        {
            list = new List<IInventoryItemAmountReceiver>();
            receivers.Add(item, list);
        }
        list.Add(receiver);
    }

    public void RemoveReceiver(IInventoryItemAmountReceiver receiver, ItemBase item)
    {
        if (!receivers.TryGetValue(item, out var list))
        {
            Log.Error("No Item and IInventoryItemAmountReceiver for " + item.GetName());
            return;
        }
        // An emptied list stays under its item, and change notices skip it.
        if (!list.Remove(receiver)) Log.Error("No IInventoryItemAmountReceiver for " + item.GetName());
    }

    public int CountItem(ItemBase item)
    {
        int total = 0;
        for (int i = 0; i < inventories.Count; i++) total += InventoryOperations.CountItem(inventories[i], item);
        return total;
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        if (inventories.Count == 0) return;
        // Totals go out even for items that did not change: 3 in one inventory and 4 in another
        // give 7. A receiver must not register a new item from its callback, since adding a key
        // breaks this enumeration.
        foreach (var (item, list) in receivers)
        {
            if (list.Count == 0 || item.IsNull) continue;
            int total = CountItem(item);
            for (int i = 0; i < list.Count; i++) list[i].OnItemAmountChanged(total);
        }
    }
}
