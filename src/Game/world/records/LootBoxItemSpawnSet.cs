using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Records;

/// <summary>One roll of a loot box: a chance, an item spawn template and how many picks it makes.</summary>
public sealed class LootBoxItemSpawnSet
{
    public LootBoxItemSpawnSet(string name, JsonNode node)
    {
        Name = name;
        SpawnTemplateName = node.GetString("spawn_template", string.Empty);
        if (GameDataModel.LootBoxItemSpawns.TryGetValue(SpawnTemplateName, out var template)) SpawnTemplate = template;
        else Log.Error("No spawnTemplateName " + SpawnTemplateName + " in ModelsData.LootBoxItemSpawnTemplates");
        if (node.Find("chance") is null) Log.Error("No chance of rolling of spawn set: " + name);
        Chance = node.GetInt("chance", 0);
        if (node.Find("spawn_template_items_amount") is null) Log.Error("No spawn_template_items_amount in spawn set: " + name);
        SpawnTemplateItemsAmount = LootRanges.Checked(node.GetIntRange("spawn_template_items_amount", 1, 1), $"item_spawn_sets.{name}.spawn_template_items_amount");
    }

    public string Name { get; }

    public string SpawnTemplateName { get; }

    /// <summary>Null when no item spawn template has the name.</summary>
    public LootBoxItemSpawnTemplate? SpawnTemplate { get; }

    /// <summary>Percent chance that the set rolls at all.</summary>
    public int Chance { get; }

    public IntRange SpawnTemplateItemsAmount { get; }
}
