/*
 * Buys item packs with money and checks both sides of the trade: the balances, and the contents of
 * the two inboxes that receive the goods. The wallets come from the base fixture, while the
 * inboxes write through a save store whose file layer can be made to fail. A purchase therefore
 * passes from the money wallet to an inbox or the soft-currency wallet and on to disk, and the
 * tests check that a refusal or failed write leaves no trace. Contents turns an inventory into a
 * short text for comparison.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Shop;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class ShopPurchaseTests : TradeTest
{
    private readonly SaveStoreFixture saves = new();
    private readonly PlayerInbox inbox;
    private readonly ConstructionInbox construction;
    private readonly ShopPurchaseService shop;

    public ShopPurchaseTests()
    {
        // Both inboxes share one store and are kept apart by their names. The tests expect apples
        // and notes in the first and planks in the second.
        inbox = new PlayerInbox(saves.Store, new InboxModuleSettings("inbox", SaveStoreFixture.PassPhrase));
        construction = new ConstructionInbox(saves.Store, new InboxModuleSettings("construction_inbox", SaveStoreFixture.PassPhrase));
        shop = new ShopPurchaseService(null, () => [inbox, construction]);
    }

    public override void Dispose()
    {
        saves.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// In the first row 5 packs at 20 use up exactly 100 money and give 5 apples and 10 planks;
    /// with 99 nothing happens. A pack of dollars alone is credited to the wallet, as in 3 x 1000,
    /// but dollars packed together with apples arrive as notes in the inbox. A price of 0 is
    /// allowed, a negative one is refused. In 32 bits int.MaxValue x 10 would wrap to -10, hence
    /// the wider total.
    /// </summary>
    [Theory]
    // Money, price, packs, contents -> bought, money left, soft currency gained, in the inbox, in the construction inbox.
    [InlineData(100, 20, 5, """{ "apple": 1, "plank": 2 }""", true, 0, 0, "apple:5", "plank:10")]
    [InlineData(99, 20, 5, """{ "apple": 1 }""", false, 99, 0, "", "")]
    [InlineData(100, 0, 3, """{ "soft_dollar": 1000 }""", true, 100, 3000, "", "")]
    // Beyond 999,998 dollars the pack is delivered as notes.
    [InlineData(100, 10, 2, """{ "soft_dollar": 500000 }""", true, 80, 0, "soft_dollar:1000000", "")]
    [InlineData(100, 10, 1, """{ "soft_dollar": 5, "apple": 2 }""", true, 90, 0, "soft_dollar:5 apple:2", "")]
    [InlineData(100, -5, 1, """{ "apple": 1 }""", false, 100, 0, "", "")]
    // The total is counted in 64 bits: a huge price times ten is refused, never wrapped round to a small one.
    [InlineData(100, int.MaxValue, 10, """{ "apple": 1 }""", false, 100, 0, "", "")]
    public void TryBuy_PaysWithMoneyAndDeliversThePack(long money, int price, int packs, string contents, bool bought, long moneyLeft, long softGained,
        string inInbox, string inConstruction)
    {
        // The second argument is the change from the current balance, so the new amount and the
        // reported difference agree.
        MoneyWallet.Instance.SetAmount(money, money - MoneyWallet.Instance.GetAmount());
        var item = new ShopItem("pack", JsonNode.Parse($$"""{ "shop_price": {{price}}, "items_in_package": {{contents}} }"""));

        Assert.Equal(bought, shop.TryBuy(item, packs));

        Assert.Equal(moneyLeft, MoneyWallet.Instance.GetAmount());
        Assert.Equal(SoftCurrencyWallet.StartingAmount + softGained, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal(inInbox, Contents(inbox.GetInventory().Inventory));
        Assert.Equal(inConstruction, Contents(construction.GetInventory().Inventory));
        // The purchase message must appear exactly when the purchase succeeded. The cast keeps the
        // expected total from overflowing in the row with the huge price.
        Assert.Equal(bought, Log.Messages.Any(m => m.Text == $"Shop: bought pack x{packs} for {(long)packs * price} money"));
    }

    [Fact]
    public void APackWhoseInboxCannotBeWritten_IsUndone_WithTheMoneyBack_AndBoughtOnceTheDiskTakesIt()
    {
        MoneyWallet.Instance.SetAmount(100, 100 - MoneyWallet.Instance.GetAmount());
        var item = new ShopItem("pack", JsonNode.Parse("""{ "shop_price": 20, "items_in_package": { "apple": 1 } }"""));
        // Makes every write fail from here on. The 100 money covers 5 x 20 exactly, so the disk is
        // the only thing that can stop this purchase.
        saves.Files.FailWrite = _ => true;

        Assert.False(shop.TryBuy(item, 5));

        Assert.Equal(100, MoneyWallet.Instance.GetAmount());
        Assert.Equal("", Contents(inbox.GetInventory().Inventory));
        // Still affordable: the shop tells a purchase that was not saved from one refused for money.
        Assert.True(shop.CanAfford(item, 5));
        Assert.Contains(Log.Messages, m => m.Text.Contains("Shop: the purchase of pack x5 could not be saved to disk; it was undone", StringComparison.Ordinal));

        saves.Files.FailWrite = _ => false;
        Assert.True(shop.TryBuy(item, 5));
        // Pending writes must finish before a second inbox reads the same store. Finding 5 apples
        // there, not 10, shows that the purchase reached the disk and the undone attempt left
        // nothing behind.
        saves.RunUntilWritesDone();
        var again = new PlayerInbox(saves.Store, new InboxModuleSettings("inbox", SaveStoreFixture.PassPhrase));
        Assert.Equal("apple:5", Contents(again.GetInventory().Inventory));
        Assert.Equal(0, MoneyWallet.Instance.GetAmount());
    }

    [Fact]
    public void TheOfflineMoneyButton_GrantsAHundredForNothing()
    {
        // The balance is read first, so the check is on the gain of 100 and not on a fixed total.
        long before = MoneyWallet.Instance.GetAmount();

        Assert.True(new OfflineMoneyTopUpService().TopUp());

        Assert.Equal(before + 100, MoneyWallet.Instance.GetAmount());
        Assert.Contains(Log.Messages, m => m.Text == OfflineMoneyTopUpService.GrantMessage);
    }

    /// <summary>
    /// Adds up stacks of the same item, since a large delivery can be spread over many slots, and
    /// lists the totals in the order first met. That order matters to expectations such as
    /// "soft_dollar:5 apple:2". An empty inventory gives an empty string.
    /// </summary>
    private static string Contents(IInventory inventory)
    {
        var totals = new List<(string Name, int Count)>();
        foreach (var holder in InventoryOperations.GetAllHolders(inventory))
        {
            int at = totals.FindIndex(t => t.Name == holder.Item.GetName());
            if (at < 0) totals.Add((holder.Item.GetName(), holder.GetAmount()));
            else totals[at] = (totals[at].Name, totals[at].Count + holder.GetAmount());
        }
        return string.Join(" ", totals.Select(t => t.Name + ":" + t.Count));
    }
}
