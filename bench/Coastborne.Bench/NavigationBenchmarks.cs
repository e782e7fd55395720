using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;

namespace Coastborne.Bench;

/// <summary>Aims: baking a 150 m box of a town block under 250 ms; a path across it under 0.5 ms.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int PathCount = 1000;
    private static readonly PhysicsBounds TownBox = new(new Vector3(0, 20, 0), new Vector3(75, 75, 75));

    private PhysicsWorld world = null!;
    private NavMesh mesh = null!;
    private NavMeshBuildSettings settings = null!;
    private readonly NavMeshPath path = new();
    private (Vector3 From, Vector3 To)[] trips = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BuildTownBlock();
        settings = NavMeshBuildSettings.For(NavAgentType.Humanoid);
        mesh = new NavMesh();
        mesh.AddData(Bake());
        var random = new Random(11);
        trips = new (Vector3, Vector3)[PathCount];
        for (int i = 0; i < PathCount; i++)
            trips[i] = (RandomPointOnMesh(random), RandomPointOnMesh(random));
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public NavMeshData BakeTownBlock() => Bake();

    [Benchmark(OperationsPerInvoke = PathCount)]
    public int PathAcrossTheBlock()
    {
        int complete = 0;
        foreach (var (from, to) in trips)
        {
            if (mesh.CalculatePath(from, to, NavAreas.AllAreas, path) && path.Status == NavMeshPathStatus.Complete)
                complete++;
        }
        return complete;
    }

    private NavMeshData Bake()
    {
        var geometry = new NavMeshSourceGeometry();
        new NavMeshSourceCollector().Collect(world, TownBox, PhysicsLayers.AllLayers, NavAreas.RuntimeBake, geometry);
        return NavMeshBuilder.Build(geometry, settings, TownBox);
    }

    private Vector3 RandomPointOnMesh(Random random)
    {
        while (true)
        {
            var probe = new Vector3(random.NextSingle() * 140f - 70f, 0.5f, random.NextSingle() * 140f - 70f);
            if (mesh.SamplePosition(probe, 1f, NavAreas.AllAreas, out var hit))
                return hit.Position;
        }
    }

    /// <summary>Gently rolling ground with a grid of houses (some with a raised porch) and low walls along the streets.</summary>
    internal static PhysicsWorld BuildTownBlock(PhysicsWorld? into = null)
    {
        var world = into ?? new PhysicsWorld();
        const int vertices = 101;
        var heights = new float[vertices * vertices];
        for (int z = 0; z < vertices; z++)
        {
            for (int x = 0; x < vertices; x++)
                heights[z * vertices + x] = 0.6f * MathF.Sin(x * 0.15f) + 0.4f * MathF.Cos(z * 0.2f);
        }
        var terrain = world.AddTerrain(new TerrainHeightfield(-100f, -100f, 2f, vertices, vertices, heights), PhysicsMaterial.Default);
        var random = new Random(5);
        for (int row = 0; row < 6; row++)
        {
            for (int column = 0; column < 6; column++)
            {
                float x = -62.5f + column * 25f;
                float z = -62.5f + row * 25f;
                float ground = terrain.SampleHeight(x, z);
                var size = new Vector3(8f + random.NextSingle() * 6f, 4f + random.NextSingle() * 8f, 8f + random.NextSingle() * 6f);
                AddBox(world, new Vector3(x, ground + size.Y / 2 - 0.5f, z), size);
                if (random.Next(2) == 0)
                    AddBox(world, new Vector3(x, ground + 0.1f, z + size.Z / 2 + 1.5f), new Vector3(4f, 0.6f, 3f));
                AddBox(world, new Vector3(x + 10f, ground + 0.5f, z), new Vector3(0.3f, 1.5f, 10f));
            }
        }
        return world;
    }

    private static void AddBox(PhysicsWorld world, Vector3 center, Vector3 size)
        => world.CreateBody(BodyMotion.Static, center).AddCollider(ColliderGeometry.Box(size));
}
