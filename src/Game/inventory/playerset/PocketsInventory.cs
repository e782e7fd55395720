/*
 * Holds the pockets' inventory, which CreateNew and Restore replace with a new object, so a
 * reference taken from Inventory earlier no longer points at the current pockets.
 */
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The player's ten pockets.</summary>
public sealed class PocketsInventory
{
    public const int SlotCount = 10;

    public Inventory Inventory { get; private set; } = new(SlotCount, InventoryLayer.Base);

    public void CreateNew(StartingInventory kit)
    {
        Inventory = new Inventory(SlotCount, InventoryLayer.Base);
        StartingKitFiller.Add(Inventory, kit.Pockets);
    }

    public void Restore(InventorySaveModel? record)
    {
        Inventory = record is null ? new Inventory(SlotCount, InventoryLayer.Base) : new Inventory(record);
        // A record brings its own slot count, so the inventory is brought to SlotCount whatever
        // was saved.
        InventoryOperations.Resize(Inventory, SlotCount);
    }

    public InventorySaveModel ToSaveModel() => InventoryOperations.ToSaveModel(Inventory);
}
