using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;

namespace Coastborne.Bench;

/// <summary>
/// Aims: a fixed step with 1,000 awake bodies under 2 ms; a ray over a 4 km terrain with 5,000 static colliders under 5 µs.
/// Also a step of that terrain world with a sea-sized water trigger and 200 bodies dropped into it, so trigger upkeep shows.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int RayCount = 10_000;

    private PhysicsWorld stepWorld = null!;
    private PhysicsWorld rayWorld = null!;
    private Vector3[] rayOrigins = null!;

    [Params(false, true)]
    public bool MultiThreaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        stepWorld = new PhysicsWorld { AllowSleeping = false, MultiThreaded = MultiThreaded };
        stepWorld.CreateBody(BodyMotion.Static, new Vector3(0, -0.5f, 0)).AddCollider(ColliderGeometry.Box(new Vector3(200, 1, 200)));
        for (int i = 0; i < 1000; i++)
        {
            var body = stepWorld.CreateBody(BodyMotion.Dynamic, new Vector3(i % 32 * 2f - 32f, 0.5f + i / 32 % 2 * 1.01f, i / 64 * 2f - 16f));
            body.AddCollider(i % 2 == 0 ? ColliderGeometry.Box(Vector3.One) : ColliderGeometry.Sphere(0.5f));
        }
        for (int i = 0; i < 50; i++)
            stepWorld.Step(0.02f);

        rayWorld = BuildTerrainWorld();
        rayWorld.CreateBody(BodyMotion.Static, new Vector3(0, 10, 0)).AddCollider(ColliderGeometry.Box(new Vector3(4000, 20, 4000)), isTrigger: true);
        for (int i = 0; i < 200; i++)
            rayWorld.CreateBody(BodyMotion.Dynamic, new Vector3(1900 + i % 10 * 3f, 80f, 1900 + i / 10 * 3f)).AddCollider(ColliderGeometry.Sphere(0.5f));
        var random = new Random(7);
        rayOrigins = new Vector3[RayCount];
        for (int i = 0; i < RayCount; i++)
            rayOrigins[i] = new Vector3(random.NextSingle() * 3900f - 1950f, 120f, random.NextSingle() * 3900f - 1950f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        stepWorld.Dispose();
        rayWorld.Dispose();
    }

    [Benchmark]
    public void StepWith1000AwakeBodies() => stepWorld.Step(0.02f);

    [Benchmark]
    public void StepTerrainWorldWithSeaTrigger() => rayWorld.Step(0.02f);

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int RaycastDownOverTerrain()
    {
        int hits = 0;
        foreach (var origin in rayOrigins)
        {
            if (rayWorld.Raycast(origin, -Vector3.UnitY, 200f, out _, PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore))
                hits++;
        }
        return hits;
    }

    internal static PhysicsWorld BuildTerrainWorld()
    {
        var world = new PhysicsWorld();
        const int vertices = 501;
        const float cell = 8f;
        var heights = new float[vertices * vertices];
        for (int z = 0; z < vertices; z++)
        {
            for (int x = 0; x < vertices; x++)
                heights[z * vertices + x] = 20f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 25f;
        }
        var terrain = world.AddTerrain(new TerrainHeightfield(-2000f, -2000f, cell, vertices, vertices, heights), new PhysicsMaterial("GrassTerrain", 0.6f, 0f));
        var random = new Random(3);
        for (int i = 0; i < 5000; i++)
        {
            float x = random.NextSingle() * 3900f - 1950f;
            float z = random.NextSingle() * 3900f - 1950f;
            var size = new Vector3(2f + random.NextSingle() * 8f, 3f + random.NextSingle() * 10f, 2f + random.NextSingle() * 8f);
            var body = world.CreateBody(BodyMotion.Static, new Vector3(x, terrain.SampleHeight(x, z) + size.Y / 2, z));
            body.AddCollider(ColliderGeometry.Box(size)).Layer = PhysicsLayers.Buildings;
        }
        return world;
    }
}
