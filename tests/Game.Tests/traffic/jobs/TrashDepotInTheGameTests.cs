using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Traffic.Jobs;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Respawn;
using Coastborne.Game.Vehicles.Templates;

namespace Coastborne.Game.Tests.Traffic.Jobs;

/// <summary>The real game headless: the waste depot's truck gone, while the game runs and between two starts.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class TrashDepotInTheGameTests() : IslandGameTest("coastborne-depot-")
{
    private const string DepotId = "trash_factory@1";

    [Fact]
    public void ATruckGoneIsReplacedByANewOneOnTheBay_ByTheRespawnButtonOrAtTheNextStart()
    {
        PlayToTheLocation();
        var depot = Depot();
        var first = depot.Data!.TrashCarEntity;
        Assert.NotNull(first);
        Assert.Equal(1, Spawned());

        // Gone while the game runs: the dialog's respawn button makes a new one on the bay.
        first.Destroy();
        Harness.RunFrames(2);
        Assert.Equal(VehicleRespawnResult.Ok, depot.RespawnTruck());
        var second = depot.Data.TrashCarEntity;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyQueued);
        Assert.Equal(2, Spawned());
        Assert.InRange(DistanceToBay(depot, second), 0f, 1f);
        Assert.Single(Trucks());

        // Gone at the save: the next start says so and makes a new one. A pickup made meanwhile takes the gone truck's
        // slots, so the depot's saved id names the pickup's part by then, which is no truck of the depot's.
        int staleId = depot.Data.SpawnedCarEntityInstanceId;
        second.Destroy();
        Harness.RunFrames(2);
        var pickup = depot.Vehicles()!.SpawnVehicle(PlayerVehicleType.Car, PickupTruckTemplate.TemplateName, DepotPoint(depot) + new Vector3(0f, 0f, 40f), Quaternion.Identity)!;
        Assert.Equal(staleId, pickup.Owner!.GetInstanceId());
        Harness.RunFrames(2);
        GameBoot.Quit();
        Reboot();
        PlayToTheLocation();
        Assert.Contains(TrashFactoryBuildingLogicComponent.MissingTruckMessage, Harness.Errors);
        Assert.Equal(1, Spawned());
        depot = Depot();
        var third = Assert.Single(Trucks());
        Assert.Same(third, depot.Data!.TrashCarEntity);
        Assert.True(depot.GetTruckPart()!.IsPlayerOwner());
        Assert.InRange(DistanceToBay(depot, third), 0f, 1f);
        Assert.Equal(depot.Data.SpawnedCarEntityInstanceId, third.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true)!.Owner!.GetInstanceId());
        GameBoot.Quit();

        // And that one is found again.
        Reboot();
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text == $"Trash factory \"{DepotId}\": truck found");
        Assert.Equal(0, Spawned());
        Assert.Empty(Harness.Errors);
    }

    private int Spawned() => Harness.Messages.Count(m => m.Text == $"Trash factory \"{DepotId}\": truck spawned");

    private static TrashFactoryBuildingLogicComponent Depot() => Entity(DepotId).GetLogicComponent<TrashFactoryBuildingLogicComponent>()!;

    private static List<EntityController> Trucks() =>
        SceneManager.FindAll<EntityController>().Where(e => !e.IsDestroyQueued && e.TemplateName == TrashFactoryBuildingLogicComponent.TruckTemplate).ToList();

    private static Vector3 DepotPoint(TrashFactoryBuildingLogicComponent depot) => depot.Data!.TrashCarSpawnPoint!.Position;

    private static float DistanceToBay(TrashFactoryBuildingLogicComponent depot, EntityController truck)
    {
        var bay = depot.Data!.TrashCarSpawnPoint!.Position;
        var at = truck.Transform.Position;
        return Vector2.Distance(new Vector2(bay.X, bay.Z), new Vector2(at.X, at.Z));
    }
}
