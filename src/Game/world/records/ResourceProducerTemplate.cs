/*
 * Turns one producer's JSON node into typed values, all read in the constructor. Item names are
 * resolved through the item catalogue there and then, so the catalogue has to be usable before a
 * template is built. Amount ranges, here and in the drop templates, go through LootRanges.Checked
 * with the table name and a path such as templates.oak.resources_by_hit.log, which says where a
 * range came from.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Records;

/// <summary>One member of "templates" in "ProducerTemplates.json": a tree, rock or other mined resource.</summary>
public sealed class ResourceProducerTemplate
{
    public const string TableName = "ProducerTemplates.json";

    public ResourceProducerTemplate(JsonNode node, string name = "")
    {
        LocalizedName = node.GetString("localized_name", string.Empty);
        // The match is exact and case-sensitive: "Wood", a missing key or an unknown word gives
        // None without an error.
        ResourceType = node.GetString("resource_type", string.Empty) switch
        {
            "wood" => ResourceType.Wood,
            "stone" => ResourceType.Stone,
            _ => ResourceType.None,
        };
        MaxConditionHitPoints = node.GetFloat("max_condition_hit_points", 0f);
        MaxMiningHitPoints = node.GetFloat("max_mining_hit_points", 0f);
        foreach (var (itemName, range) in node.GetIntRangeMap("resources_by_hit"))
            ResourcesByHit[ItemCatalog.Instance.GetItem(itemName)] = LootRanges.Checked(range, $"templates.{name}.resources_by_hit.{itemName}", TableName);
        foreach (var (key, drop) in node.GetObjectMap("resources_by_destroy"))
            ResourcesByDestroy.Add(new ResourceDropTemplate(drop, $"templates.{name}.resources_by_destroy.{key}"));
    }

    public string LocalizedName { get; }

    public ResourceType ResourceType { get; }

    public float MaxConditionHitPoints { get; }

    public float MaxMiningHitPoints { get; }

    /// <summary>Items with the amount range each hit gives, in table order.</summary>
    public Dictionary<ItemBase, IntRange> ResourcesByHit { get; } = new();

    public List<ResourceDropTemplate> ResourcesByDestroy { get; } = new();
}
