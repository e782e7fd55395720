/*
 * Measures road search, route building, baking, car drivers, physics and road views on one fixed
 * island. Setup bakes the layout, builds the road scene from it, then places cars and restores the
 * traffic light hubs, so the benchmarks share fields that are filled once. The cars' physics
 * components are handed a private update queue, which only the physics benchmark ticks. Setup also
 * calls the benchmark methods, except the bake, so that their lists and caches have grown before
 * measuring begins.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Traffic.Lights;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.Traffic.Views;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;

namespace Coastborne.Bench;

/// <summary>
/// The island's roads and traffic. Aims: a search from the city's corner to the second town ≤ 15 µs, a whole
/// position-to-position route with its waypoints ≤ 40 µs, the bake ≤ 25 ms, sixty cars' drivers and sensors
/// ≤ 0.25 ms a frame and their physics with wheels ≤ 1 ms a step, the 31 hubs and the road views ≤ 10 µs, all
/// without allocation after warm-up (the route's own lists and the bake aside).
/// </summary>
[MemoryDiagnoser]
public class TrafficBenchmarks
{
    /// <summary>
    /// Seconds per physics step, 50 steps a second; the driver and hub updates use 1/60 s frames
    /// instead.
    /// </summary>
    private const float Step = 0.02f;
    private const int CarCount = 60;

    private IslandLayout layout = null!;
    private RoadNetworkBake bake = null!;
    private RoadNetworkManager roads = null!;
    /// <summary>
    /// Handed to the search on each call, so its storage is reused and a repeated search needs no
    /// new result list.
    /// </summary>
    private readonly List<int> path = new();
    private int cornerNode, townNode;
    private Vector3 from, to;
    private readonly List<SimpleTrafficCarAiLogicComponent> drivers = new();
    private readonly List<TrafficLightHubController> hubs = new();
    private RoadViewPreplacedManager views = null!;
    private FixedUpdateQueue queue = null!;
    private float viewerX;

    [GlobalSetup]
    public void Setup()
    {
        layout = IslandLayouts.PlayerBigIsland;
        bake = RoadNetworkBaker.Bake(layout);
        var island = new SceneObject("Island");
        roads = RoadNetworkScene.Build(island, bake);
        // The table is written from the bake that built the scene, and the delegate is in place
        // before the layers are built. NearestNode needs the vehicle layer, so it can only run
        // after this.
        roads.ReadTable = () => RoadGraphTable.Write(bake);
        roads.BuildLayers();
        // The ends of the search are the city's first street node and the third street node of the
        // last town; a town with fewer than three nodes would throw here.
        var corner = layout.Streets.Nodes[layout.City.StreetNodes[0]].Position;
        var town = layout.Streets.Nodes[layout.Towns[^1].StreetNodes[2]].Position;
        cornerNode = NearestNode(corner);
        townNode = NearestNode(town);
        // The route's ends are shifted off the nodes, so FullRoute starts from free positions,
        // unlike FindShortestPath, which gets node keys.
        from = corner + new Vector3(20f, 0f, 2f);
        to = town + new Vector3(3f, 0f, 0f);

        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(8000f, 1f, 8000f))).Material = new PhysicsMaterial("AsphaltRoad", 0.8f, 0f);
        queue = new FixedUpdateQueue();
        // Only waypoints with exactly one onward link are kept, so no car starts where the road
        // branches.
        var lanes = roads.GetWaypointsAround(corner, TrafficNavigationWaypointType.Vehicle).Where(w => w.GetLinkCount() == 1).ToList();
        // Integer division spreads the cars evenly over the list: with 600 lanes car 1 takes index
        // 10 and car 59 index 590. With fewer than 60 lanes some cars share a waypoint, and an
        // empty list throws.
        for (int i = 0; i < CarCount; i++) drivers.Add(MakeCar(lanes[i * lanes.Count / CarCount], i));
        foreach (var hub in island.GetComponentsInChildren<EntityController>().Where(e => e.TemplateName == TrafficLightObjects.Template))
        {
            // A hub's logic component is fetched only after Init, Restore and the logic layers,
            // which run in ascending enum value.
            hub.Init(EntityTemplate.CreateEmpty(hub.TemplateName));
            hub.Restore(null);
            foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) hub.RestoreLogicLayer(layer);
            hubs.Add(hub.GetLogicComponent<TrafficLightHubController>()!);
        }
        views = island.GetComponentInChildren<RoadViewPreplacedManager>()!;
        views.RegisterViews();
        // Without a level's grid every cell counts as active, the heaviest case.
        foreach (var view in island.GetComponentsInChildren<RoadViewController>()) view.Activate();
        // 200 steps give the cars 4 s of simulated time on the ground before the drivers' first
        // update.
        for (int i = 0; i < 200; i++) TrafficPhysicsStep();
        for (int i = 0; i < 50; i++)
        {
            DriversAndSensors();
            HubsAndRoadViews();
            FindShortestPath();
            FullRoute();
        }
    }

    /// <summary>
    /// Gives the key of the node closest in a straight line, height included. It sorts the whole
    /// set, which is fine for set-up, and throws when the layer has no nodes.
    /// </summary>
    private int NearestNode(Vector3 at)
    {
        var best = roads.VehicleLayer.NodeWaypoints.OrderBy(p => Vector3.DistanceSquared(p.Value.GetTransform().Position, at)).First();
        return best.Key;
    }

    /// <summary>
    /// Builds a car from three entities, with the driver and the physics as children of the car
    /// body, and returns the driver's logic, the part the benchmark updates. Models repeat in turn
    /// once the index passes their number.
    /// </summary>
    private SimpleTrafficCarAiLogicComponent MakeCar(TrafficNavigationWaypoint waypoint, int index)
    {
        var (name, body, paint) = TrafficCarTemplates.Models[index % TrafficCarTemplates.Models.Length];
        var car = TrafficCarTemplates.BuildCar(name, body, paint).GetComponent<EntityController>()!;
        var driver = TrafficCarTemplates.BuildDriver().GetComponent<EntityController>()!;
        var physics = TrafficCarTemplates.BuildPhysics().GetComponent<EntityController>()!;
        // The queue is assigned before Init and the logic layers run, so the component has it from
        // the start and TrafficPhysicsStep can drive it.
        physics.SceneObject.GetComponent<Coastborne.Game.Vehicles.SimpleCarLightweightPhysicsLogicComponent>()!.Queue = queue;
        car.Transform.Position = waypoint.GetTransform().Position + Vector3.UnitY;
        foreach (var entity in new[] { car, driver, physics })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
            entity.Restore(null);
        }
        car.AddChildEntity(driver, zeroLocalPose: true);
        car.AddChildEntity(physics, zeroLocalPose: true);
        // Goes layer by layer across the three entities, so car, driver and physics have all
        // finished one layer before any of them begins the next.
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>())
        {
            car.RestoreLogicLayer(layer);
            driver.RestoreLogicLayer(layer);
            physics.RestoreLogicLayer(layer);
        }
        var logic = driver.GetLogicComponent<SimpleTrafficCarAiLogicComponent>()!;
        logic.PlaceOnWaypoint(waypoint);
        // The car has just been moved by code, so its colliders are brought to the new pose before
        // the first physics step.
        PhysicsSystem.SyncColliders(car.SceneObject);
        return logic;
    }

    [Benchmark]
    public bool FindShortestPath() => roads.VehicleLayer.Graph.FindShortestPath(cornerNode, townNode, path, out _);

    [Benchmark]
    public int FullRoute()
    {
        // Starting from the empty route makes each call do the full work; the returned count keeps
        // the result in use.
        var route = RoadRoute.Empty;
        roads.FindRouteBetweenPositions(from, to, TrafficNavigationWaypointType.Vehicle, ref route);
        roads.ExpandRoute(ref route);
        return route.waypoints.Count;
    }

    /// <summary>
    /// The new bake is not stored, so the road scene used by the other benchmarks stays as Setup
    /// built it.
    /// </summary>
    [Benchmark]
    public int Bake() => RoadNetworkBaker.Bake(layout).Waypoints.Count;

    [Benchmark]
    public void DriversAndSensors()
    {
        for (int i = 0; i < drivers.Count; i++) drivers[i].Update(1f / 60f);
    }

    [Benchmark]
    public void TrafficPhysicsStep()
    {
        // Queued component work runs first, so what it does to the bodies is taken up by the
        // physics step that follows.
        queue.Tick(Step);
        PhysicsSystem.Step(Step);
    }

    [Benchmark]
    public void HubsAndRoadViews()
    {
        for (int i = 0; i < hubs.Count; i++) hubs[i].Update(1f / 60f);
        // Moves the viewer so that repeated calls do not evaluate one unchanged position. From 0,
        // 72 calls reach 792 and the 73rd passes 800 and returns to 0.
        viewerX += 11f;
        if (viewerX > 800f) viewerX = 0f;
        views.Evaluate(new Vector3(viewerX, 10f, -900f));
    }
}
