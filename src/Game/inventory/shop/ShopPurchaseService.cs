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

    /// <summary>
    /// Pays and delivers, then writes the wallets and the inboxes at once: a purchase is final only when all of them
    /// reached the disk. Otherwise it is undone (the pack taken back, the money returned) and false comes back while
    /// the player can still afford it, which the shop tells apart from a refusal for money.
    /// </summary>
    public bool TryBuy(ShopItem item, int amount)
    {
        if (!CanAfford(item, amount)) return false;
        var money = MoneyWallet.Instance;
        long total = Total(item, amount);
        PayForItem(item, amount);
        var map = BuildItemMap(item, amount);
        long softCredit = TryCreditSoftCurrency(map);
        var targets = new List<SavedInbox>();
        if (softCredit == 0)
        {
            foreach (var inbox in inboxes())
                if (inbox is not null) targets.Add(inbox);
            Deliver(map, targets);
        }
        if (!WriteAll(money, softCredit, targets))
        {
            Undo(map, total, softCredit, targets);
            Log.Error($"Shop: the purchase of {item.Name} x{amount} could not be saved to disk; it was undone and the {total} money given back");
            return false;
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, BoughtMessage, item.Name, amount, total));
        return true;
    }

    private static bool WriteAll(MoneyWallet money, long softCredit, List<SavedInbox> targets)
    {
        bool written = money.Save(now: true);
        if (softCredit > 0) written &= SoftCurrencyWallet.Instance.Save(now: true);
        foreach (var inbox in targets) written &= inbox.Save(now: true);
        return written;
    }

    private static void Undo(Dictionary<ItemBase, int> map, long total, long softCredit, List<SavedInbox> targets)
    {
        foreach (var inbox in targets)
        {
            var inventory = inbox.Inbox.Inventory;
            foreach (var (content, count) in map)
                if (content.Common.InventoryLayer == inventory.GetLayer()) InventoryOperations.RemoveUpTo(inventory, content, count);
            inbox.Save(now: true);
        }
        if (softCredit > 0)
        {
            var soft = SoftCurrencyWallet.Instance;
            soft.SetAmount(Math.Max(0, soft.GetAmount() - softCredit), -softCredit);
            soft.Save(now: true);
        }
        var money = MoneyWallet.Instance;
        if (total > 0 && money.Add(total)) money.Save(now: true);
    }

    /// <summary>The soft dollars credited for a pack of nothing else, or 0 when the pack is not one.</summary>
    private static long TryCreditSoftCurrency(Dictionary<ItemBase, int> map)
    {
        if (map.Count != 1) return 0;
        foreach (var (content, count) in map)
        {
            if (!content.Names.Contains(SoftCurrencyItems.SoftDollarName) || count < 1 || count > MaxSoftCurrencyCredit) return 0;
            SoftCurrencyWallet.Instance.Add(count);
            return count;
        }
        return 0;
    }

    private static void Deliver(Dictionary<ItemBase, int> map, List<SavedInbox> targets)
    {
        // Each inbox takes the items of its own layer and leaves the rest to the other.
        foreach (var inbox in targets) inbox.AddItems(map, notify: true);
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
