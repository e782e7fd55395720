/*
 * Runs the trash job from filling the cans to being paid at the unload bay, on objects built by
 * TrashJobRig. A truck joins the job when it receives the take-control event; the manager then
 * offers it the nearest active can, CollectGarbage empties that can into the load, and
 * UnloadGarbage works only while the manager has an unload point entered. Results are read from
 * the components, the captured log and the notification texts gathered from the event bus. Save
 * tests write to JSON and restore into a second rig, so that nothing carries over in memory.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Traffic.Jobs;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Tests.Traffic.Jobs;

/// <summary>The trash job: zones filling their cans, the nearest can offered to the truck, and the truck's load.</summary>
public sealed class TrashJobTests : EntityTest, IEventBusListener
{
    private readonly TrashJobRig rig = new();
    /// <summary>
    /// Filled by OnEvent with the text of each HUD notification; other payloads on the topic are
    /// passed over.
    /// </summary>
    private readonly List<string> notifications = new();

    public TrashJobTests()
    {
        // The save models have to be registered before a test saves or restores a job component.
        JobSaveModels.Register();
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
    }

    void IEventBusListener.OnEvent(EventBusMessage message)
    {
        if (message.Payload is HudNotificationData data) notifications.Add(data.Text);
    }

    /// <summary>
    /// Cans along the X axis from the origin: Row(4) stands at 0, 10, 20 and 30 m, so a truck at
    /// the origin has the first one nearest.
    /// </summary>
    private static Vector3[] Row(int count, float spacing = 10f) => Enumerable.Range(0, count).Select(i => new Vector3(i * spacing, 0f, 0f)).ToArray();

    private static TrashPointLogicComponent Can(TrashZoneLogicComponent zone, int index) => zone.Data!.TrashPoints[index];

    /// <summary>
    /// Sends the event on the truck's own entity, as getting in would; this is what starts the job
    /// for the collector.
    /// </summary>
    private static void TakeControl(CarGarbageCollectorLogicComponent truck) => truck.Owner!.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);

    [Fact]
    public void AZoneOfFourCansWithTwentyGivesEachFive()
    {
        var zone = rig.Zone("trash_zone@1", 20f, 360f, Row(4));
        Assert.All(zone.Data!.TrashPoints, can => Assert.Equal(5f, can.GetGarbageVolume()));
        // A new zone fills on restore and starts its cooldown at that same moment.
        Assert.Equal(Now, zone.Data.StartCooldownTime);
    }

    /// <summary>
    /// The zone is saved with its first can down to 1. At 59 of 60 minutes the saved 1 stays; at
    /// exactly 60 the cooldown counts as over and the can gets its share again, 20 / 4 = 5.
    /// </summary>
    [Theory]
    [InlineData(59, 1f)]
    [InlineData(60, 5f)]
    public void AZoneRefillsOnlyOnceItsCooldownIsOver(int minutesLater, float firstCan)
    {
        var saved = rig.Zone("trash_zone@1", 20f, 60f, Row(4));
        Can(saved, 0).SetGarbage(1f);
        var zoneSave = saved.Owner!.Save();
        var canSave = Can(saved, 0).Owner!.Save();
        // The clock moves between the save and the load, so the zone has to work out the elapsed
        // time from its saved start.
        TestClock.Advance(TimeSpan.FromMinutes(minutesLater));

        var loaded = new TrashJobRig().Zone("trash_zone@1", 20f, 60f, Row(4),
            EntitySaveModel.FromJson(zoneSave.ToJson()), new[] { EntitySaveModel.FromJson(canSave.ToJson()), null, null, null });
        Assert.Equal(firstCan, Can(loaded, 0).GetGarbageVolume());
    }

    /// <summary>
    /// With no cans there is nothing to divide the volume among; the zone logs an error naming
    /// itself and the restore still completes.
    /// </summary>
    [Fact]
    public void AZoneWithoutCansSaysSoAtRefill()
    {
        rig.Zone("empty_zone", 20f, 0f, Array.Empty<Vector3>());
        Assert.True(Log.Contains(LogLevel.Error, "Missing trash points in trash zone(empty_zone)!"));
    }

    [Fact]
    public void GettingInTwiceStartsTheJobOnce_AndEmptyingTheLastCanCollectsTheZone()
    {
        // A volume of 4 over two cans gives 2 each, the amount named in the log line below.
        var zone = rig.Zone("trash_zone@1", 4f, 360f, Row(2));
        var truck = rig.Truck(10f, Vector3.Zero);
        TakeControl(truck);
        TakeControl(truck);
        Assert.Single(Log.Messages, m => m.Text == "Trashman job started: 1 zones, 2 cans");
        Assert.Equal(2, rig.Manager.ActivePoints.Count);

        // Offers the first can, at the truck's own position.
        rig.Manager.UpdateNearestTrashPoint();
        Assert.True(truck.CollectGarbage());
        Assert.True(Log.Contains(LogLevel.Info, "Garbage collected: 2 from \"trash_can@1\", load 2/10"));
        Assert.False(zone.IsCollected);
        // No update is asked for in between: emptying the first can has already led to the second
        // being offered.
        Assert.True(truck.CollectGarbage());
        Assert.True(zone.IsCollected);
        Assert.False(zone.IsActive);
        // The last can takes the whole zone out of the job: nothing stays active and the truck's
        // offer is cleared, so it can't point at an empty can.
        Assert.Empty(rig.Manager.ActivePoints);
        Assert.Null(truck.Data!.PointToCollect);
        Assert.All(zone.Data!.TrashPoints, can => Assert.False(can.IsActive()));

        // A collected zone takes no part until it refills.
        truck.Owner!.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL, null);
        TakeControl(truck);
        Assert.False(zone.IsActive);
    }

    [Fact]
    public void ACanLeavingTheNearDetailIsDropped_AndANewNearestIsSentAtOnce_TiesGoingToTheEarlier()
    {
        // The first two cans are both 5 m from the truck, on opposite sides, so only their order
        // in the active list decides between them; the third, at 20 m, is never nearest.
        var zone = rig.Zone("trash_zone@1", 30f, 360f, new[] { new Vector3(5f, 0f, 0f), new Vector3(-5f, 0f, 0f), new Vector3(20f, 0f, 0f) });
        var truck = rig.Truck(100f, Vector3.Zero);
        TakeControl(truck);
        rig.Manager.UpdateLogic(0.01f);
        Assert.Same(Can(zone, 0), truck.Data!.PointToCollect);

        TrashJobRig.SetLod(Can(zone, 0), EntityLodState.Lod1);
        // The offer changes within the LOD event itself, without waiting for the manager's next
        // update.
        Assert.Same(Can(zone, 1), truck.Data.PointToCollect);
        TrashJobRig.SetLod(Can(zone, 0), EntityLodState.Lod0);
        rig.Manager.UpdateNearestTrashPoint();
        // Back at the end of the list: the equally near can listed before it stays the nearest.
        Assert.Same(Can(zone, 1), truck.Data.PointToCollect);
    }

    /// <summary>
    /// The truck holds 10 and first takes 8. Two more make exactly 10 and fit, leaving it full at
    /// 1; three would make 11, so the can is refused whole, with nothing taken in part, and the
    /// fill stays at 0.8.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(3f, false)]
    public void ATruckOfTenWithEightTakesTwo_AndRefusesThreeWithTheFullTrunkNote(float can, bool taken)
    {
        var zone = rig.Zone("trash_zone@1", 8f + can, 360f, new[] { Vector3.Zero, new Vector3(50f, 0f, 0f) });
        // The refill split the zone's volume evenly between the cans, so the volumes the test
        // needs are set by hand.
        Can(zone, 0).SetGarbage(8f);
        Can(zone, 1).SetGarbage(can);
        var truck = rig.Truck(10f, Vector3.Zero);
        TakeControl(truck);
        // Offers the can directly, so that distance and the manager's choice play no part.
        truck.SetPointToCollect(Can(zone, 0));
        Assert.True(truck.CollectGarbage());
        truck.SetPointToCollect(Can(zone, 1));
        Assert.Equal(taken, truck.CollectGarbage());
        Assert.Equal(taken ? 1f : 0.8f, truck.GetFillFraction(), 4);
        Assert.Equal(!taken, notifications.Contains("ui_cant_collect_garbage_trunk_is_full"));
        Assert.Equal(taken, Can(zone, 1).IsCollected());
    }

    /// <summary>
    /// The limit includes 10 km/h itself. The settings hold metres per second, hence the division:
    /// 10 / 3.6 ≈ 2.78 passes and 10.1 / 3.6 ≈ 2.81 does not.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.1f, false)]
    public void CollectingWaitsForTenKilometresAnHourOrLess(float kmh, bool collects)
    {
        var zone = rig.Zone("trash_zone@1", 1f, 360f, Row(1));
        var truck = rig.Truck(10f, Vector3.Zero);
        TakeControl(truck);
        rig.Manager.UpdateNearestTrashPoint();
        rig.Settings!.CurrentVelocityMagnitude = kmh / 3.6f;
        Assert.Equal(collects, truck.CanCollectGarbage());
        Assert.Equal(collects, truck.CollectGarbage());
        // A refused can keeps its garbage, so the truck can still take it once it slows down.
        Assert.Equal(!collects, Can(zone, 0).GetGarbageVolume() > 0f);
    }

    /// <summary>
    /// Both actions return false without a notification, so pressing the button away from cans and
    /// bay stays silent.
    /// </summary>
    [Fact]
    public void NoCanOffered_OrNoUnloadPoint_DoesNothing()
    {
        var truck = rig.Truck(10f, Vector3.Zero);
        Assert.False(truck.CollectGarbage());
        Assert.False(truck.UnloadGarbage());
        Assert.Empty(notifications);
    }

    /// <summary>
    /// The volumes add up to 2 + 1.5 + 0.5 = 4 of 10, hence the fill of 0.4. The lists are compared
    /// record by record, so positions and order have to survive the JSON as well.
    /// </summary>
    [Fact]
    public void ASavedLoadOfThreeCansComesBackWithItsFill()
    {
        var truck = rig.Truck(10f, Vector3.Zero);
        truck.Data!.CollectedPointsList.AddRange(new[]
        {
            new CollectedTrashRecord(new Vector3(1f, 2f, 3f), 2f), new CollectedTrashRecord(new Vector3(4f, 5f, 6f), 1.5f), new CollectedTrashRecord(Vector3.Zero, 0.5f),
        });
        var json = truck.Owner!.Save().ToJson();

        var loaded = new TrashJobRig().Truck(10f, Vector3.Zero, EntitySaveModel.FromJson(json));
        Assert.Equal(truck.Data.CollectedPointsList, loaded.Data!.CollectedPointsList);
        Assert.Equal(0.4f, loaded.GetFillFraction(), 4);
        Assert.True(Log.Contains(LogLevel.Info, "Garbage load restored: 3 cans, 4/10"));
    }

    /// <summary>
    /// Each record is read field by field: the first lacks its position and gets the origin, the
    /// second lacks its volume and gets 0. Neither is dropped.
    /// </summary>
    [Fact]
    public void AnEmptyLoadIsSavedAsAnEmptyObject_AndAMissingPositionReadsAsTheOrigin()
    {
        Assert.Equal("{}", new CarGarbageCollectorDataComponentSaveModel().Write().ToString());
        var model = new CarGarbageCollectorDataComponentSaveModel();
        model.Read(JsonNode.Parse("""{"trash_points_list":[{"volume":2},{"position":[1,2,3]}]}"""));
        Assert.Equal(new[] { new CollectedTrashRecord(Vector3.Zero, 2f), new CollectedTrashRecord(new Vector3(1f, 2f, 3f), 0f) }, model.TrashPoints);
    }

    [Fact]
    public void StandingOnTheBayOffersUnloading_AndAnEmptyLoadStillShowsItsPayOfNothing()
    {
        var truck = rig.Truck(10f, Vector3.Zero);
        var point = UnloadPoint();
        // The manager is told of the bay directly; no truck has to drive onto a trigger.
        rig.Manager.EnterUnloadPoint(point);
        Assert.True(truck.IsAtUnloadPoint());
        Assert.True(truck.UnloadGarbage());
        // With no cans the pay is 0, yet the unloading succeeds and shows its one message.
        Assert.Equal("ui_garbage_unloaded.\nui_earned_money +0.", Assert.Single(notifications));
        Assert.True(Log.Contains(Engine.Services.LogLevel.Info, "Garbage unloaded at \"trash_unload_point@1\": 0 cans, earned 0"));

        rig.Manager.LeaveUnloadPoint(point);
        Assert.False(truck.IsAtUnloadPoint());
        Assert.False(truck.UnloadGarbage());
    }

    /// <summary>
    /// Makes a depot and a bay linked to it before either is restored. The depot goes through all
    /// its layers first, so the building that the bay points to is ready by then. The point isn't
    /// entered yet; that is left to the test.
    /// </summary>
    private static TrashUnloadPointLogicComponent UnloadPoint()
    {
        var depot = new Coastborne.Engine.Scene.SceneObject("trash_factory@1");
        var depotEntity = depot.AddComponent<Coastborne.Game.Entities.EntityController>();
        depot.AddComponent<TrashFactoryBuildingDataComponent>();
        var building = depot.AddComponent<TrashFactoryBuildingLogicComponent>();
        var bay = new Coastborne.Engine.Scene.SceneObject("trash_unload_point@1");
        var bayEntity = bay.AddComponent<Coastborne.Game.Entities.EntityController>();
        bayEntity.UniqueId = "trash_unload_point@1";
        bay.AddComponent<TrashUnloadPointDataComponent>().TargetBuilding = building;
        var point = bay.AddComponent<TrashUnloadPointLogicComponent>();
        foreach (var entity in new[] { depotEntity, bayEntity })
        {
            entity.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty(entity.SceneObject.Name));
            entity.Restore(null);
            foreach (var layer in Enum.GetValues<Coastborne.Game.Entities.LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        }
        return point;
    }
}
