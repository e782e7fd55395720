using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.Traffic.People;
using Coastborne.Game.World.Island;

namespace Coastborne.Bench;

/// <summary>
/// Citizens on the city's pavements. Aims, per frame and 0 B after warm-up: 60 pedestrians (trees, walkers,
/// avoidance, capsule moves) ≤ 0.6 ms, 200 ≤ 2 ms; one walk path (nearest waypoint, route, expansion) ≤ 40 µs;
/// 50 knocked-down bodies following their roots ≤ 0.1 ms.
/// </summary>
[MemoryDiagnoser]
public class PedestriansBenchmarks
{
    private const float Dt = 1f / 60f;

    private readonly List<EntityController> walkers = new();
    private readonly List<SimpleHumanoidRagdollLogicComponent> fallen = new();
    private readonly List<TrafficNavigationWaypoint> path = new();
    private SimpleHumanoidLogicComponent pathFinder = null!;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        var layout = IslandLayouts.PlayerBigIsland;
        var bake = RoadNetworkBaker.Bake(layout);
        var island = new SceneObject("Island");
        var roads = RoadNetworkScene.Build(island, bake);
        roads.ReadTable = () => RoadGraphTable.Write(bake);
        roads.BuildLayers();
        var ground = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        ground.AddCollider(ColliderGeometry.Box(new Vector3(8000f, 1f, 8000f)));

        var city = layout.Streets.Nodes[layout.City.StreetNodes[0]].Position;
        var town = MakeTown(city);
        var pavement = roads.GetWaypointsInBounds(city, new Coastborne.Engine.Rendering.Bounds(Vector3.Zero, new Vector3(400f, 100f, 400f)), TrafficNavigationWaypointType.Pedestrian);
        for (int i = 0; i < 250; i++)
        {
            var at = pavement[i * 7 % pavement.Count].GetTransform().Position;
            walkers.Add(MakeCitizen(at with { Y = 0f }, town, i));
        }
        pathFinder = walkers[0].GetLogicComponent<SimpleHumanoidLogicComponent>()!;
        for (int i = 200; i < 250; i++)
        {
            var ragdoll = walkers[i].GetLogicComponent<SimpleHumanoidRagdollLogicComponent>()!;
            ragdoll.KnockDown();
            fallen.Add(ragdoll);
        }
        walkers.RemoveRange(200, 50);
        for (int i = 0; i < 600; i++)
        {
            Walk200();
            FollowRoots();
            WalkPath();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    [Benchmark]
    public void Walk60() => Walk(60);

    [Benchmark]
    public void Walk200() => Walk(200);

    [Benchmark]
    public int WalkPath()
    {
        pathFinder.GetWalkPath(path);
        return path.Count;
    }

    [Benchmark]
    public void FollowRoots()
    {
        for (int i = 0; i < fallen.Count; i++) fallen[i].FollowRoot();
    }

    private void Walk(int count)
    {
        for (int i = 0; i < count; i++) walkers[i].Update(Dt);
    }

    private static TownLogicComponent MakeTown(Vector3 at)
    {
        var root = new SceneObject("town@bench");
        root.Transform.Position = at;
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "town";
        var data = root.AddComponent<TownDataComponent>();
        data.BoundsExtents = new Vector3(400f, 100f, 400f);
        data.CitizensCount = new Coastborne.Game.Core.Utils.IntRange(0, 0);
        var town = root.AddComponent<TownLogicComponent>();
        Restore(entity);
        return town;
    }

    private static EntityController MakeCitizen(Vector3 at, TownLogicComponent town, int index)
    {
        var citizen = PedestrianObjects.Citizen(index % 2 == 0 ? PedestrianObjects.ManTemplate : PedestrianObjects.WomanTemplate, index % 2 == 1);
        citizen.Transform.Position = at;
        Restore(citizen);
        citizen.AttachOwnView();
        citizen.GetLogicComponent<SimpleHumanoidLogicComponent>()!.SetCurrentTown(town);
        PhysicsSystem.SyncColliders(citizen.SceneObject);
        return citizen;
    }

    private static void Restore(EntityController entity)
    {
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
    }
}
