/*
 * Runs a processing building, a materials shop and an assembly line against live inventories and
 * wallets. The constructor registers the entity templates, each test creates entities from them,
 * fills inventories through InventoryOperations, and then checks item counts and balances after
 * calling the logic component. The wallets are static instances that the base fixture resets, so
 * the expected balances start from its 100 money and its soft-currency starting amount. The last
 * test stands apart: it builds a bare notice panel and drives its timer by hand.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Processing;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class ProcessingTests : TradeTest
{
    /// <summary>
    /// The base constructor has already run here, so the "mill" recipe set that the processing
    /// template refers to exists. Selling prices and conversion prices are separate lists: an apple
    /// sells for 5 but costs 3 to convert, and a bottle is in neither list, which several tests
    /// rely on.
    /// </summary>
    public ProcessingTests()
    {
        DefineEntity("processing", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<WorldResourceProcessingBuildingDataComponent>();
            root.AddComponent<ConversionSlotsBasedComponent>();
            root.AddComponent<DestinationInventoryLogicComponent>();
            root.AddComponent<WorldResourceProcessingBuildingLogicComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"},\"items_price_list_properties\":{\"wood\":2,\"apple\":5}," +
            "\"conversion_price_list_properties\":{\"apple\":3}," + Inventories + "}");
        // The belt is 4 units long, from the root's origin to x = 4. Its view holds two slats at x
        // = 0 and x = 2, matching the spacing of 2, so the pattern repeats after one spacing of
        // travel.
        DefineEntity("belt", root =>
        {
            var data = root.AddComponent<AssemblyLineDataComponent>();
            data.AssemblyLineStartPoint = new Coastborne.Engine.Scene.SceneObject("Start", root).Transform;
            data.AssemblyLineEndPoint = new Coastborne.Engine.Scene.SceneObject("End", root) { Transform = { LocalPosition = new System.Numerics.Vector3(4f, 0f, 0f) } }.Transform;
            root.AddComponent<AssemblyLineLogicComponent>();
            var view = new Coastborne.Engine.Scene.SceneObject("View", root);
            view.AddComponent<EntityRootViewController>();
            var slats = view.AddComponent<AssemblyLineViewComponent>();
            slats.SlatSpacing = 2f;
            for (int i = 0; i < 2; i++) slats.Slats.Add(new Coastborne.Engine.Scene.SceneObject("Slat" + i, root) { Transform = { LocalPosition = new System.Numerics.Vector3(i * 2f, 0f, 0f) } }.Transform);
        });
        // Carries only an empty data component; the Bundle helper fills in the stack after
        // creation.
        DefineEntity("bundle", root => root.AddComponent<Coastborne.Game.World.Items.ItemHolderDataComponent>());
        // Big and small goods have their own stock and cart, told apart by layer: planks end up in
        // the building_plot inventories and wood in the base ones. Bottles have no price here,
        // which makes one usable as an unsellable item in a cart.
        DefineEntity("materials", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<BuildingMaterialsShopDataComponent>();
            root.AddComponent<BuildingMaterialsShopLogicComponent>();
        }, """
            {"items_price_list_properties":{"wood":4,"plank":3},"inventory_properties":{
              "main_inventory":{"slot_count":4,"layer":"building_plot"},"shopping_cart":{"slot_count":4,"layer":"building_plot"},
              "small_items_inventory":{"slot_count":2,"layer":"base"},"small_items_cart":{"slot_count":2,"layer":"base"}}}
            """);
    }

    /// <summary>
    /// Seven wood at 2 each bring 14. The bottle has no price, so it stays in the source inventory,
    /// and a second sale with only the bottle left earns 0.
    /// </summary>
    [Fact]
    public void SellAll_SellsOnlyPricedItemsForDollars()
    {
        var building = Logic(Create("processing"));
        InventoryOperations.AddItem(building.GetSourceInventory()!, Item("wood"), 7);
        InventoryOperations.AddItem(building.GetSourceInventory()!, Item("bottle"), 1);

        Assert.Equal(14, building.SellAll());

        Assert.Equal(SoftCurrencyWallet.StartingAmount + 14, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal((0, 1), (CountIn(building, "wood"), CountIn(building, "bottle")));
        Assert.Equal(0, building.SellAll());
    }

    [Fact]
    public void Processing_IsPaidPerBatch_AndRefusedWhenShortOfDollarsOrResources()
    {
        var building = Logic(Create("processing"));
        InventoryOperations.AddItem(building.GetSourceInventory()!, Item("wood"), 6);
        // Two batches of apple need 2 x 3 = 6 wood, which is exactly what was added, and cost 2 x
        // 3 = 6 dollars. Resources therefore suffice, and only the wallet can cause the refusal
        // below.
        building.Conversion!.SelectRecipe(Recipe("apple"), 2);
        // Leaves 5 of the 100 dollars, one short of the price. The single dollar added later makes
        // the balance exactly enough, so the test pins the boundary and the final balance of 0.
        SoftCurrencyWallet.Instance.TrySpend(95);

        Assert.False(building.CanAffordConversion());
        Assert.False(building.StartProcessing());
        SoftCurrencyWallet.Instance.Add(1);
        Assert.True(building.StartProcessing());

        Assert.Equal(0, SoftCurrencyWallet.Instance.GetAmount());
        Assert.True(building.IsProcessing());
        // A bottle has no entry in the conversion price list, and the price now reads 0 instead of
        // failing on the missing key.
        building.Conversion.SelectRecipe(Recipe("bottle"), 1);
        Assert.Equal(0, building.CalculateConversionPrice());
    }

    [Fact]
    public void TheBuilding_ConvertsWhileAway_AndPacksItsResults()
    {
        var entity = Create("processing");
        var building = Logic(entity);
        InventoryOperations.AddItem(building.GetSourceInventory()!, Item("wood"), 6);
        // Both batches together take 20 seconds at 10 seconds each, so the hour of offline time
        // applied after the restore covers them with plenty to spare.
        building.Conversion!.SelectRecipe(Recipe("apple"), 2);
        Assert.True(building.StartProcessing());

        var restored = SaveAndRestore(Registry);
        // The building has to be looked up again, because the entity created above belongs to the
        // registry from before the save. Single also fails the test if the restore lost or doubled
        // the building.
        var again = restored.FindEntities(e => e.GetLogicComponent<WorldResourceProcessingBuildingLogicComponent>() is not null).Single();
        again.ApplyOfflineTime(3600);

        var logic = Logic(again);
        Assert.Equal(ConversionState.None, logic.GetProcessingState());
        Assert.Equal(2, InventoryOperations.CountItem(logic.GetResultInventory()!, Item("apple")));
        // Packing moves the two apples out of the result inventory into item holder entities in
        // the world. Entities queued for destruction are left out of the search, so a holder that
        // is about to vanish does not count as a delivery.
        Assert.True(logic.PackAllResults());
        Assert.False(InventoryOperations.HasAnyItem(logic.GetResultInventory()!));
        Assert.NotEmpty(restored.FindEntities(e => e.GetLogicComponent<Coastborne.Game.World.Items.ItemHolderLogicComponent>() is not null && !e.IsDestroyQueued));
    }

    [Fact]
    public void TheMaterialsShop_StocksBigAndSmallGoods_AndPacksBothCartsForTheirPrice()
    {
        var shop = Create("materials").GetLogicComponent<BuildingMaterialsShopLogicComponent>()!;
        // The first restock fills the empty shop to 20 planks and 10 wood. After 5 wood are taken
        // out, the second one must bring the stock back to 10 and not add another 10 on top of the
        // remaining 5.
        shop.RestockShop();
        Assert.Equal((20, 10), (InventoryOperations.CountItem(shop.GetShopInventory()!, Item("plank")), InventoryOperations.CountItem(shop.GetSmallItemsInventory()!, Item("wood"))));
        InventoryOperations.RemoveItem(shop.GetSmallItemsInventory()!, Item("wood"), 5);
        shop.RestockShop();
        Assert.Equal(10, InventoryOperations.CountItem(shop.GetSmallItemsInventory()!, Item("wood")));

        InventoryOperations.AddItem(shop.GetSmallItemsCart()!, Item("wood"), 5);
        InventoryOperations.AddItem(shop.GetShoppingCart()!, Item("plank"), 2);
        // The unpriced bottle adds nothing to the cart price of 5 x 4 + 2 x 3 = 26, yet it blocks
        // the whole purchase: no money is taken until it is removed. Afterwards 100 - 26 = 74
        // remains.
        InventoryOperations.AddItem(shop.GetSmallItemsCart()!, Item("bottle"), 1);

        Assert.Equal(5 * 4 + 2 * 3, shop.GetShoppingCartPrice());
        Assert.False(shop.BuyAndPack());
        Assert.Equal(100, MoneyWallet.Instance.GetAmount());

        InventoryOperations.RemoveItem(shop.GetSmallItemsCart()!, Item("bottle"), 1);
        Assert.True(shop.BuyAndPack());
        Assert.Equal(74, MoneyWallet.Instance.GetAmount());
        // Both carts must be empty and the goods must be in the world in the same amounts, so
        // nothing is lost or delivered twice.
        Assert.All(shop.GetShoppingCarts(), cart => Assert.False(InventoryOperations.HasAnyItem(cart)));
        Assert.Equal((5, 2), (WorldItemCount("wood"), WorldItemCount("plank")));
    }

    /// <summary>
    /// Packed goods may lie in the world as single holders or inside entities that carry a list of
    /// holders, so the two sources are joined before summing. Entities without a list contribute an
    /// empty sequence.
    /// </summary>
    private int WorldItemCount(string item) =>
        WorldItems().Select(e => e.GetLogicComponent<Coastborne.Game.World.Items.ItemHolderLogicComponent>()!.GetItemHolder())
            .Concat(Registry.FindEntities(e => !e.IsDestroyQueued).SelectMany(e => e.GetLogicComponent<Coastborne.Game.World.Items.ItemHolderListLogicComponent>()?.GetItemHolders() ?? []))
            .Where(h => h.Item.GetName() == item).Sum(h => h.GetAmount());

    [Fact]
    public void TheBelt_CarriesAnAcceptedBundleOnceIntoTheBuilding_AndRefusesWhatItCannotStore()
    {
        var building = Logic(Create("processing"));
        var line = Create("belt");
        var belt = line.GetLogicComponent<AssemblyLineLogicComponent>()!;
        // The line has to know its building before anything is offered, since acceptance depends
        // on what that building can store.
        line.GetDataComponent<AssemblyLineDataComponent>()!.ResourceProcessor = building;
        var wood = Bundle("wood", 5);
        var planks = Bundle("plank", 4);

        // The first offer is accepted, the same bundle is refused as already on the line, and the
        // planks are refused too. The door count of 1 shows that neither refusal was counted as an
        // arriving object.
        Assert.True(belt.TryAddObject(wood));
        Assert.False(belt.TryAddObject(wood));
        Assert.False(belt.TryAddObject(planks));
        Assert.Contains(Log.Messages, m => m.Text == AssemblyLineLogicComponent.AlreadyOnLineMessage);
        Assert.Equal((true, 1), (belt.IsWorkingNow(), building.Data!.ObjectsInDoorArea));

        // The slats run towards the building while it carries, never beyond one spacing, and stop with it.
        var slats = line.SceneObject.GetComponentInChildren<AssemblyLineViewComponent>()!;
        Assert.True(slats.IsScrolling);
        // Half a second moves the slats by -0.65. The first would land at -0.65 and is wrapped by
        // one spacing to 1.35, with the second staying 2 ahead at 3.35; the next half second gives
        // 0.7 and 2.7 without a wrap.
        slats.Update(0.5f);
        Assert.Equal([1.35f, 3.35f], slats.Slats.Select(t => MathF.Round(t.LocalPosition.X, 2)));
        slats.Update(0.5f);
        Assert.Equal([0.7f, 2.7f], slats.Slats.Select(t => MathF.Round(t.LocalPosition.X, 2)));

        // Five one-second updates are enough for the bundle to cover the 4 units. On arrival its 5
        // wood are in the source inventory, the bundle entity is queued for destruction and the
        // door count falls back to 0.
        for (int i = 0; i < 5; i++) line.Update(1f);

        Assert.False(slats.IsScrolling);
        Assert.Equal(5, CountIn(building, "wood"));
        Assert.True(wood.IsDestroyQueued);
        Assert.Equal((false, 0), (belt.IsWorkingNow(), building.Data.ObjectsInDoorArea));
    }

    private EntityController Bundle(string item, int amount)
    {
        var bundle = Create("bundle");
        bundle.GetDataComponent<Coastborne.Game.World.Items.ItemHolderDataComponent>()!.ItemHolder = Stack(item, amount);
        return bundle;
    }

    private static WorldResourceProcessingBuildingLogicComponent Logic(EntityController entity) => entity.GetLogicComponent<WorldResourceProcessingBuildingLogicComponent>()!;

    /// <summary>
    /// Counts the source inventory only, so converted results do not show up here.
    /// </summary>
    private static int CountIn(WorldResourceProcessingBuildingLogicComponent building, string item) => InventoryOperations.CountItem(building.GetSourceInventory()!, Item(item));

    [Fact]
    public void TheProcessingPanel_ClearsItsNoticeThreeSecondsAfterIt_AndANewNoticeStartsTheTimeAgain()
    {
        var processing = new Coastborne.Engine.Scene.SceneObject("Processing").AddComponent<Coastborne.Game.Inventory.Ui.Trade.WorldResourceProcessingBuildingViewPanel>();
        var label = new Coastborne.Engine.Scene.SceneObject("Notice", processing.SceneObject).AddComponent<Coastborne.Engine.Ui.UiLabel>();
        processing.NotificationLabel = label;

        processing.ShowNotification("Not enough money");
        processing.Tick(2f);
        // The second notice comes 2 seconds after the first. At the next check 4 seconds have
        // passed since the first but only 2 since the second, so the text would be gone if the
        // timer had not restarted; 1.1 more brings it to 3.1 and clears it.
        processing.ShowNotification("Not enough resources");
        processing.Tick(2f);
        Assert.Equal("Not enough resources", label.Text);
        processing.Tick(1.1f);
        Assert.Equal(string.Empty, label.Text);
    }
}
