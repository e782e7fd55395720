/*
 * Checks the depot at three levels: static price sums, the bay checkers that accept or refuse a
 * vehicle, and the building's respawn of its truck. The bay tests pair a truck from Truck with a
 * checker from Checker and compare what AcceptEntity returns, the vehicle's entity or null. The
 * respawn tests build a depot by hand, restore it layer by layer, and only then hand it a spawn
 * point. CarRig works on static state, so the constructor and Dispose both reset it around each
 * test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Vehicles;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic.Jobs;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Tests.Traffic.Jobs;

/// <summary>The waste depot: what a load pays, which trucks its bays take, and putting its truck back on its bay.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class TrashFactoryTests : IDisposable
{
    public TrashFactoryTests()
    {
        // xUnit makes a new instance of the class for each test case, so this runs before every
        // row of a theory too and clears what an earlier test left in the static state.
        CarRig.ResetAll();
        CarRig.LoadItems();
    }

    public void Dispose() => CarRig.ResetAll();

    /// <summary>
    /// Pay is the sum of volume times distance from the depot, times the price. The load below is 2
    /// × 100 + 3 × 50 = 350 unit-metres, so 0.1 gives 35, 0.001 gives 0.35 → 0, 0.0014 gives 0.49 →
    /// 0, and 0.003 gives 1.05 → 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 35)]
    [InlineData(0.001f, 0)]
    [InlineData(0.0014f, 0)]
    [InlineData(0.003f, 1)]
    public void ALoadPaysItsPricePerUnitAndMetre_RoundedHalfToEven(float price, int earned)
    {
        var load = new[] { new CollectedTrashRecord(new Vector3(100f, 0f, 0f), 2f), new CollectedTrashRecord(new Vector3(0f, 0f, -50f), 3f) };
        Assert.Equal(earned, TrashFactoryBuildingLogicComponent.ComputePay(load, Vector3.Zero, price));
    }

    /// <summary>
    /// At 3 a litre, 1.2 missing litres cost 3.6, rounded up to 4. Rounding the litres up first
    /// would give 2 × 3 = 6, so the first row tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 4)]
    [InlineData(20f, 60)]
    [InlineData(0f, 0)]
    public void TheDepotsFuelCostsTheLitresThatFit_RoundedUp_NotWholeLitres(float missing, int price) =>
        Assert.Equal(price, TrashFactoryCarServiceLogicComponent.PriceOfFuel(missing, 3));

    /// <summary>
    /// A missing key has to read as -1, because 0 would be taken for an entity's id. The second
    /// read shows that the same model takes the id once the key is there.
    /// </summary>
    [Fact]
    public void ADepotSaveWithoutTheTruckIdHasNoTruck_NotEntityZero()
    {
        var model = new TrashFactoryDataComponentSaveModel();
        model.Read(JsonNode.Parse("{}"));
        Assert.Equal(-1, model.TrashCarInstanceId);
        model.Read(JsonNode.Parse("""{"trash_car_instance_id":12}"""));
        Assert.Equal(12, model.TrashCarInstanceId);
    }

    /// <summary>
    /// Builds a player-owned car carrying a garbage collector, at a yaw in degrees. A load above
    /// zero goes in as one record at the origin; with zero the list stays empty, so the fill is
    /// load / capacity.
    /// </summary>
    private static CarRig Truck(float yaw, float load = 0f, float capacity = 10f)
    {
        var rig = CarRig.Build(new Vector3(0f, 0.6f, 0f), yaw, equip: root =>
        {
            root.AddComponent<CarGarbageCollectorDataComponent>().MaxCollectVolume = capacity;
            root.AddComponent<CarGarbageCollectorLogicComponent>();
        });
        rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!.SetPlayerOwner(true);
        if (load > 0f) rig.Vehicle.GetDataComponent<CarGarbageCollectorDataComponent>()!.CollectedPointsList.Add(new CollectedTrashRecord(Vector3.Zero, load));
        return rig;
    }

    /// <summary>
    /// Restores a bare bay entity around one checker. Components are added before Init and the
    /// layers run in the enum's order, so the checker goes through the same restore steps as in a
    /// level.
    /// </summary>
    private static T Checker<T>() where T : EntityLogicComponent, new()
    {
        var bay = new SceneObject("Bay");
        var entity = bay.AddComponent<EntityController>();
        var checker = bay.AddComponent<T>();
        entity.Init(EntityTemplate.CreateEmpty("bay"));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        return checker;
    }

    /// <summary>
    /// The limit includes 10 itself and counts in both directions: -9 passes just as 9 would.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(15f, false)]
    [InlineData(-9f, true)]
    public void ABayTakesTheOwnGarbageTruckStandingWithinTenDegrees(float yaw, bool taken)
    {
        var rig = Truck(yaw);
        var bay = Checker<TrashCarParkingEntityCheckerLogicComponent>();
        Assert.Equal(taken, bay.AcceptEntity(rig.Vehicle.SceneObject) == rig.Vehicle);
        // Same truck, same angle, only the ownership taken away: for the accepted rows this proves
        // that ownership alone decides.
        rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!.SetPlayerOwner(false);
        Assert.Null(bay.AcceptEntity(rig.Vehicle.SceneObject));
    }

    /// <summary>
    /// With the default capacity of 10, a load of 0.5 is a twentieth and is refused; 1 is exactly a
    /// tenth and is enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void TheUnloadBayWaitsForATenthFullBody(float load, bool taken)
    {
        var rig = Truck(0f, load);
        var bay = Checker<TrashCarParkingAndUnloadEntityCheckerLogicComponent>();
        Assert.Equal(taken, bay.AcceptEntity(rig.Vehicle.SceneObject) == rig.Vehicle);
    }

    [Fact]
    public void APlainCarIsNoGarbageTruck()
    {
        // The car is player-owned like the truck, so the missing collector components are what
        // make the bay refuse it.
        var rig = CarRig.Build(new Vector3(0f, 0.6f, 0f));
        rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!.SetPlayerOwner(true);
        Assert.Null(Checker<TrashCarParkingEntityCheckerLogicComponent>().AcceptEntity(rig.Vehicle.SceneObject));
    }

    [Fact]
    public void RespawningPutsTheTruckOnAClearBay_AndRefusesABlockedOne()
    {
        CarRig.FlatGround();
        var rig = Truck(0f);
        // Lets the truck come to rest on the ground before the depot is asked to move it.
        rig.Run(0.5f);
        var depot = new SceneObject("trash_factory@1");
        var entity = depot.AddComponent<EntityController>();
        var data = depot.AddComponent<TrashFactoryBuildingDataComponent>();
        var building = depot.AddComponent<TrashFactoryBuildingLogicComponent>();
        entity.Init(EntityTemplate.CreateEmpty("trash_factory"));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        data.TrashCarSpawnPoint = VehicleRespawnPoints.Add(depot, new Vector3(40f, 0f, 0f), Quaternion.Identity);
        data.TrashCarEntity = rig.Vehicle;

        // A static body standing on the spawn point keeps the bay occupied until it is removed.
        var blocker = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(40f, 1f, 0f));
        blocker.AddCollider(ColliderGeometry.Box(new Vector3(1f, 2f, 1f)));
        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, building.RespawnTruck());
        // A refusal must leave the truck where it was; the 2 m allow for settling.
        Assert.True(Vector3.Distance(rig.Position, Vector3.Zero) < 2f);

        PhysicsSystem.World.RemoveBody(blocker);
        Assert.Equal(VehicleRespawnResult.Ok, building.RespawnTruck());
        rig.Run(0.2f);
        // Height is flattened out, since the truck's body rides above the spawn point's ground
        // level.
        Assert.True(Vector3.Distance(new Vector3(rig.Position.X, 0f, rig.Position.Z), new Vector3(40f, 0f, 0f)) < 0.5f);
    }

    /// <summary>
    /// TrashCarEntity is left unset here, so RespawnTruck has to make a new truck instead of moving
    /// one. The two delegates stand in for the vehicle source and the occupancy test.
    /// </summary>
    [Fact]
    public void ATruckGoneIsNotMadeAnewOnABlockedBay()
    {
        var depot = new SceneObject("trash_factory@1");
        var entity = depot.AddComponent<EntityController>();
        var data = depot.AddComponent<TrashFactoryBuildingDataComponent>();
        var building = depot.AddComponent<TrashFactoryBuildingLogicComponent>();
        entity.Init(EntityTemplate.CreateEmpty("trash_factory"));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        data.TrashCarSpawnPoint = VehicleRespawnPoints.Add(depot, new Vector3(40f, 0f, 0f), Quaternion.Identity);
        int asked = 0;
        building.Vehicles = () =>
        {
            // Counts how often the depot asks for the vehicle source; returning null means no
            // vehicle is made.
            asked++;
            return null;
        };
        building.SpotOccupied = static (_, _) => true;

        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, building.RespawnTruck());
        // The bay has to be checked before the vehicle source is touched, otherwise a truck could
        // be made into an obstacle.
        Assert.Equal(0, asked);

        building.SpotOccupied = static (_, _) => false;
        building.RespawnTruck();
        Assert.Equal(1, asked);
    }
}
