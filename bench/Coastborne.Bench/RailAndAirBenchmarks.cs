/*
 * Measures single steps of the island train, one of its carriages, a seaplane and a gliding
 * aircraft, without a frame driver. Setup builds a circular railway, couples two carriages to a
 * locomotive, sends a seaplane round a ring of waypoints and starts a glider, then runs the four
 * benchmark methods in turn to warm them up. The benchmarks share this one world and carry its
 * state from call to call, so a train step and a carriage walk both act on the same carriage.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Air;
using Coastborne.Game.Traffic.Rail;
using Coastborne.Game.Traffic.Rail.Content;
using Coastborne.Game.World;

namespace Coastborne.Bench;

/// <summary>
/// The island train and the aircraft. Aims, 0 B after warm-up: a physics step of the train (mover, locomotive and
/// two carriages) ≤ 5 µs; a carriage walking back 50 chunks ≤ 3 µs; the seaplane's frame ≤ 3 µs; a flight-model
/// step ≤ 3 µs.
/// </summary>
[MemoryDiagnoser]
public class RailAndAirBenchmarks
{
    private const float Step = 0.02f;
    /// <summary>
    /// Handed to the locomotive's mover and its carriage coupling, so that TrainStep can advance
    /// both with a single tick.
    /// </summary>
    private readonly FixedUpdateQueue queue = new();
    private RailwayPathPositioningLogicComponent carriage = null!;
    private RailwayPathPositioningDataComponent locomotive = null!;
    private AircraftLogicComponent seaplane = null!;
    private AircraftPhysicsLogicComponent glider = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Scene and physics state is static, so it is cleared before the first object is created.
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        var railwayObject = new SceneObject("Railway");
        var railway = railwayObject.AddComponent<RailwaySystemController>();
        var points = new List<Vector3>();
        // One point per degree on a circle of 1100 m radius: 2π · 1100 / 360 gives about 19.2 m
        // between neighbours, the chunk length that CarriageWalksBackFiftyChunks relies on.
        for (int i = 0; i < 360; i++)
        {
            float a = 2f * MathF.PI * i / 360f;
            points.Add(new Vector3(MathF.Cos(a) * 1100f, 8f, MathF.Sin(a) * 1100f));
        }
        railway.RailPoints = points;
        railway.BuildPath();

        // Filled further down, but read by the locomotive's builder when that runs. The carriages
        // therefore have to be created before the locomotive, or it would be coupled to none.
        var carriages = new List<RailwayPathPositioningLogicComponent>();
        Define(CarriageTemplate.TemplateName, entity =>
        {
            CarriageTemplate.Compose(entity);
            entity.SceneObject.GetComponent<RailwayPathPositioningLogicComponent>()!._railwaySystem = railway;
        });
        Define(LocomotiveTemplate.TemplateName, entity =>
        {
            LocomotiveTemplate.Compose(entity);
            var root = entity.SceneObject;
            root.GetComponent<RailwayPathPositioningLogicComponent>()!._railwaySystem = railway;
            root.GetComponent<RailwayMoverLogicComponent>()!.Queue = queue;
            var coupled = root.GetComponent<TrainLocomotiveCarriagesLogicComponent>()!;
            coupled.Queue = queue;
            // Half the locomotive's length minus half a carriage's, which is how much further its
            // end lies from its centre.
            coupled._locomotiveLengthOffset = (TrainShapes.LocomotiveLength - TrainShapes.CarriageLength) * 0.5f;
            coupled._railwayCarriages.AddRange(carriages);
            root.GetComponent<TrainLocomotiveAiControlledDataComponent>()!.RailwaySystem = railway;
        });
        // Each template's prefab is its own name, the key under which Define stored the path of
        // the builder.
        var registry = LevelEntitiesManager.Create((name, empty) => new EntityTemplate(name, JsonNode.Parse($$"""{"prefab":"{{name}}"}""")));
        registry.Restore(null);
        for (int i = 0; i < 2; i++)
        {
            var one = registry.CreateEntityByTemplateName(CarriageTemplate.TemplateName, null, false)!;
            // The carriages start at points 10 and 9 and the locomotive at point 12, so the train
            // is strung out along the path in coupling order.
            one.Transform.Position = points[10 - i];
            carriages.Add(one.GetLogicComponent<RailwayPathPositioningLogicComponent>()!);
        }
        var train = registry.CreateEntityByTemplateName(LocomotiveTemplate.TemplateName, null, false)!;
        train.Transform.Position = points[12];
        // Restoring waits until all three entities have their positions on the track.
        registry.RestorePendingEntities();
        var mover = train.GetLogicComponent<RailwayMoverLogicComponent>()!;
        mover.SetReverser(true);
        mover.SetFullPower();
        locomotive = train.GetLogicComponent<RailwayPathPositioningLogicComponent>()!.Data;
        carriage = carriages[1];

        seaplane = Seaplane();
        glider = Glider();
        // 600 rounds cover 12 s of train and glider steps at 0.02 s and 10 s of seaplane frames at
        // 1/60 s, so first-use allocations stay out of the figures.
        for (int i = 0; i < 600; i++)
        {
            TrainStep();
            CarriageWalksBackFiftyChunks();
            SeaplaneFrame();
            FlightModelStep();
        }
    }

    [Benchmark]
    public void TrainStep() => queue.Tick(Step);

    /// <summary>
    /// 50 chunks of 19.2 m make 960 m along the path. If the number or radius of the rail points
    /// changes, 19.2 has to change with them.
    /// </summary>
    [Benchmark]
    public void CarriageWalksBackFiftyChunks() => carriage.FollowAt(locomotive, 50f * 19.2f);

    [Benchmark]
    public void SeaplaneFrame() => seaplane.Update(1f / 60f);

    [Benchmark]
    public void FlightModelStep() => glider.Move(0f, 0f, 0f, 0.5f, false, Step);

    /// <summary>
    /// Registers a builder under a bench path and maps the template name to that path. The builder
    /// adds the EntityController first, because the compose step works on it.
    /// </summary>
    private static void Define(string name, Action<EntityController> build)
    {
        string path = "bench/" + name;
        Coastborne.Engine.Templates.TemplateRegistry.Register(path, () =>
        {
            var root = new SceneObject(name);
            build(root.AddComponent<EntityController>());
            return root;
        });
        AssetResourcesManager.Paths[name] = path;
    }

    private static AircraftLogicComponent Seaplane()
    {
        var airportObject = new SceneObject("Airport");
        var points = new SceneObject("Points", airportObject);
        TrafficNavigationWaypoint? first = null, previous = null;
        // Links each waypoint to the next, 0 to 1 up to 9 to 10; the first pass has no predecessor
        // and adds no link.
        for (int i = 0; i < 11; i++)
        {
            var point = new SceneObject("Waypoint", points);
            float a = 2f * MathF.PI * i / 11f;
            point.Transform.Position = new Vector3(MathF.Cos(a) * 800f, 150f, MathF.Sin(a) * 800f);
            var waypoint = point.AddComponent<TrafficNavigationWaypoint>();
            waypoint.Configure(TrafficNavigationWaypointType.Aircraft, -1, Array.Empty<string>());
            point.AddComponent<AirportNavigationWaypointController>()._targetSpeed = 50f;
            previous?.AddLink(waypoint);
            previous = waypoint;
            first ??= waypoint;
        }
        // Closes the ring from waypoint 10 back to 0, so the route has no end however many frames
        // the benchmark runs.
        previous!.AddLink(first!);
        var airport = airportObject.AddComponent<AirportController>();
        airport._navigationPointsRoot = points;
        airport.Collect();
        var plane = new SceneObject("Seaplane").AddComponent<AircraftLogicComponent>();
        plane.Restore();
        plane.SetAirport(airport);
        return plane;
    }

    /// <summary>
    /// Builds the aircraft in code and calls OnInit by hand before setting the body's speed to 25
    /// m/s along z.
    /// </summary>
    private static AircraftPhysicsLogicComponent Glider()
    {
        var root = new SceneObject("Glider");
        root.Transform.Position = new Vector3(0f, 3000f, 0f);
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 1f;
        body.UseGravity = false;
        var model = root.AddComponent<AircraftPhysicsLogicComponent>();
        model.OnInit();
        body.Body!.Velocity = new Vector3(0f, 0f, 25f);
        return model;
    }
}
