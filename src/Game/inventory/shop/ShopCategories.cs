using Coastborne.Engine.Services;

namespace Coastborne.Game.Inventory.Shop;

/// <summary>The shop's tabs, in display order, as "MoneyShop.json" names them.</summary>
public static class ShopCategories
{
    public const string PackItems = "pack_items";
    public const string OtherItems = "other_items";

    public static readonly string[] All = { PackItems, "construction_items", "furniture_items", "weapons_and_tools_items", "tech_items", OtherItems };

    /// <summary>Logs each tab a shipped table lacks; the shop then shows that tab empty.</summary>
    public static void Check(IReadOnlyDictionary<string, List<string>> placedProducts)
    {
        if (placedProducts.Count == 0) return;
        foreach (string category in All)
        {
            if (!placedProducts.ContainsKey(category)) Log.Error($"MoneyShop.json: \"placed_products\" has no tab \"{category}\"");
        }
    }
}
