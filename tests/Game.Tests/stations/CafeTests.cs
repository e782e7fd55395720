/*
 * Checks the cafe's daily menu, its orders, payment and timed cooking, including what happens
 * across a save and restore. The constructor defines the entity templates, and Cafe builds a cafe
 * with a chosen number of counter spots from them. Hook then redirects dropped dishes into a list
 * and remembers the registry, which Cook advances in small steps. Prices come from the Menu text,
 * and payment is taken from the pockets inventory.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Stations.Cafe;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Traffic.People;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Tests.Stations;

public sealed class CafeTests : CityServicesTest
{
    /// <summary>
    /// Eight dishes for a menu of six, so a roll has to leave two out. The sums expected in the
    /// tests come from these prices, and the menu's lifetime from the 24 hours.
    /// </summary>
    private const string Menu = """
        {"daily_sell_properties":{"cooldown_hours":24,"items_to_sell":{
          "soup":{"soft_price":4},"tea":{"soft_price":2},"pie":{"soft_price":5},"stew":{"soft_price":6},
          "cake":{"soft_price":3},"bread":{"soft_price":1},"jam":{"soft_price":2},"apple":{"soft_price":1}}}}
        """;

    /// <summary>
    /// Filled by the callback set in Hook, in the order in which dishes are dropped.
    /// </summary>
    private readonly List<(string Dish, Vector3 At)> dropped = new();
    private readonly Coastborne.Game.Inventory.Inventory pockets = new(6, InventoryLayer.Base);

    public CafeTests()
    {
        DefineEntity("shop_vendor", root => root.AddComponent<HumanoidVendorLogicComponent>());
        DefineEntity("spot", root =>
        {
            // This small volume is what decides whether a spot is free; a collider inside it makes
            // the spot count as taken.
            var volume = root.AddComponent<VolumeCheckDataComponent>();
            volume.VolumeBounds = new Coastborne.Engine.Rendering.Bounds(Vector3.Zero, new Vector3(0.2f));
            root.AddComponent<VolumeCheckLogicComponent>();
            root.AddComponent<SingleItemSpawnZoneDataComponent>();
            root.AddComponent<SingleItemSpawnZoneLogicComponent>();
        });
        DefineEntity("cafe", root =>
        {
            var data = root.AddComponent<CafeDataComponent>();
            var reserve = new SceneObject("Reserve", root);
            // Set apart from the counter spots, which stand at z = 0, so a dish's position tells
            // where it was dropped.
            reserve.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
            data.ReservePlacer = reserve.Transform;
            new SceneObject("MenuBoard", root).AddComponent<CafeMenuBoard>().Build(CafeDataComponent.DAILY_MENU_SIZE, Vector3.Zero);
            root.AddComponent<CafeLogicComponent>();
        }, Menu);
        // Payment finds the player's inventory through this static delegate, so it is pointed at
        // the inventory of the current test.
        VendorPayment.PlayerInventory = () => pockets;
    }

    [Fact]
    public void TheMenu_IsSixDifferentDishes_KeptWithinTheCooldown_AndRolledAgainAfterIt()
    {
        var registry = Registry;
        var cafe = Cafe(registry, spots: 0);
        // Copied into a list so that it can be compared after the cafe has been saved and
        // restored.
        var menu = cafe.Data!.CurrentRolledMenu.ToList();
        Assert.Equal(6, menu.Count);
        Assert.Equal(6, menu.Distinct().Count());

        // 23 hours is still inside the 24-hour cooldown: the same menu returns and the log holds
        // one roll. Another 1.5 hours make 24.5, which forces the second roll.
        registry = SaveAndRestore(registry, TimeSpan.FromHours(23));
        Assert.Equal(menu, Single(registry).Data!.CurrentRolledMenu);
        Assert.Single(Log.Messages, m => m.Text.EndsWith("menu rolled: 6 dishes", StringComparison.Ordinal));

        registry = SaveAndRestore(registry, TimeSpan.FromHours(1.5));
        // Rolls are counted in the log because a new roll may happen to pick the same six dishes,
        // so comparing menus would prove nothing.
        Assert.Equal(2, Log.Messages.Count(m => m.Text.EndsWith("menu rolled: 6 dishes", StringComparison.Ordinal)));
        var rolled = Single(registry);
        Assert.Equal(6, rolled.Data!.CurrentRolledMenu.Distinct().Count());
        // The board over the counter lists the day's dishes, whichever they are.
        Assert.Equal(6, rolled.SceneObject.GetComponentInChildren<CafeMenuBoard>()!.ShownCount);
        Assert.Equal("Cafe menu board: " + string.Join(", ", rolled.Data.CurrentRolledMenu), Log.Messages.Last(m => m.Text.StartsWith("Cafe menu board: ", StringComparison.Ordinal)).Text);
    }

    [Fact]
    public void AnOrder_ListsADishOnce_AndAFullOrderStillLetsADishGo()
    {
        var cafe = Cafe(Registry, spots: 2);
        cafe.RecountMaxOrderSize();

        cafe.AddToOrder(Item("soup"));
        // The repeated soup is ignored. The order is soup 4 + tea 2 = 6, with two dishes of ten
        // seconds each, and it fills the two counter spots, so nothing more fits until one is
        // removed.
        cafe.AddToOrder(Item("soup"));
        cafe.AddToOrder(Item("tea"));
        Assert.Equal(2, cafe.Data!.CurrentOrderList.Count);
        Assert.Equal(6, cafe.Data.OrderPrice);
        Assert.Equal(20f, cafe.Data.OrderCookingTime);
        Assert.False(cafe.CanAddToOrder());

        cafe.RemoveFromOrder(Item("soup"));
        Assert.True(cafe.CanAddToOrder());
        Assert.Equal(2, cafe.Data.OrderPrice);
    }

    [Fact]
    public void APaidOrder_PutsADishOnTheCounterEveryTenSeconds_AndPaysSevenWithFiveDollarsAndTwoCoins()
    {
        var cafe = Cafe(Registry, spots: 2);
        // The order ends up costing 7. That takes all five dollars and two of the ten coins,
        // leaving 0 and 8.
        InventoryOperations.AddItem(pockets, Item("soft_dollar"), 5);
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 10);
        cafe.RecountMaxOrderSize();
        cafe.AddToOrder(Item("soup"));
        cafe.AddToOrder(Item("stew"));
        Assert.Equal(10, cafe.Data!.OrderPrice);
        // Swapping soup (4) for bread (1) beside stew (6) brings 10 down to 7 and shows that the
        // price follows removals as well.
        cafe.RemoveFromOrder(Item("soup"));
        cafe.AddToOrder(Item("bread"));
        Assert.Equal(7, cafe.Data.OrderPrice);

        Assert.True(cafe.PayOrder(byCash: true));
        Assert.Equal(0, InventoryOperations.CountItem(pockets, Item("soft_dollar")));
        Assert.Equal(8, InventoryOperations.CountItem(pockets, Item("soft_coin")));
        Assert.True(cafe.Data.IsCookingInProgress);

        // Checks fall at 9.9, 10.1 and 20.1 seconds, just around the ten-second marks. Dishes come
        // out in the order in which they were added.
        Cook(9.9f);
        Assert.Empty(dropped);
        Cook(0.2f);
        Assert.Equal(["stew"], dropped.Select(d => d.Dish));
        Cook(10f);
        Assert.Equal(["stew", "bread"], dropped.Select(d => d.Dish));
        Assert.False(cafe.Data.IsCookingInProgress);
        // The finished order cannot be paid for a second time.
        Assert.False(cafe.PayOrder(byCash: true));
    }

    [Fact]
    public void ShortCash_TakesNothing_AndAnEmptyOrderCannotBePaid()
    {
        var cafe = Cafe(Registry, spots: 2);
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 3);
        cafe.RecountMaxOrderSize();
        Assert.False(cafe.PayOrder(byCash: true));

        cafe.AddToOrder(Item("stew"));
        // Stew costs 6 and only 3 coins are there. The payment must be refused as a whole, without
        // taking the 3.
        Assert.False(cafe.PayOrder(byCash: true));
        Assert.Equal(3, InventoryOperations.CountItem(pockets, Item("soft_coin")));
        Assert.False(cafe.Data!.IsCookingInProgress);
    }

    [Fact]
    public void WithEveryCounterSpotTaken_NothingCanBeOrdered_AndARunningOrderGoesToTheReserveSpot()
    {
        var cafe = Cafe(Registry, spots: 1);
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 20);
        cafe.RecountMaxOrderSize();
        cafe.AddToOrder(Item("tea"));
        cafe.PayOrder(byCash: true);
        var spot = cafe.Data!.ItemSpawnPlacers[0].GetSpawnPoint()!.Position;
        // A static box at the spawn point blocks the only spot after the order has been paid. The
        // recount then gives 0 for new orders, while the dish already cooking must still come out.
        PhysicsSystem.World.CreateBody(BodyMotion.Static, spot).AddCollider(ColliderGeometry.Box(new Vector3(0.3f)), Vector3.Zero, Quaternion.Identity);

        cafe.RecountMaxOrderSize();
        Assert.Equal(0, cafe.Data.MaxOrderSize);
        Assert.False(cafe.CanAddToOrder());
        Cook(10.1f);

        Assert.Equal(cafe.Data.ReservePlacer!.Position, Assert.Single(dropped).At);
    }

    [Fact]
    public void ALongAbsence_DropsEveryDishLeft_AndFinishesTheOrder()
    {
        var registry = Registry;
        var cafe = Cafe(registry, spots: 0);
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 20);
        // There are no counter spots here, so the order size is set by hand instead of being
        // recounted from them.
        cafe.Data!.MaxOrderSize = 3;
        cafe.AddToOrder(Item("soup"));
        cafe.AddToOrder(Item("tea"));
        cafe.AddToOrder(Item("pie"));
        cafe.PayOrder(byCash: true);
        // Twelve seconds complete the first dish only. The other two need up to thirty seconds in
        // all, which the five minutes away more than cover.
        Cook(12f);
        Assert.Single(dropped);

        registry = SaveAndRestore(registry, TimeSpan.FromMinutes(5));
        var restored = Single(registry);

        // Counted in the log, because dishes dropped during the restore come before Hook has
        // attached its callback to the restored cafe. The 3 includes the dish dropped before
        // saving.
        Assert.Equal(3, Log.Messages.Count(m => m.Text.EndsWith(" on the counter", StringComparison.Ordinal)));
        Assert.False(restored.Data!.IsCookingInProgress);
        Assert.Empty(restored.Data.CookingItemsList);
    }

    /// <summary>
    /// The spots are added to the cafe's data before RestorePendingEntities, so they are in place
    /// when the cafe comes to life. They stand two units apart, so blocking one leaves its
    /// neighbours free.
    /// </summary>
    private CafeLogicComponent Cafe(LevelEntitiesManager registry, int spots)
    {
        var entity = registry.CreateEntityByTemplateName("cafe", null, false)!;
        var data = entity.GetDataComponent<CafeDataComponent>()!;
        for (int i = 0; i < spots; i++)
        {
            var spot = registry.CreateEntityByTemplateName("spot", null, false)!;
            spot.Transform.Position = new Vector3(i * 2f, 1f, 0f);
            data.ItemSpawnPlacers.Add(spot.GetLogicComponent<SingleItemSpawnZoneLogicComponent>()!);
        }
        registry.RestorePendingEntities();
        return Hook(entity.GetLogicComponent<CafeLogicComponent>()!);
    }

    /// <summary>
    /// Finds the cafe again after a restore, which yields new objects; references from before are
    /// stale. It throws unless the registry holds exactly one cafe.
    /// </summary>
    private CafeLogicComponent Single(LevelEntitiesManager registry)
    {
        registry.RestorePendingEntities();
        var cafe = registry.FindEntities(e => e.TemplateName == "cafe").Single().GetLogicComponent<CafeLogicComponent>()!;
        return Hook(cafe);
    }

    /// <summary>
    /// Has to be applied to every new cafe object, since it also sets the registry that Cook
    /// updates. Calling Cook before Cafe or Single would hit a null registry.
    /// </summary>
    private CafeLogicComponent Hook(CafeLogicComponent cafe)
    {
        cafe.DropDish = (holder, at, _) => dropped.Add((holder.Item.GetName(), at));
        currentRegistry = cafe.Owner!.Registry;
        return cafe;
    }

    private LevelEntitiesManager? currentRegistry;

    /// <summary>
    /// Advances in steps of 0.1 seconds. The small margin keeps summed float error from adding a
    /// step: Cook(0.2f) makes two steps, not three.
    /// </summary>
    private void Cook(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += 0.1f) currentRegistry!.Update(0.1f);
    }
}
