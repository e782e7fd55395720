using System.Diagnostics;
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Bench;

/// <summary>
/// The real island at driving speed: the shipped game booted headless, the player carried along a fixed route
/// (landing, the road to the city, the city's main street past the park, the first town, and back) at 25 m/s for
/// 120 s of 1/60 s frames, and the whole frames measured. Prints the game's "Frame stats:" line.
/// `dotnet run -c Release --project bench/Coastborne.Bench -- island-drive`; with `--breakdown` it also prints where
/// the frames' time went (<see cref="FrameBreakdown"/>), whose own stopwatches make that run's figures a little slower.
/// </summary>
public static class IslandDrive
{
    public const string Command = "island-drive";
    public const string BreakdownOption = "--breakdown";
    public const float Speed = 25f;
    public const float Seconds = 120f;
    private const float EyeHeight = 1.7f;

    public static void Run(bool breakdown = false)
    {
        Log.MinimumLevel = LogLevel.Error;
        string folder = Directory.CreateTempSubdirectory("coastborne-island-drive-").FullName;
        try
        {
            var driver = StartupBenchHost.BootToLocation(folder, skipPause: true, out _, withPlayer: true);
            var player = SceneManager.FindFirst<PlayerViewController>() ?? throw new InvalidOperationException("No player in the booted game");
            // Carried as a passenger is: the player's own capsule is off, so it does not plough through the ground.
            player.Movement?.Deactivate();
            var layout = IslandLayouts.PlayerBigIsland;
            var route = Route(layout);
            var ground = new HeightSampler(layout.Heightmap);
            Console.WriteLine($"island-drive: route {route.Length:F0} m through {route.Points.Count} points, driven there and back at {Speed} m/s for {Seconds} s");
            var statistics = new FrameStatistics();
            int frames = (int)MathF.Round(Seconds / StartupBenchHost.FrameTime);
            var phases = breakdown ? new PhaseTimes(frames) : null;
            using var collections = breakdown ? new CollectionListener() : null;
            FrameBreakdown.IsOn = breakdown;
            FrameBreakdown.ClearTickers();
            for (int frame = 0; frame < frames; frame++)
            {
                var point = route.At(frame * StartupBenchHost.FrameTime * Speed);
                point.Y = ground.GetHeight(point.X, point.Z) + EyeHeight;
                statistics.BeginFrame();
                // The observer is carried, not walked: what the frame pays for is the world streaming round it.
                player.Movement?.TeleportBody(point);
                player.Transform.Position = point;
                InputDevices.State.BeginFrame();
                FrameBreakdown.Clear();
                phases?.BeginFrame();
                driver.RunFrame(StartupBenchHost.FrameTime);
                statistics.EndUpdate();
                phases?.Record(frame, driver.LastFixedStepCount);
                collections?.MarkFrame(frame);
                if (breakdown && frame % 1200 == 0) Console.WriteLine($"  frame {frame}: wheels {Coastborne.Engine.Physics.PhysicsSystem.World.WheelCensus()}, triggers {Coastborne.Engine.Physics.PhysicsSystem.World.TriggerCount}, trigger pairs {Coastborne.Engine.Physics.PhysicsSystem.World.TriggerPairCount}");
            }
            FrameBreakdown.IsOn = false;
            Console.WriteLine(statistics.Summary());
            phases?.Print(frames);
            collections?.Print();
        }
        finally
        {
            StartupBenchHost.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The runtime's own account of each collection (its generation, why it ran, and whether in the background), so a
    /// gen2 in the drive can be traced to its cause. Events arrive on the listener's thread a little late: the frame is
    /// the one that had begun when the event was read.
    /// </summary>
    private sealed class CollectionListener : System.Diagnostics.Tracing.EventListener
    {
        private static readonly string[] Reasons = ["small allocation", "induced", "low memory", "empty", "large allocation", "out of small-object space",
            "out of large-object space", "induced, not forced", "internal", "induced, low memory", "induced, compacting", "host low memory", "provisional full", "host low memory, blocking"];
        private static readonly string[] Kinds = ["blocking", "background", "blocking during a background one"];
        private readonly System.Collections.Concurrent.ConcurrentQueue<string> seen = new();
        private volatile int frame = -1;

        public void MarkFrame(int current) => frame = current + 1;

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            // The GC keyword of the runtime's provider, at information level: GCStart carries the depth, reason and type.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (e.EventName is { } tick && tick.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.Payload is { } p && frame >= 0)
            {
                var names = e.PayloadNames!;
                if (Convert.ToInt32(p[names.IndexOf("AllocationKind")]) == 1)
                    seen.Enqueue($"frame {frame}: large allocation {p[names.IndexOf("TypeName")]} {p[names.IndexOf("ObjectSize")]} B");
                return;
            }
            if (e.EventName is not { } name || !name.StartsWith("GCStart", StringComparison.Ordinal) || e.Payload is not { Count: >= 4 } payload) return;
            int depth = Convert.ToInt32(payload[1]);
            int reason = Convert.ToInt32(payload[2]);
            int kind = Convert.ToInt32(payload[3]);
            string at = frame < 0 ? "before the drive" : $"frame {frame}";
            seen.Enqueue($"{at}: gen{depth}, {(reason < Reasons.Length ? Reasons[reason] : $"reason {reason}")}, {(kind < Kinds.Length ? Kinds[kind] : $"type {kind}")}");
        }

        public void Print()
        {
            var during = seen.Where(line => !line.StartsWith("before", StringComparison.Ordinal)).ToList();
            Console.WriteLine($"  Collections in the drive: {(during.Count == 0 ? "none" : string.Join("; ", during))}");
        }
    }

    /// <summary>Each frame's time per <see cref="FrameBreakdown.Phase"/>, and the slowest frames' share of it.</summary>
    private sealed class PhaseTimes(int frames)
    {
        private readonly double[,] milliseconds = new double[FrameBreakdown.PhaseCount, frames];
        private readonly double[] totals = new double[frames];
        private readonly int[] steps = new int[frames];
        private readonly double[] jitMilliseconds = new double[frames];
        private readonly int[] jitMethods = new int[frames];
        private readonly int[] collections = new int[frames];
        private readonly string?[] heldBy = new string?[frames];
        private TimeSpan lastJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        private long lastJitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        private int lastCollections = GC.CollectionCount(0);

        /// <summary>Taken just before the frame runs, so the compiling of this class's own reports is not put on the game.</summary>
        public void BeginFrame()
        {
            lastJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            lastJitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        }

        public void Record(int frame, int fixedSteps)
        {
            steps[frame] = fixedSteps;
            // A first call compiles on the spot: a slow frame that compiled much is paying for first use, not for its work.
            var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            long methods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            int gcs = GC.CollectionCount(0);
            jitMilliseconds[frame] = (jit - lastJit).TotalMilliseconds;
            jitMethods[frame] = (int)(methods - lastJitMethods);
            collections[frame] = gcs - lastCollections;
            lastCollections = gcs;
            var ticks = FrameBreakdown.Ticks;
            double total = 0;
            // The physics parts are inside the fixed steps; only the driver's passes add up to the frame.
            for (int p = 0; p < ticks.Length; p++)
            {
                double ms = ticks[p] * 1000.0 / Stopwatch.Frequency;
                milliseconds[p, frame] = ms;
                if (p <= (int)FrameBreakdown.Phase.Destroys) total += ms;
            }
            totals[frame] = total;
            var slow = FrameBreakdown.SlowTickers;
            if (slow.Count > 0)
                heldBy[frame] = string.Join(", ", slow.OrderByDescending(t => t.Ticks).Take(4).Select(t => $"{t.Type.Name} {t.Ticks * 1000.0 / Stopwatch.Frequency:F1}"));
        }

        public void Print(int frames)
        {
            var slowest = Enumerable.Range(0, frames).OrderByDescending(f => totals[f]).Take(Math.Max(1, frames / 100)).ToArray();
            Console.WriteLine($"Breakdown (ms a frame; 'slowest 1%' is the mean over the {slowest.Length} slowest frames):");
            Console.WriteLine($"  {"phase",-16} {"mean",7} {"p50",7} {"p99",7} {"worst",8} {"slowest 1%",11}");
            for (int p = 0; p < FrameBreakdown.PhaseCount; p++)
            {
                var row = new double[frames];
                for (int f = 0; f < frames; f++) row[f] = milliseconds[p, f];
                double slow = slowest.Average(f => milliseconds[p, f]);
                Array.Sort(row);
                Console.WriteLine($"  {(FrameBreakdown.Phase)p,-16} {row.Average(),7:F3} {row[frames / 2],7:F3} {row[frames * 99 / 100],7:F3} {row[^1],8:F2} {slow,11:F3}");
            }
            // A frame with two fixed steps costs about twice one with one: the p99 may be nothing but those.
            Console.WriteLine("  Fixed steps a frame: " + string.Join(", ", Enumerable.Range(0, frames).GroupBy(f => steps[f]).OrderBy(g => g.Key)
                .Select(g => $"{g.Key}: {g.Count()} frames, mean {g.Average(f => totals[f]):F3} ms")));
            Console.WriteLine("  The ten slowest frames (ms per phase, in the order above):");
            foreach (int f in slowest.Take(10))
                Console.WriteLine($"    frame {f,5} ({steps[f]} steps, jit {jitMethods[f]} methods {jitMilliseconds[f]:F1} ms, {collections[f]} GCs) {totals[f],7:F2}: " + string.Join(" ", Enumerable.Range(0, FrameBreakdown.PhaseCount).Select(p => milliseconds[p, f].ToString("F2")))
                    + (heldBy[f] is { } held ? $"; held by {held}" : ""));
            // The drive's first frames pay for first use (JIT, the loading's leftovers) and the main-thread dispatcher's completions.
            Console.WriteLine("  First ten frames (total, Root, jit methods): " + string.Join("; ", Enumerable.Range(0, Math.Min(10, frames))
                .Select(f => $"{f}: {totals[f]:F2}, {milliseconds[(int)FrameBreakdown.Phase.Root, f]:F2}, {jitMethods[f]}")));
            var rootSpikes = Enumerable.Range(10, Math.Max(0, frames - 10)).OrderByDescending(f => milliseconds[(int)FrameBreakdown.Phase.Root, f]).Take(12).Order()
                .Select(f => $"{f}: {milliseconds[(int)FrameBreakdown.Phase.Root, f]:F2}");
            Console.WriteLine("  The 12 slowest Root frames after frame 9: " + string.Join("; ", rootSpikes));
            Console.WriteLine("  Per type (self-ticking components and entities' per-frame parts; an entity includes its children):");
            foreach (var (type, ticks) in FrameBreakdown.TickerTicks.OrderByDescending(t => t.Value).Take(20))
                Console.WriteLine($"    {ticks * 1000.0 / Stopwatch.Frequency / frames,8:F4} ms  {type.Name}");
        }
    }

    /// <summary>Landing, the nearest road, the city's main street past the park end to end, the first town.</summary>
    public static Polyline Route(IslandLayout layout)
    {
        var landing = layout.RespawnPosition;
        var park = layout.Blocks[CityPlanner.BlocksZ / 2 * CityPlanner.BlocksX + CityPlanner.BlocksX / 2];
        var streetFrom = new Vector3(park.Bounds.MinX - 300f, 0f, park.Bounds.MinZ - 7f);
        var streetTo = new Vector3(park.Bounds.MaxX + 300f, 0f, park.Bounds.MinZ - 7f);
        var town = layout.Towns.First(area => area.Kind == TownKind.Town).Bounds.Center;
        var road = NearestRoadPoint(layout, landing);
        // The main street is entered from the end nearer the landing.
        if (Vector3.DistanceSquared(road, streetTo) < Vector3.DistanceSquared(road, streetFrom)) (streetFrom, streetTo) = (streetTo, streetFrom);
        return new Polyline([landing, road, streetFrom, streetTo, new Vector3(town.X, 0f, town.Y)]);
    }

    private static Vector3 NearestRoadPoint(IslandLayout layout, Vector3 from)
    {
        var best = from;
        float bestDistance = float.MaxValue;
        foreach (var node in layout.Streets.Nodes)
        {
            float distance = Vector2.DistanceSquared(new Vector2(node.Position.X, node.Position.Z), new Vector2(from.X, from.Z));
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = node.Position;
        }
        return best;
    }

    /// <summary>Straight legs between points, driven out and back again and again.</summary>
    public sealed class Polyline(IReadOnlyList<Vector3> points)
    {
        public IReadOnlyList<Vector3> Points { get; } = points;

        public float Length { get; } = Enumerable.Range(1, points.Count - 1).Sum(i => Flat(points[i - 1], points[i]));

        public Vector3 At(float distance)
        {
            float along = distance % (2f * Length);
            if (along > Length) along = 2f * Length - along;
            for (int i = 1; i < Points.Count; i++)
            {
                float leg = Flat(Points[i - 1], Points[i]);
                if (along <= leg) return Vector3.Lerp(Points[i - 1], Points[i], leg > 0f ? along / leg : 0f);
                along -= leg;
            }
            return Points[^1];
        }

        private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
    }
}
