using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.World;

/// <summary>Makes bag inventories; the inventory subsystem supplies one, and bag contents read from a save are kept until then.</summary>
public interface IBagInventoryFactory
{
    /// <summary>Takes every item out of the player's inventory, for a bag the player leaves behind.</summary>
    IReadOnlyList<object> TakeAllPlayerItems();

    /// <summary>A new inventory of the given slots (layer Base) holding the items in order.</summary>
    IBagInventory Create(int slotCount, IReadOnlyList<object> items);

    /// <summary>The inventory as saved in "InventoryData".</summary>
    IBagInventory FromSave(JsonNode inventoryData);

    /// <summary>A 30-slot inventory holding the item holders of an older save's "Items", in order.</summary>
    IBagInventory FromOlderItems(int slotCount, JsonNode? items);
}
