/*
 * Covers buying from racks: paying by notes and coins or from the bank account, delivery into the
 * pockets or the world, and the refusals that must leave the player's money as it was. The
 * constructor defines an apple rack and a wheel rack, both charging 7 a piece, and the tests call
 * Buy on a rack's logic component. They then compare the result code with what the pockets, the
 * global soft-currency account and the world hold. The last test reads the racks through a shop
 * building's map icon.
 */
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class BuyPointTests : TradeTest
{
    public BuyPointTests()
    {
        DefineEntity("apple_rack", root =>
        {
            root.AddComponent<ItemsBuyDataComponent>().AmountRange = new IntRange(1, 5);
            root.AddComponent<ItemsBuyLogicComponent>();
        }, """{"buy_items_properties":{"item_to_buy":"apple","price":7}}""");
        DefineEntity("wheel_rack", root =>
        {
            root.AddComponent<ItemsBuyDataComponent>().AmountRange = new IntRange(1, 1);
            root.AddComponent<ItemsBuyLogicComponent>();
            // The spawn components make this rack deliver its item into the world, which is why
            // the tests count world items here and not pocket items.
            root.AddComponent<SpawnBigItemInAreaDataComponent>();
            root.AddComponent<SpawnBigItemInAreaLogicComponent>();
        }, """{"buy_items_properties":{"item_to_buy":"wheel","price":7}}""");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABigItemBuy_SpawnsItInTheWorld_AndOneThatSpawnsNothing_IsGivenBack(bool byCash)
    {
        Give("soft_dollar", 20);
        var rack = Create("wheel_rack").GetLogicComponent<ItemsBuyLogicComponent>()!;

        Assert.Equal(BuyItemTransactionResult.Success, rack.Buy(1, byCash));
        Assert.Single(WorldItems());
        // Only the chosen means of payment drops by 7: notes go from 20 to 13 with the account at
        // 100, or the account goes from 100 to 93 with all 20 notes kept.
        Assert.Equal(byCash ? (13, 100L) : (20, 93L), (Count("soft_dollar"), SoftCurrencyWallet.Instance.GetAmount()));

        // No level to spawn into: the item never appears, so the money comes back.
        var level = Spawner.Entities;
        Spawner.Entities = null;
        var result = rack.Buy(1, byCash);
        Spawner.Entities = level;

        Assert.Equal(BuyItemTransactionResult.NotEnoughInventoryPlace, result);
        Assert.Single(WorldItems());
        // The totals equal those after the first purchase, so the 7 went back to where it was paid
        // from, notes or account.
        Assert.Equal(byCash ? (13, 100L) : (20, 93L), (Count("soft_dollar"), SoftCurrencyWallet.Instance.GetAmount()));
    }

    [Theory]
    // Notes go first, the rest in coins.
    [InlineData(5, 4, 1, BuyItemTransactionResult.Success, 0, 2)]
    [InlineData(20, 0, 2, BuyItemTransactionResult.Success, 6, 0)]
    // Six in all is short of seven: nothing is taken.
    [InlineData(3, 3, 1, BuyItemTransactionResult.NotEnoughMoney, 3, 3)]
    public void PayingByCash_TakesNotesThenCoins_OrNothing(int dollars, int coins, int count, BuyItemTransactionResult expected, int dollarsLeft, int coinsLeft)
    {
        Give("soft_dollar", dollars);
        Give("soft_coin", coins);

        // A note and a coin are each worth one. For one apple at 7, five notes and four coins give
        // up all five notes and two coins, leaving 0 and 2; for two apples at 14, twenty notes
        // leave 6.
        var result = Rack().Buy(count, payWithItems: true);

        Assert.Equal(expected, result);
        Assert.Equal((dollarsLeft, coinsLeft), (Count("soft_dollar"), Count("soft_coin")));
        Assert.Equal(expected == BuyItemTransactionResult.Success ? count : 0, Count("apple"));
        Assert.Equal(SoftCurrencyWallet.StartingAmount, SoftCurrencyWallet.Instance.GetAmount());
    }

    [Fact]
    public void PayingByBank_SpendsTheSoftCurrencyAccount()
    {
        Assert.Equal(BuyItemTransactionResult.Success, Rack().Buy(3, payWithItems: false));

        Assert.Equal(100 - 21, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal(3, Count("apple"));
        // The account stands at 79 after three apples, so spending 75 leaves 4, which is short of
        // the 7 for one more.
        Assert.True(SoftCurrencyWallet.Instance.TrySpend(75));
        Assert.Equal(BuyItemTransactionResult.NotEnoughMoney, Rack().Buy(1, payWithItems: false));
        Assert.Equal((4L, 3), (SoftCurrencyWallet.Instance.GetAmount(), Count("apple")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoRoomForTheItem_ChargesNothing(bool byCash)
    {
        Give("soft_dollar", 50);
        // The knives use up the space left beside the notes. Paying 7 of the 50 notes would still
        // leave 43 in the pockets, so cash has to be refused just as the bank payment is.
        for (int i = 0; i < 3; i++) InventoryOperations.AddItem(Pockets, Item("knife"), 1);

        Assert.Equal(BuyItemTransactionResult.NotEnoughInventoryPlace, Rack().Buy(1, byCash));

        Assert.Equal((50, 100L), (Count("soft_dollar"), SoftCurrencyWallet.Instance.GetAmount()));
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(5, 50, 5, 10)]
    [InlineData(12, 3, 10, 10)]
    public void TheAmountRange_IsKeptWithinOneToAStack(int min, int max, int lower, int upper)
    {
        // The lower bound is held between 1 and the apple's stack of 10, and the upper bound
        // between that lower bound and 10. So 12 to 3 becomes 10 to 10: the minimum drops to the
        // stack size and lifts the maximum with it.
        var range = ItemsBuyLogicComponent.ClampRange(new IntRange(min, max), Item("apple"));

        Assert.Equal((lower, upper), (range.Min, range.Max));
    }

    /// <summary>
    /// Each call creates a new rack, so two purchases in one test share only the pockets and the
    /// account.
    /// </summary>
    private ItemsBuyLogicComponent Rack()
    {
        var entity = Create("apple_rack");
        return entity.GetLogicComponent<ItemsBuyLogicComponent>()!;
    }

    private void Give(string item, int amount)
    {
        // Theory rows pass 0 for a currency the player does not hold, and nothing is added then.
        if (amount > 0) InventoryOperations.AddItem(Pockets, Item(item), amount);
    }

    private int Count(string item) => InventoryOperations.CountItem(Pockets, Item(item));

    [Fact]
    public void TheStoresMapIcon_ListsWhatEachOfItsRacksSells()
    {
        var apples = Create("apple_rack");
        var wheels = Create("wheel_rack");
        // The racks are handed over as a list, and the icon must return one group per rack in that
        // same order, not one merged list of items.
        var shop = Coastborne.Game.World.Trade.TradeObjects.BuildShopBuilding(null, "shop@1", System.Numerics.Vector3.Zero, [apples, wheels]);

        var offers = shop.SceneObject.GetComponent<Coastborne.Game.World.Map.GlobalMapEntityShopBuildingLogicComponent>()!.OffersPerRack();

        Assert.Equal([["apple"], ["wheel"]], offers.Select(rack => rack.Cast<Coastborne.Game.Core.Data.Items.ItemBase>().Select(item => item.GetName()).ToArray()).ToArray());
    }
}
