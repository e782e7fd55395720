using Coastborne.Game.Core.Json;

namespace Coastborne.Game.World.Records;

/// <summary>One member of "lootboxes" in "LootBoxesData.json", keyed by its id.</summary>
public sealed class LootBoxTemplate
{
    public LootBoxTemplate(string id, JsonNode node)
    {
        Id = id;
        Tag = node.GetString("tag", string.Empty);
        CooldownMinutes = node.GetFloat("cooldown", 0f);
        foreach (var (setName, set) in node.GetObjectMap("item_spawn_sets")) ItemSpawnSets.Add(new LootBoxItemSpawnSet(setName, set));
    }

    public string Id { get; }

    /// <summary>Key of the player's loot amount.</summary>
    public string Tag { get; }

    public float CooldownMinutes { get; }

    public List<LootBoxItemSpawnSet> ItemSpawnSets { get; } = new();
}
