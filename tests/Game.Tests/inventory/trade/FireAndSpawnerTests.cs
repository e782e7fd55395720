/*
 * Tests the fire that powers a station and the spawner that puts finished products into the world.
 * The fire burns items from its fuel inventory, by frames or in one offline jump, and reports
 * through entity events how long it burned and when it went out. The spawner moves results from a
 * station's receiver into a queue and releases one pack per check while the spawn point is free.
 * Both are also restored from a save in mid-work. Physics is global state, so it is reset before
 * and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class FireAndSpawnerTests : TradeTest
{
    private static readonly Vector3 SpawnAt = new(30f, 0.5f, 0f);

    public FireAndSpawnerTests()
    {
        // Colliders left over from another test could block the spawn point, so the physics world
        // starts empty.
        PhysicsSystem.ResetForTests();
        DefineEntity("fire", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<FireConversionPowerDataComponent>();
            root.AddComponent<FireConversionPowerComponent>();
        }, "{\"fire_conversion_power_properties\":{\"available_fuels\":{\"wood\":100}}," + Inventories + "}");
        // The same spawner behind either receiver: a result inventory, or the entity's holder list (big products).
        DefineSpawningStation("spawning_station", root => root.AddComponent<DestinationInventoryLogicComponent>());
        DefineSpawningStation("listing_station", root =>
        {
            root.AddComponent<ItemHolderListDataComponent>();
            root.AddComponent<ItemHolderListLogicComponent>();
            root.AddComponent<DestinationItemHoldersContainerLogicComponent>();
        });
    }

    private void DefineSpawningStation(string name, Action<SceneObject> addReceiver) =>
        DefineEntity(name, root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<ConversionDataComponent>();
            root.AddComponent<ConversionSlotsBasedComponent>();
            addReceiver(root);
            var check = root.AddComponent<VolumeCheckDataComponent>();
            // The checked volume and the spawn point share this child object. It has to be created
            // before the Find call below, which looks it up by name.
            check.BoundsRoot = new SceneObject("Spawn", root).Transform;
            // The mask is a bit per layer, so only objects on the Buildings layer count as
            // blocking.
            check.MaskToCast = 1 << PhysicsLayers.Buildings;
            root.AddComponent<VolumeCheckLogicComponent>();
            var zone = root.AddComponent<SingleItemSpawnZoneDataComponent>();
            zone.SpawnPoint = root.Transform.Find("Spawn");
            root.AddComponent<SingleItemSpawnZoneLogicComponent>();
            root.AddComponent<ConversionResultSpawnerDataComponent>();
            root.AddComponent<ConversionResultSpawnerLogicComponent>();
        }, "{\"conversion_recipes_properties\":{\"template_name\":\"mill\"}," + Inventories + "}");

    public override void Dispose()
    {
        // Drops the colliders this test made, so that the next test class does not inherit them.
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    [Theory]
    // 40 s left and two 100 s logs: one log is charged for the 110 s rest, the second starts in full.
    [InlineData(2, 150.0, 150.0, true, 0, 100f)]
    // 40 s left and one log: it burns out and the fire goes out after 140 s.
    [InlineData(1, 500.0, 140.0, false, 0, 0f)]
    // Less than the burning item's time: only that item burns.
    [InlineData(1, 30.0, 30.0, true, 1, 10f)]
    public void OfflineTime_BurnsStoredFuel_AndTellsTheStationTheSecondsBurned(int logs, double away, double told, bool burning, int logsLeft, float timeLeft)
    {
        var fire = Create("fire");
        var power = Logic<FireConversionPowerComponent>(fire);
        var fuel = InventoryOf(fire, FireConversionPowerComponent.FuelInventoryName);
        // One log more than the row states, because PowerOn takes the first out of the inventory
        // to burn. The 60 s frame then leaves 40 of its 100 s.
        InventoryOperations.AddItem(fuel, Item("wood"), logs + 1);
        power.PowerOn();
        fire.Update(60f);
        // Listening starts after the fire is lit, so the list holds only what the offline jump
        // raises.
        var events = Listen(fire);

        fire.ApplyOfflineTime(away);

        // A station is told the seconds the fire really burned, not the seconds away: with one log
        // in store, 500 s away is reported as 40 + 100 = 140.
        Assert.Equal(told, events.OfType<double>().Single(), 3);
        Assert.Equal(burning, power.IsWorking());
        Assert.Equal(logsLeft, InventoryOperations.CountItem(fuel, Item("wood")));
        Assert.Equal(timeLeft, power.Data!.BurningTimeLeft, 3);
        Assert.Equal(!burning, events.Contains(FireConversionPowerComponent.POWER_OFF));
    }

    [Fact]
    public void TheFire_GoesOutWhenTheLastItemBurnsDown_AndDoesNotLightWithoutFuel()
    {
        var fire = Create("fire");
        var power = Logic<FireConversionPowerComponent>(fire);
        // With an empty fuel inventory PowerOn leaves the fire out.
        power.PowerOn();
        Assert.False(power.IsWorking());

        InventoryOperations.AddItem(InventoryOf(fire, FireConversionPowerComponent.FuelInventoryName), Item("wood"), 1);
        power.PowerOn();
        fire.Update(99f);
        Assert.True(power.IsWorking());
        // The fire goes out at exactly 100 s, when the time left reaches zero and no other log is
        // in store.
        fire.Update(1f);
        Assert.False(power.IsWorking());
    }

    [Fact]
    public void ABurningFire_LightsAgainAfterASave()
    {
        var fire = Create("fire");
        InventoryOperations.AddItem(InventoryOf(fire, FireConversionPowerComponent.FuelInventoryName), Item("wood"), 1);
        Logic<FireConversionPowerComponent>(fire).PowerOn();
        fire.Update(25f);

        var restored = SaveAndRestore(Registry).FindEntities(e => e.GetLogicComponent<FireConversionPowerComponent>() is not null).Single();

        var data = Logic<FireConversionPowerComponent>(restored).Data!;
        // The burning log is no longer in the inventory, so its name, its full time and the 75 s
        // left must come back from the fire's own saved data.
        Assert.Equal((true, 75f, 100f, "wood"), (data.IsWorking, data.BurningTimeLeft, data.BurningTimeFull, data.CurrentItem.GetName()));
    }

    [Theory]
    [InlineData("spawning_station")]
    [InlineData("listing_station")]
    public void ResultsWaitWhileTheSpawnPointIsBlocked_ThenAppearOnePackPerCheck(string template)
    {
        var station = Create(template);
        // The station is moved before the run so that its spawn point, a child object, lies where
        // the blocker stands.
        station.Transform.Position = SpawnAt;
        var blocker = new SceneObject("Blocker");
        blocker.Transform.Position = SpawnAt;
        blocker.Layer = PhysicsLayers.Buildings;
        blocker.AddComponent<BoxCollider>();
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("wood"), 2);
        var logic = Logic<ConversionSlotsBasedComponent>(station);
        logic.SelectRecipe(Recipe("bottle"), 2);
        logic.StartConversion();

        // Each frame finishes one 10 s bottle batch. The spawner takes both results out of the
        // receiver into its queue even while blocked, so the receiver reads empty and the queue
        // holds two packs.
        station.Update(10f);
        station.Update(10f);
        Assert.Empty(WorldItems());
        Assert.False(station.GetLogicComponentByInterface<IConversionResultReceiver>()!.HasResults());
        Assert.Equal(2, station.GetDataComponent<ConversionResultSpawnerDataComponent>()!.SpawnQueue.Count);

        blocker.Destroy();
        // The blocker leaves the scene when the frame ends, so without this the next check could
        // still hit it.
        EndFrame();
        // Checks come every 5 s, so a free spawn point is not noticed at 4 s. The fifth second
        // releases the first pack, and the second waits for another full interval.
        station.Update(4f);
        Assert.Empty(WorldItems());
        station.Update(1f);
        Assert.Single(WorldItems());
        station.Update(5f);
        Assert.Equal(2, WorldItems().Count);
    }

    [Fact]
    public void ARestoredQueue_SpawnsItsPacksInOrder()
    {
        var station = Create("spawning_station");
        var data = station.GetDataComponent<ConversionResultSpawnerDataComponent>()!;
        // The packs go straight into the data without a conversion, and the test registers the
        // station for saving itself.
        data.SpawnQueue.Enqueue([Stack("bottle", 1)]);
        data.SpawnQueue.Enqueue([Stack("apple", 2), Stack("wood", 3)]);
        station.RegisterForSave();

        var restored = SaveAndRestore(Registry);
        var again = restored.FindEntities(e => e.GetLogicComponent<ConversionResultSpawnerLogicComponent>() is not null).Single();
        again.Update(5f);
        Assert.Equal(["bottle:1"], Spawned(restored));
        // The second pack holds two stacks, and one check spawns both: a pack is never split over
        // several checks.
        again.Update(5f);

        Assert.Equal(["bottle:1", "apple:2", "wood:3"], Spawned(restored));
        Assert.Empty(again.GetDataComponent<ConversionResultSpawnerDataComponent>()!.SpawnQueue);
    }

    /// <summary>
    /// Takes the registry as an argument because a restored world has its own. Entities already
    /// queued for destruction are left out, so only items still lying in the world are listed.
    /// </summary>
    private static List<string> Spawned(Coastborne.Game.Entities.Level.LevelEntitiesManager registry) =>
        registry.FindEntities(e => !e.IsDestroyQueued && e.GetLogicComponent<ItemHolderLogicComponent>() is not null)
            .Select(e => e.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().ToString()).ToList();

    private static List<object?> Listen(EntityController entity)
    {
        var events = new List<object?>();
        entity.EventSource.AddListener(new Recorder(events));
        return events;
    }

    private sealed class Recorder(List<object?> events) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        /// <summary>
        /// Keeps the number when the payload is a double and the event's name otherwise, so one
        /// list serves both to read the burned seconds and to look for POWER_OFF.
        /// </summary>
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => events.Add(payload is double ? payload : name);
    }
}
