using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.World;

/// <summary>
/// Bag inventories before the inventory subsystem is plugged in: saved contents are kept exactly as read and
/// written back under the key they came from, so no save loses a bag's items; the player has no items to drop.
/// </summary>
public sealed class KeptBagInventories : IBagInventoryFactory
{
    public IReadOnlyList<object> TakeAllPlayerItems() => Array.Empty<object>();

    public IBagInventory Create(int slotCount, IReadOnlyList<object> items) => new KeptInventory(null, null);

    public IBagInventory FromSave(JsonNode inventoryData) => new KeptInventory(inventoryData.ToString(), null);

    public IBagInventory FromOlderItems(int slotCount, JsonNode? items) => new KeptInventory(null, items?.ToString());

    private sealed class KeptInventory : IBagInventory
    {
        private readonly string? inventoryData;
        private readonly string? olderItems;

        public KeptInventory(string? inventoryData, string? olderItems)
        {
            this.inventoryData = inventoryData;
            this.olderItems = olderItems;
        }

        public void WriteInto(PlayerBagSaveModel model)
        {
            if (inventoryData is not null) model.InventoryData = JsonNode.Parse(inventoryData);
            else if (olderItems is not null) model.Items = JsonNode.Parse(olderItems);
        }
    }
}
