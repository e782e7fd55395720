using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Records;

namespace Coastborne.Game.Inventory.Shop;

/// <summary>Buys shop packs for money and delivers them.</summary>
public interface IShopPurchaseService
{
    bool CanAfford(ShopItem item, int amount);

    void PayForItem(ShopItem item, int amount);

    Dictionary<ItemBase, int> BuildItemMap(ShopItem item, int amount);

    /// <summary>True when paid and delivered; false changes nothing.</summary>
    bool TryBuy(ShopItem item, int amount);
}
