using System.Diagnostics;

namespace Coastborne.Engine.Time;

/// <summary>
/// Where a frame's time goes, for developers chasing a slow frame: the frame driver's passes, the physics step's
/// parts, and the self-ticking components and entities' per-frame parts by type. Off it costs one flag test a pass; a benchmark turns it on and
/// reads <see cref="Ticks"/> after each frame.
/// </summary>
public static class FrameBreakdown
{
    public enum Phase
    {
        Starts,
        Loading,
        FixedSteps,
        Root,
        FrameTicks,
        LateTicks,
        Routines,
        Destroys,
        PhysicsWheels,
        PhysicsBodies,
        PhysicsJitter,
        PhysicsTriggers,
    }

    public static readonly int PhaseCount = Enum.GetValues<Phase>().Length;

    private static readonly long[] ticks = new long[PhaseCount];
    private static readonly Dictionary<Type, long> tickerTicks = new();

    public static bool IsOn { get; set; }

    /// <summary>Stopwatch ticks each phase took since the last <see cref="Clear"/>.</summary>
    public static ReadOnlySpan<long> Ticks => ticks;

    /// <summary>Stopwatch ticks each type of self-ticking component took, summed over all its instances.</summary>
    public static IReadOnlyDictionary<Type, long> TickerTicks => tickerTicks;

    public static long Start() => IsOn ? Stopwatch.GetTimestamp() : 0;

    public static void Stop(Phase phase, long start)
    {
        if (IsOn) ticks[(int)phase] += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Adds the time since <paramref name="start"/> to a type's share: a self-ticking component or an entity's per-frame part.</summary>
    public static void StopTicker(Type type, long start)
    {
        if (!IsOn) return;
        long spent = Stopwatch.GetTimestamp() - start;
        tickerTicks[type] = tickerTicks.GetValueOrDefault(type) + spent;
        if (spent > SlowTickerTicks) slowTickers.Add((type, spent));
    }

    /// <summary>The single ticker calls of this frame that took over a millisecond: what a slow frame was held by.</summary>
    public static IReadOnlyList<(Type Type, long Ticks)> SlowTickers => slowTickers;

    private static readonly long SlowTickerTicks = Stopwatch.Frequency / 1000;
    private static readonly List<(Type, long)> slowTickers = new();

    public static void Clear()
    {
        Array.Clear(ticks);
        slowTickers.Clear();
    }

    public static void ClearTickers() => tickerTicks.Clear();
}
