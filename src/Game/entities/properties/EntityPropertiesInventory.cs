/*
 * Turns the members of the inventory block into InventoryTemplate objects during construction,
 * passing the owner text along to them.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"inventory_properties": the entity's inventories, one template per member in table order.</summary>
public sealed class EntityPropertiesInventory : EntityProperties
{
    public const string Key = "inventory_properties";

    public EntityPropertiesInventory(JsonNode properties, string owner = "")
    {
        if (properties.Find(Key) is not { } block) return;
        // A list keeps the table order, so an inventory's index follows its place in the block;
        // reordering the members in the table changes those indexes.
        foreach (var (name, inventory) in block.ToObjectMap()) Inventories.Add(new InventoryTemplate(name, inventory, owner));
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public List<InventoryTemplate> Inventories { get; } = new();
}
