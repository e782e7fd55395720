/*
 * Drives cargo orders through their whole life: a departure offers one, a truck takes it, carries
 * it, wears it down and unloads it at its delivery base for money. The constructor defines the
 * three entity templates and fills static hooks and tables, which Dispose partly resets. Tests
 * build entities through Place, Bases and Truck, put a truck in a bay with Park, and then read
 * wallet, log and dialogs. The planner tests call CargoOrderPlanner directly with plain positions
 * and a seeded random. A second class checks where the generated island puts the car services and
 * trucking yards.
 */
using System.Numerics;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.Records;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Traffic.Delivery;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Cargo;
using Coastborne.Game.Vehicles.Cargo.Ui;

namespace Coastborne.Game.Tests.Stations;

/// <summary>Cargo orders from a trucking departure, carried by a truck and paid at their delivery base.</summary>
public sealed class TruckingTests : CityServicesTest
{
    /// <summary>
    /// Names passed to ShowDialog, in the order shown. Tests compare the whole list, so a dialog
    /// shown twice fails as surely as a missing one.
    /// </summary>
    private readonly List<string> dialogs = new();
    /// <summary>
    /// Speed in km/h reported by the trucks that Truck makes. It starts at zero, so a truck stands
    /// still until a test sets it.
    /// </summary>
    private float speed;

    /// <summary>
    /// The hooks and template tables are static, so each test instance writes them again before it
    /// builds an entity. That also brings back "machine_parts" after the restore test has removed
    /// it.
    /// </summary>
    public TruckingTests()
    {
        Game.Stations.StationSaveModels.Register();
        Game.Vehicles.VehicleSaveModels.Register();
        DeliveryJobManager.ResetForTests();
        GameDataModel.TruckCargoTemplates["machine_parts"] = Template("machine_parts", 2f);
        GameDataModel.TruckCargoTemplates["timber"] = Template("timber", 0.1f);
        // Stands in for the UI: the dialog's name is recorded and its second argument is dropped.
        TruckingBaseDeliveryLogicComponent.ShowDialog = (name, _) => dialogs.Add(name);
        SimpleCarTruckCarrierLogicComponent.PlaceMarker = static _ => null;
        DefineEntity("departure", root =>
        {
            root.AddComponent<TruckingBaseDepartureDataComponent>();
            root.AddComponent<TruckingBaseDepartureLogicComponent>();
        });
        DefineEntity("delivery", root =>
        {
            root.AddComponent<TruckingBaseDeliveryDataComponent>();
            root.AddComponent<TruckingBaseDeliveryLogicComponent>();
        });
        DefineEntity("truck", root =>
        {
            root.AddComponent<SimpleCarTruckCarrierDataComponent>().SizeType = CargoSizeType.Large;
            root.AddComponent<SimpleCarTruckCarrierLogicComponent>();
        });
    }

    /// <summary>
    /// Static hooks outlive the test instance. Left alone, ShowDialog would go on adding to this
    /// instance's list when a later test delivers cargo.
    /// </summary>
    public override void Dispose()
    {
        DeliveryJobManager.ResetForTests();
        TruckingBaseDeliveryLogicComponent.ShowDialog = static (_, _) => { };
        SimpleCarTruckCarrierLogicComponent.PlaceMarker = static _ => null;
        base.Dispose();
    }

    [Theory]
    [InlineData(CargoSizeType.Large, CargoSizeType.Small, CargoValidationState.CanTake)]
    [InlineData(CargoSizeType.Large, CargoSizeType.Large, CargoValidationState.CanTake)]
    [InlineData(CargoSizeType.Medium, CargoSizeType.Large, CargoValidationState.IncorrectSizeType)]
    [InlineData(CargoSizeType.Small, CargoSizeType.Medium, CargoValidationState.IncorrectSizeType)]
    [InlineData(CargoSizeType.Small, CargoSizeType.Small, CargoValidationState.CanTake)]
    public void ATruckTakesCargoUpToItsSize(CargoSizeType truckSize, CargoSizeType cargoSize, CargoValidationState expected)
    {
        var truck = Truck(Vector3.Zero, truckSize);
        // Neither base is needed here, because the verdict depends on the two sizes. An equal size
        // still fits, as the Large and Small pairs show.
        Assert.Equal(expected, truck.ValidateCargo(Cargo(null, null, cargoSize)));
    }

