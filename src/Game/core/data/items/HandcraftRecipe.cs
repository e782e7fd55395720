/*
 * Turns one hand-craft entry into typed fields, all read in the constructor. Ingredient names
 * become items through ItemCatalog, so the items must be loaded before the recipes.
 */
using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>One member of "handcraftable" in "CraftProperties.json"; its fields come from the block "craft_properties".</summary>
public sealed class HandcraftRecipe
{
    public const string Key = "craft_properties";

    public HandcraftRecipe(string name, JsonNode entry)
    {
        Name = name;
        // An entry without the block keeps only its name, and the fallbacks below don't apply:
        // CraftCategory stays empty rather than "common", and PlayerLevelRequirement stays 0
        // rather than 1.
        if (entry.Find(Key) is not { } block) return;
        CraftCategory = block.GetString("craft_category", "common");
        CraftCategoryOrder = block.GetInt("craft_category_order", 0);
        PlayerLevelRequirement = block.GetInt("player_level_requirement", 1);
        SkillPointsToUnlock = block.GetInt("skill_points_to_unlock", 0);
        UnlockedByDefault = block.GetBool("unlocked_by_default", false);
        CraftTime = block.GetFloat("craft_time", 0f);
        ItemColor = block.GetColor("item_color");
        BenchRequirement = block.GetString("bench_requirement", string.Empty);
        // The table maps item names to whole amounts; the catalog swaps each name for its
        // ItemBase, so later code needs no lookup by name.
        Recipe = ItemCatalog.Instance.ToItemAmountMap(block.GetIntMap("recipe"));
        IsSet = true;
    }

    /// <summary>The recipe's name, normally the name of the item it makes.</summary>
    public string Name { get; set; }

    public bool IsSet { get; set; }

    public string CraftCategory { get; set; } = string.Empty;

    public int CraftCategoryOrder { get; set; }

    public int PlayerLevelRequirement { get; set; }

    public int SkillPointsToUnlock { get; set; }

    public bool UnlockedByDefault { get; set; }

    public float CraftTime { get; set; }

    public Vector4 ItemColor { get; set; }

    public string BenchRequirement { get; set; } = string.Empty;

    public Dictionary<ItemBase, int> Recipe { get; set; } = new();
}
