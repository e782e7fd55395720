/*
 * Runs a pawn shop entity built from JSON through its stock roll, its purchases from the player
 * and its sales to the player. A test creates shops with Shop, then either puts a holder on the
 * buying counter and calls SellToShop, or drags the first stock stack into the pockets and settles
 * it with Buy or CancelBuy. The constructor points static hooks at this instance's transfer
 * controller and pockets, so it has to run before a shop trades. The money range has equal ends,
 * which makes the expected balances exact.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Transfer;
using Coastborne.Game.Stations.PawnShop;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Traffic.People;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Stations;

public sealed class PawnShopTests : CityServicesTest
{
    /// <summary>
    /// Ranges with equal ends make the roll predictable: 30 money and 10 gasoline_cell. The knife
    /// has chance 0, so it must stay out of stock. Seven kinds are listed under items_to_buy while
    /// a shop takes six, so a roll leaves one out and no test may rely on a given kind being
    /// bought.
    /// </summary>
    private const string Properties = """
        {"inventory_properties":{"sell_inventory":{"slot_count":4,"layer":"base","slots_requirement":"trader"},"buy_inventory":{"slot_count":1,"layer":"base"}},
         "daily_sell_properties":{"cooldown_hours":24,"money_limit":{"min":30,"max":30},
          "items_to_sell":{"gasoline_cell":{"amount":{"min":10,"max":10},"soft_price":4},"knife":{"amount":{"min":1,"max":1},"chance":0,"soft_price":15}},
          "items_to_buy":{"rope":{"soft_price":7},"wood":{"soft_price":1},"stone":{"soft_price":1},"apple":{"soft_price":1},"pie":{"soft_price":2},"tea":{"soft_price":1},"jam":{"soft_price":1}}}}
        """;

    /// <summary>
    /// Drag drives the same controller that the shops reach through the static hook, which is how a
    /// shop learns of a drag it did not start itself.
    /// </summary>
    private readonly ItemTransferController transfers = new();
    /// <summary>
    /// Six slots give indexes 0 to 5; Drag drops on 5, well away from the coins the tests add
    /// beforehand.
    /// </summary>
    private readonly Coastborne.Game.Inventory.Inventory pockets = new(6, InventoryLayer.Base);

    /// <summary>
    /// The "trader" requirement is named by sell_inventory in the JSON, so it is registered before
    /// a test can create a shop from that template.
    /// </summary>
    public PawnShopTests()
    {
        GameDataModel.SlotRequirements["trader"] = new SlotRequirementTemplate(JsonNode.Parse("""{"confirm_type":"trader"}"""));
        DefineEntity("shop_vendor", root => root.AddComponent<HumanoidVendorLogicComponent>());
        DefineEntity("pawn", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<PawnShopDataComponent>();
            root.AddComponent<PawnShopLogicComponent>();
        }, Properties);
        PawnShopTransfers.Controller = () => transfers;
        VendorPayment.PlayerInventory = () => pockets;
    }

    /// <summary>
    /// Comparing the plain count with the distinct count shows that the six kinds are drawn without
    /// repeats. The log reports one stack because the knife lost its draw and the ten cells share a
    /// slot.
    /// </summary>
    [Fact]
    public void ARoll_StocksWhatWinsItsDraw_BuysSixKinds_AndSetsTheMoney()
    {
        var shop = Shop();

        Assert.Equal(10, InventoryOperations.CountItem(shop.Data!.SellInventory!, Item("gasoline_cell")));
        Assert.Equal(0, InventoryOperations.CountItem(shop.Data.SellInventory!, Item("knife")));
        Assert.Equal(6, shop.GetItemsToBuy().Count);
        Assert.Equal(6, shop.GetItemsToBuy().Distinct().Count());
        Assert.Equal(30, shop.GetShopMoney());
        Assert.Contains(Log.Messages, m => m.Text == "Pawn shop \"pawn\" stock rolled: 1 stacks, buys 6 kinds, money 30");
    }

    /// <summary>
    /// Rope is priced at 7, so three at half condition give 7 * 3 * 0.5 = 10.5, cut to 10, and two
    /// in full condition give 14. At condition 0 the item still counts as valid and is simply worth
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, 10)]
    [InlineData(1f, 2, 14)]
    [InlineData(0f, 3, 0)]
    public void TheOffer_IsThePriceTimesTheAmount_ScaledByTheConditionAndRoundedDown(float condition, int amount, int offer)
    {
        var shop = Shop();
        Accept(shop, "rope");
        var holder = ItemHolderFactory.Instance.CreateWithAmount(Item("rope"), amount);
        holder.SetConditionObject(new ItemCondition { Value = condition });
        Counter(shop, holder);

        Assert.Equal(SellItemResult.ValidItem, shop.CheckItemToSell());
        Assert.Equal(offer, shop.GetSellOffer());
    }

    /// <summary>
    /// Five ropes come to 35, above the shop's 30, so SellToShop returns false and the ropes must
    /// still lie on the counter. The knife fails earlier, on its kind, before money matters.
    /// </summary>
    [Fact]
    public void AKindTheShopDoesNotBuy_IsRefused_AndAnAffordableSaleTakesTheItemForItsMoney()
    {
        var shop = Shop();
        Accept(shop, "rope");
        Counter(shop, ItemHolderFactory.Instance.CreateWithAmount(Item("knife"), 1));
        Assert.Equal(SellItemResult.InvalidItem, shop.CheckItemToSell());
        Assert.False(shop.SellToShop());

        Counter(shop, ItemHolderFactory.Instance.CreateWithAmount(Item("rope"), 5));
        Assert.Equal(35, shop.GetSellOffer());
        Assert.False(shop.SellToShop());
        Assert.Equal(5, InventoryOperations.CountItem(shop.Data!.BuyInventory!, Item("rope")));
    }

    /// <summary>
    /// Three cells at 4 cost 12: coins go from 30 to 18 and the shop from 30 to 42. That income is
    /// what lets the shop pay 35 for five ropes, leaving 7, a sale its starting money would not
    /// cover.
    /// </summary>
    [Fact]
    public void BuyingPartOfAStack_SplitsIt_PaysTheShop_AndThenTheShopCanAffordMore()
    {
        var shop = Shop();
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 30);
        Drag(shop, pockets);
        Assert.True(shop.HasPendingTransfer);
        Assert.Equal(Item("gasoline_cell"), shop.GetItemToBuy());
        Assert.Equal(4, shop.GetPrice());

        Assert.Equal(BuyItemTransactionResult.Success, shop.Buy(3, payWithItems: true));

        Assert.Equal(3, InventoryOperations.CountItem(pockets, Item("gasoline_cell")));
        Assert.Equal(7, InventoryOperations.CountItem(shop.Data!.SellInventory!, Item("gasoline_cell")));
        Assert.Equal(18, InventoryOperations.CountItem(pockets, Item("soft_coin")));
        Assert.Equal(42, shop.GetShopMoney());
        Accept(shop, "rope");
        Counter(shop, ItemHolderFactory.Instance.CreateWithAmount(Item("rope"), 5));
        Assert.True(shop.SellToShop());
        Assert.Equal(7, shop.GetShopMoney());
    }

    /// <summary>
    /// Two cells cost 8 against 5 coins. The failed Buy leaves the drag open so that a smaller
    /// amount could still be tried, which means the stack returns to stock only through CancelBuy.
    /// </summary>
    [Fact]
    public void ABuyThePlayerCannotAfford_KeepsTheTransferWaiting_AndCancellingPutsTheStackBack()
    {
        var shop = Shop();
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 5);
        Drag(shop, pockets);

        Assert.Equal(BuyItemTransactionResult.NotEnoughMoney, shop.Buy(2, payWithItems: true));
        Assert.True(shop.HasPendingTransfer);
        shop.CancelBuy();

        Assert.Equal(10, InventoryOperations.CountItem(shop.Data!.SellInventory!, Item("gasoline_cell")));
        Assert.Equal(5, InventoryOperations.CountItem(pockets, Item("soft_coin")));
        Assert.Equal(30, shop.GetShopMoney());
    }

    [Fact]
    public void ABuyWhoseTargetWasFilledMeanwhile_TakesNoMoney()
    {
        var shop = Shop();
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 30);
        Drag(shop, pockets);
        // The apple takes the slot the drag was aimed at. With 30 coins for a price of 12, only
        // the lack of room can refuse the purchase, and the unchanged balances show that nothing
        // was paid before that was found.
        InventoryOperations.SetHolderAt(pockets, ItemHolderFactory.Instance.CreateWithAmount(Item("apple"), 1), 5);

        Assert.Equal(BuyItemTransactionResult.NotEnoughInventoryPlace, shop.Buy(3, payWithItems: true));
        Assert.Equal(30, InventoryOperations.CountItem(pockets, Item("soft_coin")));
        Assert.Equal(30, shop.GetShopMoney());
    }

    /// <summary>
    /// Both shops share one controller, so a pending transfer has to be matched to the shop whose
    /// stock it left. Two cells at 4 raise the second shop to 38 while the first stays at 30.
    /// </summary>
    [Fact]
    public void WithTwoShops_ADragIsPricedAndPaidByTheShopItCameFrom()
    {
        var first = Shop();
        var second = Shop();
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 30);

        Drag(second, pockets);
        Assert.False(first.HasPendingTransfer);
        Assert.True(second.HasPendingTransfer);
        Assert.Equal(BuyItemTransactionResult.Success, second.Buy(2, payWithItems: true));

        Assert.Equal(30, first.GetShopMoney());
        Assert.Equal(38, second.GetShopMoney());
        Assert.DoesNotContain(Log.Messages, m => m.Text.StartsWith("ConfirmController", StringComparison.Ordinal));
    }

    /// <summary>
    /// The roll must be complete when this returns, because callers read stock and money at once.
    /// Each call makes a separate shop.
    /// </summary>
    private PawnShopLogicComponent Shop()
    {
        var entity = Registry.CreateEntityByTemplateName("pawn", null, false)!;
        Registry.RestorePendingEntities();
        return entity.GetLogicComponent<PawnShopLogicComponent>()!;
    }

    /// <summary>
    /// Overwrites the first rolled kind only when the wanted one was left out, so the list keeps
    /// its length and gains no duplicate.
    /// </summary>
    private static void Accept(PawnShopLogicComponent shop, string kind)
    {
        if (!shop.Data!.ItemsToBuy.Contains(Item(kind))) shop.Data.ItemsToBuy[0] = Item(kind);
    }

    /// <summary>
    /// The buying inventory has one slot, so index 0 is the whole counter and a second call
    /// replaces what lay there.
    /// </summary>
    private static void Counter(PawnShopLogicComponent shop, ItemHolder holder) => InventoryOperations.SetHolderAt(shop.Data!.BuyInventory!, holder, 0);

    /// <summary>Drags the shop's first stack onto the player's last pocket slot.</summary>
    private void Drag(PawnShopLogicComponent shop, Coastborne.Game.Inventory.Inventory into)
    {
        var source = InventoryOperations.GetSlot(shop.Data!.SellInventory!, 0)!;
        // Set before the drag begins so that the stack moves whole; the amount passed to Buy
        // decides how much is really taken.
        transfers.SplitSlotItems = static () => false;
        Assert.True(transfers.BeginTransfer(source));
        transfers.DropOn(InventoryOperations.GetSlot(into, 5)!);
    }
}
