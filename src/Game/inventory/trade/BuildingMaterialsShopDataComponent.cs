using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>The materials shop's stocks and carts (saved with the entity's inventories), price list and packing point.</summary>
public sealed class BuildingMaterialsShopDataComponent : EntityDataComponent
{
    public const string MainInventoryName = "main_inventory";
    public const string ShoppingCartName = "shopping_cart";

    // An inventory holds one layer, so pocket-sized goods (paint) have their own stock and cart beside the big ones.
    public const string SmallItemsInventoryName = "small_items_inventory";
    public const string SmallItemsCartName = "small_items_cart";

    public Transform? SpawnResultPoint { get; set; }

    public InventoryDataComponent? InventoryData => Owner?.GetDataComponent<InventoryDataComponent>();

    public long ShoppingCartPrice { get; set; }

    /// <summary>Item name to money price per unit; empty when the template has no list.</summary>
    public Dictionary<string, int> PriceList { get; private set; } = new(StringComparer.Ordinal);

    public override void OnInit()
    {
        if (Template?.HasProperty<EntityPropertiesItemsPriceList>() == true && Template.GetProperty<EntityPropertiesItemsPriceList>() is { IsSet: true } block) PriceList = block.Prices;
        else Engine.Services.Log.Warning($"{Template?.Name}: no \"{EntityPropertiesItemsPriceList.Key}\" block; the shop sells nothing");
    }
}
