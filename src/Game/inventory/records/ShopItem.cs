/*
 * Turns one shop table entry into a pack with its price, display texts and contents, resolving the
 * item names through ItemCatalog.Instance while it is constructed.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Records;

/// <summary>One member of "shop_items" in "ShopItems.json": a pack sold for money.</summary>
public sealed class ShopItem
{
    public ShopItem(string name, JsonNode node)
    {
        Name = name;
        LocalizedName = node.GetString("localized_name", string.Empty);
        LocalizedType = node.GetString("localized_type", "common");
        LocalizedDescription = node.GetString("localized_description", "common");
        Icon = node.GetString("icon", string.Empty);
        ShopPrice = node.GetInt("shop_price", 0);
        ItemsInPackage = ItemCatalog.Instance.ToItemAmountMap(node.GetIntMap("items_in_package"));
    }

    public string Name { get; }

    public string LocalizedName { get; }

    public string LocalizedType { get; }

    public string LocalizedDescription { get; }

    public string Icon { get; }

    public int ShopPrice { get; }

    /// <summary>
    /// Amounts in a single pack; how many packs are bought is a separate argument of the
    /// IShopPurchaseService methods.
    /// </summary>
    public Dictionary<ItemBase, int> ItemsInPackage { get; }
}
