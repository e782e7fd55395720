/*
 * Checks both sides of the car showroom: the point that buys the player's used car and the point
 * that sells a new one, with the colour picker beside it. The helpers build small scenes by hand:
 * a root object gets an entity and its components, the links are set, and Restore brings the logic
 * up. The tests then call the logic directly and read the result off the wallet, the player's set,
 * the drop recorder and the car. Wallet, player and item spawner are reached through static links,
 * so Dispose clears them after every test. The second class runs a purchase through a real entity
 * registry to reach a failure that comes after payment.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.View;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Stations.Showroom;
using Coastborne.Game.Stations.Showroom.Ui;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Tests.Vehicles;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.Stations;

/// <summary>What the showroom pays for a used car, the colour choice of a car for sale, and a purchase that cannot come.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class ShowroomTests : IDisposable
{
    /// <summary>
    /// Backs the static soft currency wallet. xUnit makes a new instance of the class for each
    /// test, so each one starts from the 5000 set in the constructor, and the balance checks below
    /// count from that number.
    /// </summary>
    private readonly WalletRig wallets = new();

    public ShowroomTests() => SoftCurrencyWallet.Initialize(wallets.Soft()).SetAmount(5000, 0);

    /// <summary>
    /// The wallet, the player and the spawner link are static and would outlive the test, so a
    /// player or drop recorder left here would be seen by the next test in the collection.
    /// </summary>
    public void Dispose()
    {
        SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
        WorldPlayer.ResetForTests();
        WorldItemSpawnerLink.ResetForTests();
        CarRig.ResetAll();
    }

    /// <summary>
    /// Each row is list price, engine condition, tyres as (condition, full price) and the expected
    /// offer. For 1000 with the engine at 0.5, nine tenths give 900, and the wear takes 1000 * 0.25
    /// * 0.5 = 125, leaving 775; four new tyres at 20 raise that to 855. A null engine costs
    /// nothing. Tyres at 0.5 and 0.25 of 45 are worth 22.5 and 11.25 but add only 33, so fractions
    /// are lost.
    /// </summary>
    public static TheoryData<int, float?, (float, int)[], int> Offers => new()
    {
        { 1000, 0.5f, [], 775 },
        { 1000, 0.5f, [(1f, 20), (1f, 20), (1f, 20), (1f, 20)], 855 },
        { 1000, null, [], 900 },
        { 1000, 1f, [(0.5f, 45), (0.25f, 45)], 900 + 22 + 11 },
        { 0, 0f, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void AUsedCarFetchesNineTenths_LessAQuarterForTheEngineWear_PlusItsTyres(int listPrice, float? engine, (float, int)[] tyres, int offer) =>
        Assert.Equal(offer, CarSellPrice.Offer(listPrice, engine, tyres));

    /// <summary>
    /// Two sets on three buttons leave the third hidden, and the first set is chosen without a
    /// click. Select takes the button's index, not the set id, so Select(1) gives set 7. The same
    /// widget is then given a car without sets, which proves that the old choice and the old
    /// buttons do not linger.
    /// </summary>
    [Fact]
    public void TheColourButtons_ShowTheCarsSets_AndNoSetsLeavesNoneChosen()
    {
        var widget = ColourWidget(out var buttons);
        widget.SetCarForSale(Car("""{ "body_colors": [ { "set_id": 4, "color": "#ff0000" }, { "set_id": 7, "color": "#0000ff" } ] }"""));
        Assert.Equal(4, widget.SelectedColorSetId);
        Assert.Equal([true, true, false], buttons.Select(b => b.ActiveSelf));
        widget.Select(1);
        Assert.Equal(7, widget.SelectedColorSetId);
        Assert.Equal(1f, widget._colorButtons[0].Icon.Color.R, 3);

        widget.SetCarForSale(Car("{}"));
        Assert.Equal(UiSelectCarBodyColorWidget.NoColorSet, widget.SelectedColorSetId);
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
    }

    /// <summary>
    /// The entry names an entity template that does not exist, so the refusal comes from the
    /// look-up. The untouched 5000 would look the same after a refund; the purchase test at the end
    /// covers that other path and tells the two apart by the log.
    /// </summary>
    [Fact]
    public void ACarThatCannotCome_IsRefusedBeforeAnythingIsPaid()
    {
        var point = ForSale(new Dictionary<string, CarForSaleData> { ["coupe"] = Car("""{ "entity_name": "no_such_car", "price": 2400 }""") });
        Assert.Equal(BuyCarResult.CarUnavailable, point.BuyCar(0));
        Assert.Equal(5000, SoftCurrencyWallet.Instance.GetAmount());
    }

    /// <summary>
    /// The point is restored without a car, a price list or a player. An empty zone has to give a
    /// price of 0 and a plain false rather than an exception.
    /// </summary>
    [Fact]
    public void TheSellPoint_WithNoCarInItsZone_OffersNothingAndSellsNothing()
    {
        var root = new SceneObject("car_sell_point");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_sell_point";
        root.AddComponent<CarShowroomBuyPointDataComponent>();
        root.AddComponent<CarShowroomBuyPointLogicComponent>();
        Restore(entity);
        var point = entity.GetLogicComponent<CarShowroomBuyPointLogicComponent>()!;
        Assert.Equal(0, point.GetCarSellPrice());
        Assert.False(point.SellCar());
        Assert.Equal(5000, SoftCurrencyWallet.Instance.GetAmount());
    }

    /// <summary>
    /// The outcome depends on the order in which the car is emptied: the fuel cells go first and
    /// use up the only free slot, so the repair kit is what falls. Were the kit handed over first,
    /// it would take that slot and four cells would drop instead.
    /// </summary>
    [Fact]
    public void ASoldCar_GivesWhatItsSlotsHoldToThePlayer_AndWhatDoesNotFitIsDroppedBeforeHim()
    {
        var rig = SellableCar();
        var (set, drops) = PlayerWithOneFreeSlot();
        rig.Tank.GetFuelSlot().SetHolder(Stack("gasoline_cell", 10));
        rig.Engine.GetRepairSlot().SetHolder(Stack("car_repair_kit", 1));
        var point = SellPointOver(rig);
        // Read before the sale, because afterwards the car is on its way out and its slots are
        // empty; the payment is then compared with this very offer.
        int offer = point.GetCarSellPrice();
        Assert.True(offer > 0);

        Assert.True(point.SellCar());

        Assert.Equal(5000 + offer, SoftCurrencyWallet.Instance.GetAmount());
        // Six cells top up the set's stack of fourteen, four take the free slot; the kit finds no room and falls.
        Assert.Equal(24, InventoryOperations.CountItem(set, ItemCatalog.Instance.GetItem("gasoline_cell")));
        var (dropped, at) = Assert.Single(drops.Dropped);
        Assert.Equal(("car_repair_kit", 1), (dropped.Item.GetName(), dropped.GetAmount()));
        // The player stands at (5, 0, 5) facing along +X, so one metre ahead of him is (6, 0, 5).
        Assert.Equal(new Vector3(6f, 0f, 5f), at);
        Assert.True(rig.Tank.GetFuelSlot().IsEmpty());
        Assert.True(rig.Engine.GetRepairSlot().IsEmpty());
        Assert.True(rig.Vehicle.SceneObject.IsDestroyPending);
    }

    /// <summary>
    /// Each case spoils one condition of an otherwise valid sale, and the text picks which one. The
    /// fuel is there in every case, so a sale that emptied the slots before checking would show up
    /// as missing cells.
    /// </summary>
    [Theory]
    [InlineData("no list price")]
    [InlineData("at the wheel")]
    [InlineData("nobody to take the cells")]
    public void ARefusedSale_PaysNothing_AndLeavesTheCarAndWhatItHolds(string why)
    {
        var rig = SellableCar();
        if (why != "nobody to take the cells") PlayerWithOneFreeSlot();
        rig.Tank.GetFuelSlot().SetHolder(Stack("gasoline_cell", 10));
        var point = SellPointOver(rig, listed: why != "no list price");
        // Player is a replaceable delegate, so this case can answer null whatever the static
        // player link holds.
        if (why == "nobody to take the cells") point.Player = static () => null;
        if (why == "at the wheel") rig.PhysicsEntity.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);

        Assert.NotNull(point.SaleRefusal());
        Assert.False(point.SellCar());

        Assert.Equal(5000, SoftCurrencyWallet.Instance.GetAmount());
        Assert.False(rig.Vehicle.SceneObject.IsDestroyPending);
        Assert.Equal(10, rig.Tank.GetFuelSlot().GetHolder().GetAmount());
    }

    /// <summary>The test pickup as a car of the player's that the sale entry "pickup" prices.</summary>
    private static CarRig SellableCar()
    {
        // Clears what an earlier rig left behind, then loads the items and lays the ground before
        // the car is built. Both callers run this before they create any stack, since Stack looks
        // its item up in the catalogue.
        CarRig.ResetAll();
        CarRig.LoadItems();
        CarRig.FlatGround();
        var rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
        // The "sell_template" value has to match the key "pickup" that SellPointOver lists; with
        // no such key the car has no list price and the sale is refused.
        rig.Proxy.GetDataComponent<PlayerVehicleDataComponent>()!.PlayerVehicleProperties = new EntityPropertiesPlayerVehicle(
            JsonNode.Parse("""{ "player_vehicle_properties": { "vehicle_type": "car", "sell_template": "pickup" } }"""));
        rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!.SetPlayerOwner(true);
        rig.StepOnce();
        return rig;
    }

    /// <summary>A new game's set with every slot but one taken, standing at (5, 0, 5) facing east, and the world's item spawner.</summary>
    private static (PlayerInventory Set, DropRecorder Drops) PlayerWithOneFreeSlot()
    {
        var vitals = new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance);
        var root = new PlayerInventoryRoot(vitals, StartingInventory.Default(), SlotRequirement.FromTemplateName);
        root.CreateDefault();
        var set = root.Inventory;
        // Knives fill pockets 3 to 9 and quick slot 3, while the lower slots keep what
        // CreateDefault put there. The fourteen cells and the single free slot the sale test
        // counts on come from the starting inventory, so a change to that inventory alters the
        // expected numbers.
        for (int i = 3; i < 10; i++) set.Pockets.Inventory.GetSlots()[i].SetHolder(Stack("knife", 1));
        set.QuickSlots.Inventory.GetSlots()[3].SetHolder(Stack("knife", 1));
        set.Character = new Character(new Vector3(5f, 0f, 5f), Vector3.UnitX);
        var drops = new DropRecorder();
        WorldItemSpawnerLink.Current = drops;
        WorldPlayer.UseForTests(set);
        return (set, drops);
    }

    private static CarShowroomBuyPointLogicComponent SellPointOver(CarRig rig, bool listed = true)
    {
        var root = new SceneObject("car_sell_point");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_sell_point";
        entity.UniqueId = "car_sell_point@1";
        root.AddComponent<CarShowroomBuyPointDataComponent>();
        var point = root.AddComponent<CarShowroomBuyPointLogicComponent>();
        // The zone is laid at the car's own position but with Y at 0, because the rig was built
        // half a metre above the ground.
        MainStreetBays.Placer(entity, rig.Position with { Y = 0f }, CarShowroomObjects.SellZoneLength, CarShowroomObjects.SellZoneWidth);
        point.CarsForSale = listed
            ? new Dictionary<string, CarForSaleData> { ["pickup"] = Car("""{ "entity_name": "ford_f100_car", "price": 1000 }""") }
            : new Dictionary<string, CarForSaleData>();
        Restore(entity);
        // Guards the refusal tests: if the zone missed the car, a sale would fail for that reason
        // and the case under test would prove nothing.
        Assert.Same(rig.Vehicle, point.GetCarInSellZone());
        return point;
    }

    private static ItemHolder Stack(string item, int amount) => ItemHolderFactory.Instance.CreateWithAmount(ItemCatalog.Instance.GetItem(item), amount);

    private sealed record Character(Vector3 Position, Vector3 HorizontalForward) : IInventoryCharacter
    {
        public IPlayerEquipment? Equipment => null;
    }

    /// <summary>
    /// Notes each drop and its place in a list instead of making a world item, so a test can check
    /// what fell and where without a registry.
    /// </summary>
    private sealed class DropRecorder : IWorldItemSpawner
    {
        public List<(ItemHolder Holder, Vector3 At)> Dropped { get; } = [];

        public IReadOnlyList<object> CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles)
        {
            Dropped.Add((holder, position));
            return [holder];
        }
    }

    private static CarForSaleData Car(string json) => new("coupe", Coastborne.Game.Core.Json.JsonNode.Parse(json));

    /// <summary>
    /// The data component's template name "coupe" is the key looked up in the given dictionary, so
    /// callers must list their car under it. The names, the spawn point and the cars are all set
    /// before Restore runs the logic's restore layers.
    /// </summary>
    private static CarShowroomSellPointLogicComponent ForSale(IReadOnlyDictionary<string, CarForSaleData> cars)
    {
        var root = new SceneObject("car_for_sale");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_for_sale";
        var data = root.AddComponent<CarShowroomSellPointDataComponent>();
        data.SellCarTemplateName = "coupe";
        data.SpawnPoint = new SceneObject("Spot", root).Transform;
        var logic = root.AddComponent<CarShowroomSellPointLogicComponent>();
        logic.CarsForSale = cars;
        Restore(entity);
        return logic;
    }

    private static UiSelectCarBodyColorWidget ColourWidget(out List<SceneObject> buttons)
    {
        var root = new SceneObject("Colours");
        var widget = root.AddComponent<UiSelectCarBodyColorWidget>();
        widget.Root = root;
        buttons = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var button = new SceneObject("ColorButton" + i, root);
            widget._colorButtons.Add((button, new SceneObject("Bg", button).AddComponent<UiSprite>(), new SceneObject("Icon", button).AddComponent<UiSprite>()));
            buttons.Add(button);
        }
        return widget;
    }

    /// <summary>
    /// Restores an entity with an empty template and no saved state. Enum.GetValues returns the
    /// layers in ascending value, so the logic comes up in its declared order; components have to
    /// be on the object before this call.
    /// </summary>
    private static void Restore(EntityController entity)
    {
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
    }
}

/// <summary>A purchase through the level's registry whose car is refused as it is made.</summary>
public sealed class ShowroomPurchaseTests : CityServicesTest
{
    /// <summary>
    /// BuyCar gives the same CarUnavailable as for an unknown template, and the balance is 5000 in
    /// both cases. Only the "2400 paid back" message shows that the money was taken and returned,
    /// while the empty vehicle list and the missing "bought" message show that no half-made car or
    /// false success remains.
    /// </summary>
    [Fact]
    public void ABoughtCarThatFailsToAppear_IsPaidBack_AndLeavesNothingBehind()
    {
        // A car template whose settings give it no gearbox passes the template look-up but is refused at spawning.
        DefineEntity("broken_coupe", root => root.AddComponent<SimpleCarSettingDataComponent>());
        var manager = new SceneObject("PlayerVehicleManager").AddComponent<PlayerVehicleManager>();
        // The manager gets the test's registry, where "broken_coupe" was defined; that is how the
        // purchase gets past the template look-up and on to the spawning.
        manager.Entities = Registry;
        var root = new SceneObject("car_for_sale@1");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_for_sale";
        entity.UniqueId = "car_for_sale@1";
        var data = root.AddComponent<CarShowroomSellPointDataComponent>();
        data.SellCarTemplateName = "coupe";
        data.SpawnPoint = new SceneObject("Spot", root).Transform;
        var point = root.AddComponent<CarShowroomSellPointLogicComponent>();
        point.VehicleManager = manager;
        point.CarsForSale = new Dictionary<string, CarForSaleData>
        {
            ["coupe"] = new("coupe", JsonNode.Parse("""{ "entity_name": "broken_coupe", "price": 2400 }""")),
        };
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        SoftCurrencyWallet.Instance.SetAmount(5000, 0);

        Assert.Equal(BuyCarResult.CarUnavailable, point.BuyCar(0));

        Assert.Equal(5000, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Empty(manager.Vehicles);
        Assert.Contains(Log.Messages, m => m.Text == "Showroom \"car_for_sale@1\": \"broken_coupe\" could not be made; 2400 paid back");
        Assert.DoesNotContain(Log.Messages, m => m.Text.Contains("bought", StringComparison.Ordinal));
    }
}