    [Fact]
    public void TakingAtTheDeparture_LoadsTheTruckOnce_AndDeliveringPaysAtCondition()
    {
        var (departure, delivery) = Bases();
        var truck = Truck(Vector3.Zero);
        var cargo = Cargo(departure, delivery, CargoSizeType.Medium, reward: 1000);
        departure.SetPendingCargo(cargo);
        Park(departure, truck);

        // One call serves both ends of the trip: here the truck is empty in a departure's bay, so
        // it loads. Taking the order also clears it from the departure, which is why a second
        // truck could not take it again.
        Assert.True(truck.TakeOrUnloadCargo());
        Assert.Same(cargo, truck.GetCurrentCargo());
        Assert.Null(departure.GetAvailableCargo());
        // A small cargo would fit this large truck, so the refusal comes from the load already
        // aboard and not from the size.
        Assert.Equal(CargoValidationState.AlreadyHasCargo, truck.ValidateCargo(Cargo(null, null, CargoSizeType.Small)));
        Assert.Contains(Log.Messages, m => m.Text == "Truck \"truck\" took cargo \"machine_parts\" at \"departure@1\"");

        // Pay is the reward times the condition: 1000 * 0.75 = 750. The wallet is read just
        // beforehand and compared as a difference, so its starting amount doesn't matter.
        cargo.Condition = 0.75f;
        long before = SoftCurrencyWallet.Instance.GetAmount();
        // The departure's bay is emptied before the truck shows up in the delivery's, so the truck
        // is never reported in two bays at once.
        Park(departure, null);
        Park(delivery, truck);
        Assert.Equal(CargoUnloadValidationState.CanUnload, truck.GetUnloadState());
        Assert.True(truck.TakeOrUnloadCargo());

        Assert.Equal(before + 750, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Null(truck.GetCurrentCargo());
        Assert.Equal(new[] { TruckingBaseDeliveryLogicComponent.DeliveredDialog }, dialogs);
        Assert.Contains(Log.Messages, m => m.Text == "Cargo \"machine_parts\" delivered at \"delivery@1\": paid 750");
    }

    [Fact]
    public void ALateCargo_IsTakenAndNotPaid_AndAnotherBaseRefusesIt()
    {
        var (departure, delivery) = Bases();
        var other = Place<TruckingBaseDeliveryLogicComponent>("delivery", "delivery@2", new Vector3(0f, 0f, 900f));
        var truck = Truck(Vector3.Zero);
        truck.SetCargo(Cargo(departure, delivery, CargoSizeType.Small, reward: 1000));
        // The cargo starts with 120 minutes, so 500 overshoots by 380. Time left stops at zero
        // instead of going negative.
        truck.PassTime(500);
        Assert.Equal(0, truck.GetCurrentCargo()!.TimeLeft);
        long before = SoftCurrencyWallet.Instance.GetAmount();

        // The wrong base is tried first, while the cargo is still aboard. Its refusal must leave
        // the cargo in place, or the delivery further down would have nothing to accept.
        Park(other, truck);
        Assert.Equal(CargoUnloadValidationState.InvalidUnloadPoint, truck.GetUnloadState());
        Assert.False(other.TryDeliver());
        Park(other, null);
        Park(delivery, truck);
        Assert.True(delivery.TryDeliver());

        // A late delivery still succeeds and empties the order, but the wallet stays as it was.
        // The single late dialog also shows that the refused attempt opened none.
        Assert.Equal(before, SoftCurrencyWallet.Instance.GetAmount());
        Assert.Equal(new[] { TruckingBaseDeliveryLogicComponent.DeliveredLateDialog }, dialogs);
    }

    [Theory]
    [InlineData(5.0f, CargoUnloadValidationState.CanUnload, true)]
    [InlineData(5.1f, CargoUnloadValidationState.NeedToSlowDown, false)]
    public void UnloadingNeedsFiveKilometresAnHourOrLess_ForTheKeyToo(float kmh, CargoUnloadValidationState state, bool unloads)
    {
        var (departure, delivery) = Bases();
        var truck = Truck(Vector3.Zero);
        truck.SetCargo(Cargo(departure, delivery, CargoSizeType.Small));
        Park(delivery, truck);
        // Set after parking: the truck reads the field through its SpeedKmh delegate on each call,
        // so the new speed counts at once. The limit is inclusive, with 5.0 unloading and 5.1 not.
        speed = kmh;

        Assert.Equal(state, truck.GetUnloadState());
        Assert.Equal(unloads, truck.TakeOrUnloadCargo());
        // A refused unload must leave the cargo on the truck, so the slot is empty exactly when
        // the call returned true.
        Assert.Equal(unloads, truck.GetCurrentCargo() is null);
    }

    [Fact]
    public void AMovingTruckTakesNoCargo()
    {
        var (departure, delivery) = Bases();
        var truck = Truck(Vector3.Zero);
        departure.SetPendingCargo(Cargo(departure, delivery, CargoSizeType.Small));
        Park(departure, truck);
        // The order and the bay are both ready, so speed is the one thing left that can stop the
        // loading.
        speed = 30f;

        Assert.False(truck.TakeOrUnloadCargo());
        Assert.Null(truck.GetCurrentCargo());
    }

    [Fact]
    public void EachCrashTakesTwoTenthsOfAFragileCargo_NeverBelowNothing()
    {
        var truck = Truck(Vector3.Zero);
        truck.SetCargo(Cargo(null, null, CargoSizeType.Small));
        var entity = truck.Owner!;

        // Cargo kind "machine_parts" has fragility 2 and loses 0.2 per crash, so the first takes
        // 1.0 to 0.8. Six more would take off 1.2 and end at -0.4, but the condition is held at 0.
        entity.SendEvent(Game.Vehicles.SimpleCarCollisionLogicComponent.ON_CAR_CRASH, null);
        Assert.Equal(0.8f, truck.GetCurrentCargo()!.Condition, 4);
        for (int i = 0; i < 6; i++) entity.SendEvent(Game.Vehicles.SimpleCarCollisionLogicComponent.ON_CAR_CRASH, null);
        Assert.Equal(0f, truck.GetCurrentCargo()!.Condition);
    }

    [Theory]
    [InlineData(9.8f, "departure@1")]
    [InlineData(9.7f, "departure@2")]
    public void ASecondDeparture_TakesOverOnlyWhenClearlyNearer(float secondDistance, string nearest)
    {
        var truck = Truck(Vector3.Zero);
        var first = Place<TruckingBaseDepartureLogicComponent>("departure", "departure@1", new Vector3(10f, 0f, 0f));
        // Placed on the opposite side of the truck, so only the distances differ. Against 10 m,
        // being 0.2 m nearer is not enough to take over and 0.3 m is. The margin stops the choice
        // flickering between two points that are almost equally far.
        var second = Place<TruckingBaseDepartureLogicComponent>("departure", "departure@2", new Vector3(-secondDistance, 0f, 0f));
        truck.EnterDeparturePoint(first);
        truck.EnterDeparturePoint(second);

        truck.ChooseNearestDeparture();
        Assert.Equal(nearest, truck.GetNearestDeparturePoint()!.Id);

        // Both points must be left before the nearest becomes null.
        truck.LeaveDeparturePoint(first);
        truck.LeaveDeparturePoint(second);
        Assert.Null(truck.GetNearestDeparturePoint());
    }

    [Fact]
    public void ANewOrder_ShowsAtOnceAtAPointNeverInSight_AndWaitsAtOneInSightUntilItComesBackIntoSight()
    {
        var (departure, delivery) = Bases();
        departure.SetPendingCargo(Cargo(departure, delivery, CargoSizeType.Small));
        Assert.NotNull(departure.GetAvailableCargo());

        // Being in sight is signalled by the LOD event. From here a new order is held back, so
        // cargo doesn't change before the player's eyes.
        departure.Owner!.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        var next = Cargo(departure, delivery, CargoSizeType.Large);
        departure.SetPendingCargo(next);
        Assert.NotSame(next, departure.GetAvailableCargo());

        // Going out of sight does not swap the order in; the old one stays on offer until the next
        // visible state, Lod1 here, brings the waiting one forward.
        departure.Owner.SendEvent(LodEvents.LodStateChanged, EntityLodState.Disabled);
        Assert.NotSame(next, departure.GetAvailableCargo());
        departure.Owner.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        Assert.Same(next, departure.GetAvailableCargo());
    }

    [Fact]
    public void ACarriedCargo_IsRestoredWithTheTruck_AndOneWhoseKindIsGoneIsDropped()
    {
        // Bases the registry makes (no scene ids), so they come back with the truck.
        var departure = Place<TruckingBaseDepartureLogicComponent>("departure", string.Empty, Vector3.Zero);
        var delivery = Place<TruckingBaseDeliveryLogicComponent>("delivery", string.Empty, new Vector3(300f, 0f, 0f));
        var truck = Truck(Vector3.Zero);
        var cargo = Cargo(departure, delivery, CargoSizeType.Medium, reward: 900);
        cargo.Condition = 0.5f;
        truck.SetCargo(cargo);
        truck.PassTime(30);

        var registry = SaveAndRestore(Registry, TimeSpan.FromMinutes(1));
        var restored = Single<SimpleCarTruckCarrierLogicComponent>(registry).GetCurrentCargo()!;
        // The 90 minutes are the 120 of the order less the 30 passed before saving. The minute
        // given to SaveAndRestore takes nothing off.
        Assert.Equal(("machine_parts", CargoSizeType.Medium, 900, 0.5f, 90), (restored.Template.Name, restored.Size, restored.Reward, restored.Condition, restored.TimeLeft));
        Assert.Equal(new Vector3(300f, 0f, 0f), restored.Delivery!.Owner!.Transform.Position);
        Assert.NotNull(restored.Departure);
        Assert.Contains(Log.Messages, m => m.Text == "Truck cargo restored: \"machine_parts\" to \"\", 50%, 90 min left");

        // The save names the cargo's kind, and restoring looks it up in this table. With the entry
        // gone the truck still comes back, but without cargo and with a log line saying so.
        GameDataModel.TruckCargoTemplates.Remove("machine_parts");
        registry = SaveAndRestore(registry, TimeSpan.FromMinutes(1));
        Assert.Null(Single<SimpleCarTruckCarrierLogicComponent>(registry).GetCurrentCargo());
        Assert.Contains(Log.Messages, m => m.Text.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownSizeName_ReadsAsSmall()
    {
        // The size name matches no CargoSizeType and falls back to Small instead of failing the
        // load. The record names no bases either, so Delivery is null. The kind must exist in the
        // table, which is why "timber" is defined in the constructor.
        var record = TruckCargoSaveModel.Read(JsonNode.Parse("""{"size_type":"huge","template_name":"timber","reward":5,"condition":1,"time_seconds_remain":3}"""))!;
        var cargo = TruckCargo.FromRecord(record)!;
        Assert.Equal(CargoSizeType.Small, cargo.Size);
        Assert.Null(cargo.Delivery);
    }

    /// <summary>
    /// 125 minutes are 2 hours and 5 minutes, giving "02:05". Negative values read as zero, and
    /// zero already takes the colour for no time left.
    /// </summary>
    [Theory]
    [InlineData(125, "02:05", true)]
    [InlineData(0, "00:00", false)]
    [InlineData(-3, "00:00", false)]
    public void TimeLeftReadsAsHoursAndMinutes_RedWhenNoneIsLeft(int minutes, string text, bool green)
    {
        Assert.Equal(text, CargoTexts.Time(minutes));
        Assert.Equal(green ? CargoTexts.TimeLeft : CargoTexts.NoTimeLeft, CargoTexts.TimeColor(minutes));
    }

    /// <summary>
    /// Rounding down keeps "100%" for cargo that is wholly undamaged: 0.999 reads as 99%.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void ConditionReadsAsWholePercentRoundedDown(float condition, string text) => Assert.Equal(text, CargoTexts.Condition(condition));

    [Fact]
    public void NewOrders_ComeAfterMoreThanTwentyMinutesAway()
    {
        var (departure, _) = Bases();
        // Replaces the road search, so no road network has to be built. The bases stand 300 m
        // apart, which makes the route 360 m.
        DeliveryJobManager.RouteLength = static (a, b) => Vector3.Distance(a, b) * 1.2f;
        var manager = new Engine.Scene.SceneObject("Jobs").AddComponent<DeliveryJobManager>();

        // The argument is in seconds. Exactly 1200 creates nothing and 1201 creates an order, so
        // the limit itself is excluded.
        manager.OfflineTime(20 * 60);
        Assert.Null(departure.GetAvailableCargo());
        manager.OfflineTime(20 * 60 + 1);
        var order = departure.GetAvailableCargo()!;
        Assert.Equal("delivery@1", order.Delivery!.Id);
        Assert.InRange(order.TimeLeft, 110, 130);
    }

    [Fact]
    public void Orders_GoOnlyToBasesTwoHundredMetresAwayOnARoad_AndNeedACargoKind()
    {
        var near = new[] { new Vector3(0f, 0f, 0f) };
        var bases = new[] { new Vector3(150f, 0f, 0f), new Vector3(250f, 0f, 0f), new Vector3(400f, 0f, 0f) };
        var random = new DeliveryRandom(1);
        // Null means no road leads there. Only the base at 400 m gets a route, so the expected
        // pick is departure 0, delivery 2 and length 400.
        float? OnlyFarthest(Vector3 a, Vector3 b) => b.X > 300f ? Vector3.Distance(a, b) : null;

        var picks = CargoOrderPlanner.PickDeliveries(near, bases, OnlyFarthest, random);
        Assert.Equal(new[] { new CargoOrderPlanner.Pick(0, 2, 400f) }, picks);
        Assert.Empty(CargoOrderPlanner.PickDeliveries(near, bases, static (_, _) => null, random));
        // Without a cargo kind there is nothing to carry, and a route of length zero leaves no
        // total to share the budget by. Both cases give an empty list instead of an error.
        Assert.Empty(CargoOrderPlanner.Price(picks, Array.Empty<float>(), random));
        Assert.Empty(CargoOrderPlanner.Price(new List<CargoOrderPlanner.Pick> { new(0, 0, 0f) }, new[] { 1f }, random));
    }

    [Fact]
    public void EqualRouteLengths_CountAsTheMiddle_AndEveryCandidateCanBePicked()
    {
        // With the shortest and longest route equal, the range is zero and a plain division would
        // be 0/0. The middle, 0.5, is returned instead.
        Assert.Equal(0.5f, CargoOrderPlanner.Normalised(300f, 300f, 300f));
        var from = new[] { Vector3.Zero };
        var to = new[] { new Vector3(300f, 0f, 0f), new Vector3(-300f, 0f, 0f) };
        var picked = new HashSet<int>();
        // One seed gives one choice, so twenty are tried until both deliveries have turned up. The
        // set has no order of its own and is sorted before comparing.
        for (int seed = 0; seed < 20; seed++)
            foreach (var pick in CargoOrderPlanner.PickDeliveries(from, to, static (a, b) => 300f, new DeliveryRandom(seed))) picked.Add(pick.Delivery);
        Assert.Equal(new[] { 0, 1 }, picked.Order());
    }

    /// <summary>
    /// A weight of 1000 out of 3000 is a third of the budget, worth 5000 for a small cargo with no
    /// fragility. Medium pays 1.3 times that, and a large cargo of fragility 2 pays 2.52 times.
    /// </summary>
    [Theory]
    [InlineData(CargoSizeType.Small, 0f, 5000)]
    [InlineData(CargoSizeType.Medium, 0f, 6500)]
    [InlineData(CargoSizeType.Large, 2f, 12600)]
    public void TheBudgetIsSharedByRouteLength_BySize_AndByFragility(CargoSizeType size, float fragility, int reward) =>
        Assert.Equal(reward, CargoOrderPlanner.RewardFor(total: 3000f, weight: 1000f, size, fragility));

    private (TruckingBaseDepartureLogicComponent Departure, TruckingBaseDeliveryLogicComponent Delivery) Bases() =>
        (Place<TruckingBaseDepartureLogicComponent>("departure", "departure@1", Vector3.Zero),
         Place<TruckingBaseDeliveryLogicComponent>("delivery", "delivery@1", new Vector3(300f, 0f, 0f)));

    /// <summary>
    /// Creates an entity and returns its logic component. The id and position are set before the
    /// pending restore runs, so the logic finds them in place when it comes up. Registering for
    /// save is what lets SaveAndRestore carry the entity over.
    /// </summary>
    private T Place<T>(string template, string id, Vector3 at) where T : EntityLogicComponent
    {
        var entity = Registry.CreateEntityByTemplateName(template, null, false)!;
        entity.UniqueId = id;
        entity.Transform.Position = at;
        Registry.RestorePendingEntities();
        entity.RegisterForSave();
        return entity.GetLogicComponent<T>()!;
    }

    private SimpleCarTruckCarrierLogicComponent Truck(Vector3 at, CargoSizeType size = CargoSizeType.Large)
    {
        var truck = Place<SimpleCarTruckCarrierLogicComponent>("truck", string.Empty, at);
        truck.Data!.SizeType = size;
        // The lambda reads the field at each call, not once here, so a test may change the speed
        // after making the truck.
        truck.SpeedKmh = () => speed;
        truck.Owner!.RegisterForSave();
        return truck;
    }

    /// <summary>
    /// Sends the event a bay raises when its occupant changes, with the truck's entity as payload.
    /// A null truck means the bay has become empty.
    /// </summary>
    private static void Park(EntityLogicComponent point, SimpleCarTruckCarrierLogicComponent? truck) =>
        point.Owner!.SendEvent(TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED, truck?.Owner);

    private static TruckCargo Cargo(TruckingBaseDepartureLogicComponent? from, TruckingBaseDeliveryLogicComponent? to, CargoSizeType size, int reward = 100) =>
        new(from, to, reward, 120, size, GameDataModel.TruckCargoTemplates["machine_parts"]);

    private static T Single<T>(LevelEntitiesManager registry) where T : EntityLogicComponent =>
        registry.FindEntities(e => e.GetLogicComponent<T>() is not null).Single().GetLogicComponent<T>()!;

    /// <summary>
    /// The number is written with the invariant culture because a decimal comma, as in 0,1, would
    /// break the JSON.
    /// </summary>
    private static TruckCargoTemplate Template(string name, float fragility) =>
        new(name, JsonNode.Parse($$"""{"localized_name":"cargo_{{name}}","fragility":{{fragility.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}"""));
}

/// <summary>Where the car services stand on the generated island's main street.</summary>
public sealed class CarServicesLayoutTests : Coastborne.Game.Tests.World.WorldEngineTest
{
    [Fact]
    public void TheServiceAndShowroomFollowThePawnShop_AndTheYardsLie238And294MetresApartAlongTheStreet()
    {
        var layout = Coastborne.Game.Tests.World.GeneratedIsland.Layout;
        var lots = layout.CarServices!;
        var pawn = Assert.Single(layout.Lots, lot => lot.Use == Coastborne.Game.World.Generation.LotUse.PawnShop);
        Assert.Equal(pawn.OwnerId, lots.Service.OwnerId);
        Assert.Equal(pawn.Bounds.MaxX, lots.Service.Bounds.MinX, 2);
        Assert.Equal(lots.Service.Bounds.MaxX, lots.Showroom.Bounds.MinX, 2);
        // Both distances are measured between lot centres from the departure, so the delivery's
        // centre lies 294 - 238 = 56 m beyond the service's.
        Assert.Equal(238f, lots.Service.Bounds.Center.X - lots.Departure.Bounds.Center.X, 1);
        Assert.Equal(294f, lots.Delivery.Bounds.Center.X - lots.Departure.Bounds.Center.X, 1);
        Assert.All(new[] { lots.Service, lots.Showroom, lots.Departure, lots.Delivery }, lot =>
        {
            Assert.Equal(lots.Service.Bounds.MaxZ, lot.Bounds.MaxZ, 2);
            Assert.DoesNotContain(layout.Buildings, b => b.LotId == lot.Id);
        });
    }

    [Fact]
    public void EachTownGivesItsLastHouseToAYard_WhoseBayLiesInTheTownStreetsLane()
    {
        var layout = Coastborne.Game.Tests.World.GeneratedIsland.Layout;
        var towns = layout.Towns.Where(t => t.Kind == Coastborne.Game.World.Generation.TownKind.Town).ToList();
        var yards = layout.CarServices!.TownYards;
        // Compares ids in order as well as in number. Zip below relies on this: it pairs by
        // position and would silently drop the surplus of a longer list.
        Assert.Equal(towns.Select(t => t.Id), yards.Select(y => y.OwnerId));
        foreach (var (town, yard) in towns.Zip(yards))
        {
            Assert.Equal(Coastborne.Game.World.Generation.LotUse.TruckingBase, yard.Use);
            Assert.DoesNotContain(layout.Buildings, b => b.LotId == yard.Id);
            // Houses still stand on the town's other lots, the first one (the garage's) among them.
            var houses = layout.Lots.Where(l => l.OwnerId == town.Id && l.Use == Coastborne.Game.World.Generation.LotUse.Building).ToList();
            Assert.All(houses, l => Assert.Contains(layout.Buildings, b => b.LotId == l.Id));
            var site = Coastborne.Game.Stations.Placement.StreetFront.Town(yard);
            var start = layout.Streets.Nodes[town.StreetNodes[0]].Position;
            var end = layout.Streets.Nodes[town.StreetNodes[^1]].Position;
            var along = System.Numerics.Vector3.Normalize(end - start);
            var offset = site.Bay - start;
            // Takes away the part of the offset that runs along the street and leaves the sideways
            // part. For a street along X and a bay at (40, 0, 5) from its start, 40 is removed and
            // 5 m remain, which must equal the lane's offset.
            var aside = offset - along * System.Numerics.Vector3.Dot(offset, along);
            Assert.Equal(Coastborne.Game.Traffic.Network.RoadNetworkBaker.TownLane, new System.Numerics.Vector2(aside.X, aside.Z).Length(), 2);
            // The absolute value accepts a bay facing either way along the street; it only has to
            // be parallel.
            Assert.Equal(1f, MathF.Abs(System.Numerics.Vector3.Dot(site.Along(), along)), 3);
        }
    }
}
