/*
 * Reads one weighted item entry of a loot table into read-only values. The constructor resolves
 * the item first, because its stackability decides whether an amount or a condition range is read,
 * and LootRanges corrects a reversed range. Missing names, unknown items and missing chances are
 * logged, and loading carries on with defaults.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Records;

/// <summary>One item a loot box may roll from an item spawn template.</summary>
public sealed class LootBoxItemSpawnTemplateNode
{
    /// <param name="where">The node's path in the table, for the log line of a bad range.</param>
    public LootBoxItemSpawnTemplateNode(JsonNode node, string where = "")
    {
        // Without a name, Item keeps the null item from its initializer, so the reads of Item
        // below still have an object to work on.
        if (node.Find("item_name") is null)
        {
            Log.Error("No item_name in LootBoxItemSpawnTemplateNode");
        }
        else
        {
            string itemName = node.GetString("item_name", string.Empty);
            Item = ItemCatalog.Instance.GetItem(itemName);
            if (Item.IsNull) Log.Error("SpawnableItem is ItemBaseNull on LootBoxItemSpawnTemplateNode with item " + itemName);
        }
        // Only one range is read; the other stays at 1..1 even if the table gives it. An amount of
        // 5..2 is logged and becomes 5..5.
        if (Item.Common.IsStackable) ItemAmount = LootRanges.Checked(node.GetIntRange("item_amount", 1, 1), where + ".item_amount");
        else ItemCondition = LootRanges.Checked(node.GetFloatRange("item_condition", 1f, 1f), where + ".item_condition");
        if (node.Find("chance_in_template") is null) Log.Error("No chance in template for " + Item.GetName());
        // A missing chance is logged above and becomes 0, while the three factors below default to
        // 1 without a log line.
        ChanceInTemplate = node.GetFloat("chance_in_template", 0f);
        LuckFactor = node.GetFloat("luck_factor", 1f);
        ComplexityFactor = node.GetFloat("complexity_factor", 1f);
        SpawnedFactor = node.GetFloat("spawned_factor", 1f);
        RequiredLootAmountToSpawn = node.GetFloat("required_loot_amount_to_spawn", 0f);
        RemoveLootAmountOnSpawn = node.GetFloat("remove_loot_amount_on_spawn", 0f);
    }

    public ItemBase Item { get; } = NullItemBase.Instance;

    /// <summary>Read for stackable items only.</summary>
    public IntRange ItemAmount { get; } = new(1, 1);

    /// <summary>Read for items that do not stack only.</summary>
    public FloatRange ItemCondition { get; } = new(1f, 1f);

    public float ChanceInTemplate { get; }

    public float LuckFactor { get; }

    public float ComplexityFactor { get; }

    public float SpawnedFactor { get; }

    public float RequiredLootAmountToSpawn { get; }

    public float RemoveLootAmountOnSpawn { get; }
}
