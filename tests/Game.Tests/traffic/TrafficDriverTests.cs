/*
 * Drives a templated traffic car under real physics along waypoint lanes and checks where it
 * stops, how it steers, what it senses and how it turns at a dead end. A test lays a straight lane
 * or bakes a road, and one of the Build overloads then assembles the car, its driver and its
 * physics entity and puts them on a starting waypoint. Run advances the driver, the queue and the
 * physics world in lock step. The car rig, the markers and the random source are static state, so
 * the constructor and Dispose reset them around each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.Vehicles;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.Vehicles;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>A real traffic car on flat asphalt driving a straight lane whose link at the stop waypoint can be blocked.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class TrafficDriverTests : IDisposable
{
    /// <summary>
    /// One step length serves the driver, the queue and the physics world: 50 steps to a simulated
    /// second.
    /// </summary>
    private const float Step = 0.02f;
    /// <summary>
    /// Handed to the car's physics component in Build, so work queued there runs when Run ticks
    /// this queue.
    /// </summary>
    private readonly FixedUpdateQueue queue = new();
    private readonly List<TrafficNavigationWaypoint> lane = new();
    /// <summary>
    /// Null until Build has run, so Driver, Settings and Run depend on Build being called first.
    /// </summary>
    private EntityController car = null!;
    private EntityController driverEntity = null!;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts from the same seed and the same
    /// ground, whatever ran before it.
    /// </summary>
    public TrafficDriverTests()
    {
        CarRig.ResetAll();
        TrafficRandom.Seed(TrafficRandom.DefaultSeed);
        CarRig.FlatGround();
    }

    public void Dispose()
    {
        TrafficMarkerData.ClearAll();
        CarRig.ResetAll();
    }

    private SimpleTrafficCarAiLogicComponent Driver => driverEntity.GetLogicComponent<SimpleTrafficCarAiLogicComponent>()!;

    private SimpleCarSettingLogicComponent Settings => car.GetLogicComponent<SimpleCarSettingLogicComponent>()!;

    [Fact]
    public void ACar_StopsShortOfARedLink_HoldsThere_AndGoesOnGreen()
    {
        Build(stopAt: 6);
        // Waypoints stand 10 m apart from z = 0, so this one is at z = 60.
        var stop = lane[6];
        // Only the link from waypoint 6 to 7 is shut. The links up to the stop are left alone, so
        // the car can drive that far.
        stop.SetLinkBlocked(lane[7], true);
        Run(30f);
        // Positive while the car is short of the stop and negative once it has passed. The range
        // below therefore accepts a car between z = 52 and z = 59, and fails one that ran the
        // light.
        float short_ = stop.GetTransform().Position.Z - car.Transform.Position.Z;
        Assert.InRange(short_, 1f, 8f);
        Assert.True(Settings.GetSpeedKmh() < 1f, $"still at {Settings.GetSpeedKmh()} km/h");
        Assert.All(new[] { car.Transform.Position.X, car.Transform.Position.Z, Driver.Data.CurrentSteering }, v => Assert.True(float.IsFinite(v)));
        // In lane: the car has kept to its line.
        Assert.InRange(car.Transform.Position.X, -0.8f, 0.8f);

        // Reopening the link is the only change made, so any movement after this comes from the
        // driver noticing it. The car has 12 s to get beyond z = 65.
        stop.SetLinkBlocked(lane[7], false);
        Run(12f);
        Assert.True(car.Transform.Position.Z > stop.GetTransform().Position.Z + 5f, $"the car stayed at z {car.Transform.Position.Z}");
    }

    [Fact]
    public void RightOnItsWaypoint_TheDriverHoldsTheWheel_AndStaysFinite()
    {
        Build(stopAt: 1);
        Driver.Data.CurrentSteering = 0.3f;
        var at = lane[0].GetTransform().Position;
        // Only x and z are taken from the waypoint, and the car keeps its own height. The flat
        // offset to the waypoint is then zero, which gives no direction to steer by.
        car.Transform.Position = new Vector3(at.X, car.Transform.Position.Y, at.Z);
        Driver.Drive(Step);
        // The angle set above must come back unchanged. A NaN from a zero-length direction would
        // fail this comparison too.
        Assert.Equal(0.3f, Driver.Data.CurrentSteering);
    }

    [Fact]
    public void TheSensors_NeverReportTheCarsOwnMarker_ButSeeOneAhead()
    {
        Build(stopAt: 8);
        Run(1f);
        var sensors = driverEntity.GetLogicComponent<SimpleTrafficSensorsLogicComponent>()!;
        Assert.DoesNotContain(Settings.GetSelfMarker(), sensors.GetDetectedObjects());
        var ahead = TrafficMarkerData.Create(new SceneObject("Obstacle"), new Vector2(2f, 4f), Vector3.Zero);
        // Eight metres ahead along the car's own heading, raised by one metre.
        ahead.Transform.Position = car.Transform.Position + car.Transform.Forward * 8f + Vector3.UnitY;
        // The marker was moved after it was created and no physics step follows, so its colliders
        // are synced by hand before the sensors look for it.
        PhysicsSystem.SyncColliders(ahead.SceneObject);
        Assert.Contains(ahead, sensors.GetDetectedObjects());
        Driver.Sense();
        // For 8 m the expected reading is 1 - 2/30, about 0.93. Both sides are rounded to one
        // decimal, so the reading has to round to 0.9.
        Assert.Equal(1f - (8f - 6f) / 30f, Driver.Data.LastSensorsData, 1);
    }

    [Fact]
    public void AtADeadEnd_ACarDrivesRoundTheTurn_IntoTheOtherLane()
    {
        // A 70 m country road, dead at both ends: each end's turn lies back from it, out of its bay.
        var streets = new StreetGraph();
        var ids = new StableIds();
        // Eight nodes from z = 0 to z = 70, joined below by seven edges of 10 m each.
        for (int i = 0; i < 8; i++) streets.AddNode(ids, new Vector3(0f, 0f, i * 10f));
        for (int i = 0; i < 7; i++) streets.AddEdge(ids, i, i + 1, StreetKind.Road, 7f);
        var bake = RoadNetworkBaker.Bake(streets, Array.Empty<TownArea>(), Array.Empty<CityBlock>());
        // Kept in the order of the bake, so points[i] stands for bake.Waypoints[i] and the baked
        // link indices can be used directly.
        var points = new List<TrafficNavigationWaypoint>();
        foreach (var baked in bake.Waypoints)
        {
            var point = new SceneObject("Baked" + points.Count);
            point.Transform.Position = baked.Position;
            var waypoint = point.AddComponent<TrafficNavigationWaypoint>();
            waypoint.Configure(TrafficNavigationWaypointType.Vehicle, -1, Array.Empty<string>());
            points.Add(waypoint);
        }
        // Links need a second pass because a waypoint may link to one with a higher index, which
        // did not exist yet during the first.
        for (int i = 0; i < bake.Waypoints.Count; i++)
            foreach (int to in bake.Waypoints[i].Links) points[i].AddLink(points[to]);
        var turns = Enumerable.Range(0, bake.Waypoints.Count).Where(i => bake.Waypoints[i].IsNode).Select(i => bake.Waypoints[i].Position).ToList();
        Assert.Equal(2, turns.Count);
        Assert.All(bake.Waypoints, w => Assert.InRange(w.Position.Z, RoadNetworkBaker.BayLength, 70f - RoadNetworkBaker.BayLength));

        // Start heading north in the right-hand lane (x > 0), short of the north turn.
        var start = Enumerable.Range(0, bake.Waypoints.Count).Where(i => bake.Waypoints[i].Position.X > 2f && bake.Waypoints[i].Position.X < 2.5f)
            .MinBy(i => bake.Waypoints[i].Position.Z);
        // This overload takes a baked waypoint and leaves the lane list empty. The start is the
        // lowest z in the lane, which leaves the car a long approach to the turn.
        Build(points[start]);
        float nearestTurn = float.MaxValue, widest = 0f;
        // The position is sampled once a second for at most 30 s, so the nearest and widest values
        // come from those samples and not from every step.
        for (int second = 0; second < 30; second++)
        {
            Run(1f);
            var at = car.Transform.Position;
            nearestTurn = MathF.Min(nearestTurn, turns.Min(t => Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(t.X, t.Z))));
            widest = MathF.Max(widest, MathF.Abs(at.X));
            // A forward z under -0.9 means heading within about 26 degrees of due south. Stopping
            // here keeps the car in the pose that the assertions below inspect.
            if (at.X < -1.2f && car.Transform.Forward.Z < -0.9f) break;
        }
        Assert.True(nearestTurn < 2.5f, $"the car came no nearer than {nearestTurn:0.0} m to a turn's far side");
        Assert.True(car.Transform.Position.X < -1.2f && car.Transform.Forward.Z < -0.9f,
            $"the car is at x {car.Transform.Position.X:0.0} facing {car.Transform.Forward}, not back in the other lane");
        Assert.True(widest < RoadNetworkBaker.TurnRadius + 1f, $"the turn took the car {widest:0.0} m off the centre line");
    }

    /// <summary>
    /// The driver decides first, then the queued work runs, then the physics world moves the
    /// bodies, so a decision takes effect within its own step. Rounding in the summed float time
    /// can add a step, so durations are approximate.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Step)
        {
            Driver.Update(Step);
            queue.Tick(Step);
            PhysicsSystem.Step(Step);
        }
    }

    /// <summary>A straight lane north along x = 0, a waypoint every 10 m, and a car on its first waypoint.</summary>
    private void Build(int stopAt)
    {
        BuildLane(stopAt);
        Build(lane[0]);
    }

    private void BuildLane(int stopAt)
    {
        // Fourteen waypoints reach z = 130, well past the stops used by the tests.
        for (int i = 0; i < 14; i++)
        {
            var point = new SceneObject("Lane" + i);
            point.Transform.Position = new Vector3(0f, 0f, i * 10f);
            var waypoint = point.AddComponent<TrafficNavigationWaypoint>();
            waypoint.Configure(TrafficNavigationWaypointType.Vehicle, i == stopAt ? 0 : -1, Array.Empty<string>());
            // Links run one way, from each waypoint to the next, so the last one has none.
            if (i > 0) lane[i - 1].AddLink(waypoint);
            lane.Add(waypoint);
        }
    }

    /// <summary>
    /// Assembles the three entities in a fixed order: each is initialised and restored, the driver
    /// and physics are attached to the car, and then the logic layers are restored. Only after that
    /// is the driver placed on the waypoint.
    /// </summary>
    private void Build(TrafficNavigationWaypoint first)
    {
        var (name, body, paint) = TrafficCarTemplates.Models[1];
        car = TrafficCarTemplates.BuildCar(name, body, paint).GetComponent<EntityController>()!;
        driverEntity = TrafficCarTemplates.BuildDriver().GetComponent<EntityController>()!;
        var physics = TrafficCarTemplates.BuildPhysics().GetComponent<EntityController>()!;
        physics.SceneObject.GetComponent<SimpleCarLightweightPhysicsLogicComponent>()!.Queue = queue;
        foreach (var entity in new[] { car, driverEntity, physics })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        car.AddChildEntity(driverEntity, zeroLocalPose: true);
        car.AddChildEntity(physics, zeroLocalPose: true);
        // Each layer is restored on all three entities before the next layer begins, so logic in a
        // later layer can rely on the earlier layers of its neighbours.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            car.RestoreLogicLayer(layer);
            driverEntity.RestoreLogicLayer(layer);
            physics.RestoreLogicLayer(layer);
        }
        Assert.True(Driver.PlaceOnWaypoint(first));
        // Placement moved the car outside a physics step, so its colliders are brought to the new
        // pose before the first one.
        PhysicsSystem.SyncColliders(car.SceneObject);
    }
}
