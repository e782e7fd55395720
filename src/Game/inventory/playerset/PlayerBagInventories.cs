/*
 * Builds the inventories behind dropped bags and hands them out as IBagInventory. Create fills a
 * new bag from a list of stacks such as TakeAllPlayerItems returns. A saved bag comes back through
 * FromSave, which reads the form Bag.WriteInto writes, or through FromOlderItems, which reads a
 * plain array of item records.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The dropped bags' inventories: a death empties the player's set into one, and they are saved as inventories.</summary>
public sealed class PlayerBagInventories(PlayerInventory player) : IBagInventoryFactory
{
    public IReadOnlyList<object> TakeAllPlayerItems() => player.TakeAllItems();

    public IBagInventory Create(int slotCount, IReadOnlyList<object> items)
    {
        var inventory = new Inventory(slotCount, InventoryLayer.Base);
        foreach (var item in items)
        {
            // The list is typed as plain objects, so an entry that is not an ItemHolder is passed
            // over.
            if (item is ItemHolder holder) InventoryOperations.AddHolder(inventory, holder);
        }
        return new Bag(inventory);
    }

    public IBagInventory FromSave(JsonNode inventoryData) => new Bag(new Inventory(InventorySaveModel.FromJson(inventoryData)));

    public IBagInventory FromOlderItems(int slotCount, JsonNode? items)
    {
        var inventory = new Inventory(slotCount, InventoryLayer.Base);
        // Null or a node that is not an array gives an empty bag with slotCount slots.
        if (items is { IsArray: true })
        {
            foreach (var record in items)
            {
                var holder = ItemHolderFactory.Instance.FromSaveModel(ItemHolderSaveModel.FromJson(record));
                // A record that yields the null holder is left out, and the remaining records are
                // still read.
                if (!holder.IsNull) InventoryOperations.AddHolder(inventory, holder);
            }
        }
        return new Bag(inventory);
    }

    /// <summary>A dropped bag's items.</summary>
    public sealed class Bag(Inventory inventory) : IBagInventory
    {
        public Inventory Inventory { get; } = inventory;

        public void WriteInto(PlayerBagSaveModel model) => model.InventoryData = InventoryOperations.ToSaveModel(Inventory).ToJson();
    }
}
