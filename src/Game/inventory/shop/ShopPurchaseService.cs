using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player;

namespace Coastborne.Game.Inventory.Shop;

/// <summary>
/// Pays a pack from the money wallet and delivers it: a pack of soft dollars only credits the soft-currency wallet,
/// any other goes into the player's inboxes.
/// </summary>
public sealed class ShopPurchaseService : IShopPurchaseService
{
    public const int MaxSoftCurrencyCredit = 999_998;
    public const string BoughtMessage = "Shop: bought {0} x{1} for {2} money";

    private readonly Func<IEnumerable<SavedInbox?>> inboxes;

    /// <param name="inboxes">Where packs go; the player's inbox and construction inbox when not given.</param>
    public ShopPurchaseService(ShopManager? manager, Func<IEnumerable<SavedInbox?>>? inboxes = null)
    {
        Manager = manager;
        this.inboxes = inboxes ?? PlayerInboxes;
    }

    public ShopManager? Manager { get; }

    public static long Total(ShopItem item, int amount) => (long)amount * item.ShopPrice;

    public bool CanAfford(ShopItem item, int amount) =>
        item.ShopPrice >= 0 && amount >= 0 && MoneyWallet.Instance.GetAmount() >= Total(item, amount);

    public void PayForItem(ShopItem item, int amount)
    {
        long total = Total(item, amount);
        long money = MoneyWallet.Instance.GetAmount();
        if (money >= total && total >= 0) MoneyWallet.Instance.SetAmount(money - total, -total);
    }

    public Dictionary<ItemBase, int> BuildItemMap(ShopItem item, int amount)
    {
        var map = new Dictionary<ItemBase, int>();
        foreach (var (content, count) in item.ItemsInPackage) map[content] = (int)Math.Clamp((long)count * amount, 0, int.MaxValue);
        return map;
    }

    public bool TryBuy(ShopItem item, int amount)
    {
        if (!CanAfford(item, amount)) return false;
        PayForItem(item, amount);
        var map = BuildItemMap(item, amount);
        if (!TryCreditSoftCurrency(map)) Deliver(map);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, BoughtMessage, item.Name, amount, Total(item, amount)));
        return true;
    }

    private static bool TryCreditSoftCurrency(Dictionary<ItemBase, int> map)
    {
        if (map.Count != 1) return false;
        foreach (var (content, count) in map)
        {
            if (!content.Names.Contains(SoftCurrencyItems.SoftDollarName) || count < 1 || count > MaxSoftCurrencyCredit) return false;
            SoftCurrencyWallet.Instance.Add(count);
        }
        return true;
    }

    private void Deliver(Dictionary<ItemBase, int> map)
    {
        // Each inbox takes the items of its own layer and leaves the rest to the other.
        foreach (var inbox in inboxes()) inbox?.AddItems(map, notify: true);
    }

    private static IEnumerable<SavedInbox?> PlayerInboxes()
    {
        var model = PlayerGlobalEntityLink.Current?.Model;
        if (model is null)
        {
            Log.Error("Shop: no player to deliver the pack to");
            return [];
        }
        return [model.Inbox, model.ConstructionInbox];
    }
}
