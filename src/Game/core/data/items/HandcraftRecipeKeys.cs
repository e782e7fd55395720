namespace Coastborne.Game.Core.Data.Items;

/// <summary>The keys a hand-craft recipe entry and its block may hold.</summary>
internal static class HandcraftRecipeKeys
{
    public static readonly HashSet<string> Entry = new(StringComparer.Ordinal) { HandcraftRecipe.Key };

    public static readonly HashSet<string> Block = new(StringComparer.Ordinal)
    {
        "craft_category", "craft_category_order", "player_level_requirement", "skill_points_to_unlock",
        "unlocked_by_default", "craft_time", "item_color", "bench_requirement", "recipe",
    };
}
