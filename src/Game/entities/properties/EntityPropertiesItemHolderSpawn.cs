using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"item_holder_spawn_properties" (read only when not null): the items a spawner puts out.</summary>
public sealed class EntityPropertiesItemHolderSpawn : EntityProperties
{
    public const string Key = "item_holder_spawn_properties";

    public EntityPropertiesItemHolderSpawn(JsonNode properties)
    {
        if (properties.Find(Key) is not { IsNull: false } block) return;
        Type = block.GetString("type", string.Empty);
        // An unknown name keeps its entry under the null item, after the catalogue's warning.
        foreach (var (itemName, range) in block.GetObjectMap("items_to_spawn"))
            ItemsToSpawn[ItemCatalog.Instance.GetItem(itemName)] = range.ToIntRange(0, 1);
        ProducePerSpawn = block.GetIntRange("produce_per_spawn", 1, 1);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string Type { get; private set; } = string.Empty;

    public Dictionary<ItemBase, IntRange> ItemsToSpawn { get; } = new();

    public IntRange ProducePerSpawn { get; private set; } = new(1, 1);
}
