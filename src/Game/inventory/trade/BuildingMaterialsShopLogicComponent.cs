/*
 * Runs a shop visit from opening to delivery. An interaction restocks the shelves, reprices the
 * cart and shows the panel; from then on each slot change in a cart comes back through
 * OnInventoryChanged, which stores the new total in the data component and sends an event.
 * BuyAndPack checks that all goods have a price, takes the money and lets SpawnCart turn the cart
 * into packages. OnInit must run before OnRestore, because the carts to listen to are reached
 * through the data component it looks up.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>
/// A shop of building materials: the player drags goods from the stock into the cart, pays its total in money and
/// the cart is packed into world packages at the shop's point. The stock is a full stack per priced item, topped up
/// at each opening; big goods are in the main stock and cart, pocket-sized ones in the small-items pair.
/// </summary>
public sealed class BuildingMaterialsShopLogicComponent : EntityLogicComponent, IInventoryChangeListener
{
    public const string SHOPPING_CART_CHANGED = "shopping_cart_changed";
    public const string NOTIFICATION_MESSAGE = "notification";
    public const string PanelName = "BuildingMaterialsShopPanel";
    public const string EntityParameter = "entity";
    public const string NotEnoughMoneyTextKey = "ui-not_enough_money";
    public const string UnpricedTextKey = "ui-cart_item_not_for_sale";
    public const string PackedMessage = "Materials shop: packed the cart for {0} money";

    private BuildingMaterialsShopDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<BuildingMaterialsShopDataComponent>();

    public override void OnRestore()
    {
        // Listening to both carts keeps the total right whichever layer the goods belong to;
        // OnDestroy removes the same listeners, so the carts stop calling a destroyed component.
        foreach (var cart in GetShoppingCarts()) cart.AddChangeListener(this);
        Owner?.RegisterForSave();
        // Goods already in a restored cart raise no change here, so the total is worked out once
        // by hand.
        RecalculateCartPrice();
    }

    public override void OnDestroy()
    {
        foreach (var cart in GetShoppingCarts()) cart.RemoveChangeListener(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenShopPanel();
    }

    public void OpenShopPanel()
    {
        // Stock and total are brought up to date before the panel is shown, so it opens on current
        // figures.
        RestockShop();
        RecalculateCartPrice();
        if (Owner is not null) PlayerUiPanels.ShowPanel(PanelName, UiParams.With(EntityParameter, Owner));
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        // Notices given for other reasons are ignored, so one slot change leads to one
        // recalculation and one event.
        if (!string.Equals(reason, Inventory.OnSlotChange, StringComparison.Ordinal)) return;
        RecalculateCartPrice();
        SendEvent(SHOPPING_CART_CHANGED, null);
    }

    /// <summary>
    /// Adds price times amount over both carts and stores the sum: 3 units at 40 and 2 at 15 give
    /// 150. Items without a price add nothing here, which is why BuyAndPack looks for them
    /// separately. The product is taken as long, so a large stack at a high price does not overflow
    /// int.
    /// </summary>
    public long RecalculateCartPrice()
    {
        if (data is null) return 0;
        long total = 0;
        foreach (var holder in CartHolders())
        {
            if (data.PriceList.TryGetValue(holder.Item.GetName(), out int price)) total += (long)price * holder.GetAmount();
        }
        return data.ShoppingCartPrice = total;
    }

    /// <summary>Pays the cart and packs it; a cart holding an item without a price is refused.</summary>
    public bool BuyAndPack()
    {
        if (data is null) return false;
        // This check comes before payment, because an unpriced item counts as 0 in the total and
        // would otherwise be packed for free. The first one found stops the purchase with the cart
        // untouched.
        foreach (var holder in CartHolders())
        {
            if (data.PriceList.ContainsKey(holder.Item.GetName())) continue;
            SendEvent(NOTIFICATION_MESSAGE, LocalizationTable.Get(UnpricedTextKey));
            return false;
        }
        // The total is counted afresh from the carts instead of read from the stored price, so the
        // charge matches what is packed next.
        long price = RecalculateCartPrice();
        // A refused payment returns before SpawnCart, so the goods stay in the cart and the player
        // can take some out and try again.
        if (!MoneyWallet.Instance.TrySpend(price))
        {
            SendEvent(NOTIFICATION_MESSAGE, LocalizationTable.Get(NotEnoughMoneyTextKey));
            return false;
        }
        SpawnCart();
        Engine.Services.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, PackedMessage, price));
        return true;
    }

    public void SpawnCart()
    {
        // The holders are gathered into a separate list first, because clearing the carts would
        // leave nothing to pack. Payment is not checked here; that is up to the caller.
        var holders = CartHolders();
        foreach (var cart in GetShoppingCarts()) InventoryOperations.Clear(cart);
        if (holders.Count == 0) return;
        // Without a set spawn point the packages appear at the shop entity's own position.
        var point = data?.SpawnResultPoint ?? Owner?.Transform;
        if (point is not null) WorldPackages.Spawn(holders, point.Position);
    }

    /// <summary>Fills the stock back to a full stack of each priced item.</summary>
    public void RestockShop()
    {
        if (data is null) return;
        foreach (var (name, _) in data.PriceList)
        {
            var item = ItemCatalog.Instance.GetItem(name);
            // A price list name that the catalogue does not know is skipped, and the remaining
            // goods are still stocked.
            if (item.IsNull) continue;
            if (GetShopInventory(item.Common.InventoryLayer) is not { } stock)
            {
                Engine.Services.Log.Warning($"{Owner?.TemplateName}: no stock for {name} of layer {item.Common.InventoryLayer}");
                continue;
            }
            // With a stack of 50 and 38 left, 12 are added. A stack size of 0 counts as 1, and a
            // stock already at or above the full stack gives 0 or less and is left alone.
            int missing = Math.Max(1, item.Common.MaxInSlot) - InventoryOperations.CountItem(stock, item);
            if (missing > 0) InventoryOperations.AddItem(stock, item, missing);
        }
    }

    public Inventory? GetShopInventory() => data?.InventoryData?.GetInventory(BuildingMaterialsShopDataComponent.MainInventoryName);

    public Inventory? GetShoppingCart() => data?.InventoryData?.GetInventory(BuildingMaterialsShopDataComponent.ShoppingCartName);

    public Inventory? GetSmallItemsInventory() => data?.InventoryData?.GetInventory(BuildingMaterialsShopDataComponent.SmallItemsInventoryName);

    public Inventory? GetSmallItemsCart() => data?.InventoryData?.GetInventory(BuildingMaterialsShopDataComponent.SmallItemsCartName);

    /// <summary>The stock that holds items of the layer, or none.</summary>
    public Inventory? GetShopInventory(InventoryLayer layer) =>
        GetShopInventory() is { } main && main.GetLayer() == layer ? main
        : GetSmallItemsInventory() is { } small && small.GetLayer() == layer ? small
        : null;

    /// <summary>
    /// A shop may lack either cart; the missing one is left out, so callers need no null checks.
    /// </summary>
    public IEnumerable<Inventory> GetShoppingCarts()
    {
        if (GetShoppingCart() is { } cart) yield return cart;
        if (GetSmallItemsCart() is { } small) yield return small;
    }

    private List<Holders.ItemHolder> CartHolders()
    {
        var holders = new List<Holders.ItemHolder>();
        foreach (var cart in GetShoppingCarts()) holders.AddRange(InventoryOperations.GetAllHolders(cart));
        return holders;
    }

    /// <summary>
    /// Hands out the data component's own dictionary, so a change made by a caller changes the
    /// shop's prices.
    /// </summary>
    public Dictionary<string, int> GetPriceList() => data?.PriceList ?? new Dictionary<string, int>();

    public long GetShoppingCartPrice() => data?.ShoppingCartPrice ?? 0;
}
