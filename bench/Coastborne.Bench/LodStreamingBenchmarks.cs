using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Bench;

/// <summary>
/// Per-frame cost of the space grid and the entity LOD manager: 10,000 LOD entities over a 4 km map, the observer
/// driving across it at 25 m/s (90 km/h) at 60 frames a second. One operation is one frame; the worst single frame
/// seen is printed at the end of each run.
/// </summary>
[MemoryDiagnoser]
public class LodStreamingBenchmarks
{
    private const float MapSize = 4000f;
    private const float FrameTime = 1f / 60f;
    private const float DrivingSpeed = 25f;

    private readonly Stopwatch frameWatch = new();
    private SpacePartitioningGrid grid = null!;
    private EntityLodManager lodManager = null!;
    private Transform observer = null!;
    private LodLogicComponent[] entities = null!;
    private float travelled;
    // Frame times in 10-microsecond buckets up to 5 ms, the last bucket holding everything slower.
    private readonly long[] frameHistogram = new long[501];
    private long worstFrameTicks;
    private long frames;

    [Params(10000)]
    public int EntityCount { get; set; }

    /// <summary>Share of entities that never move and take part only while their grid cell is active.</summary>
    [Params(0.7f)]
    public float StaticShare { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        grid = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, MapSize, MapSize));
        lodManager = new EntityLodManager();
        observer = new SceneObject("player").Transform;
        observer.Position = PathPoint(0f);
        grid.AddObserver(observer);
        lodManager.AddObserver(observer);
        var random = new Random(1234);
        var template = EntityTemplate.CreateEmpty("bench_entity");
        entities = new LodLogicComponent[EntityCount];
        for (int i = 0; i < EntityCount; i++)
        {
            var position = new Vector3((float)(random.NextDouble() - 0.5) * MapSize, 0f, (float)(random.NextDouble() - 0.5) * MapSize);
            entities[i] = CreateEntity(template, position, random.NextDouble() < StaticShare);
        }
        for (int i = 0; i < 600; i++) Frame();
        worstFrameTicks = 0;
        frames = 0;
        Array.Clear(frameHistogram);
    }

    [Benchmark]
    public void Frame()
    {
        frameWatch.Restart();
        travelled += DrivingSpeed * FrameTime;
        observer.Position = PathPoint(travelled);
        grid.Tick(FrameTime);
        lodManager.Tick(FrameTime);
        frameWatch.Stop();
        frames++;
        long ticks = frameWatch.ElapsedTicks;
        if (ticks > worstFrameTicks) worstFrameTicks = ticks;
        frameHistogram[Math.Min(frameHistogram.Length - 1, ticks * 100_000 / Stopwatch.Frequency)]++;
    }

    [GlobalCleanup]
    public void Report()
    {
        double worstMs = worstFrameTicks * 1000.0 / Stopwatch.Frequency;
        long over2Ms = 0;
        for (int i = 200; i < frameHistogram.Length; i++) over2Ms += frameHistogram[i];
        Console.WriteLine($"// Grid and LOD: {frames} frames, 99.99th percentile {Percentile(0.9999):F3} ms, worst {worstMs:F3} ms, " +
            $"{over2Ms} over 2 ms; {lodManager.RegisteredCount} entities registered, {CountStreamedIn()} not Disabled");
    }

    // A loop around the map 1.2 km from its centre, so the observer crosses cell borders all the time.
    private static Vector3 PathPoint(float distance)
    {
        const float radius = 1200f;
        float angle = distance / radius;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }

    private double Percentile(double share)
    {
        long wanted = (long)Math.Ceiling(frames * share);
        long seen = 0;
        for (int i = 0; i < frameHistogram.Length; i++)
        {
            seen += frameHistogram[i];
            if (seen >= wanted) return (i + 1) * 0.01;
        }
        return frameHistogram.Length * 0.01;
    }

    private int CountStreamedIn()
    {
        int shown = 0;
        foreach (var entity in entities)
        {
            if (entity.GetLodState() != EntityLodState.Disabled) shown++;
        }
        return shown;
    }

    private LodLogicComponent CreateEntity(EntityTemplate template, Vector3 position, bool staticObject)
    {
        var root = new SceneObject("bench_entity");
        root.Transform.Position = position;
        var entity = root.AddComponent<EntityController>();
        var data = root.AddComponent<LodDataComponent>();
        data.StaticObject = staticObject;
        data.LodDistances = new List<float> { 15f, 40f, 120f };
        var logic = root.AddComponent<LodLogicComponent>();
        logic.LodManager = lodManager;
        logic.Grid = grid;
        entity.Init(template);
        entity.Restore(null);
        entity.RestoreLogicLayer(LogicRestoreOrder.LevelOfDetails);
        return logic;
    }
}
