using System.Diagnostics;
using System.Globalization;

namespace Coastborne.Engine.Time;

/// <summary>
/// Whole-frame figures of a run: update and draw time percentiles with the worst frame, garbage collections and
/// bytes allocated a frame. Frames are binned by time, so a run of any length costs no memory per frame.
/// </summary>
public sealed class FrameStatistics
{
    // 10-microsecond bins up to 100 ms; a slower frame lands in the last bin, its exact time kept as the worst.
    private const double BinMilliseconds = 0.01;
    private const int BinCount = 10_001;

    /// <summary>A drawn frame is a spike when it takes more than this many times the average of its neighbours.</summary>
    public const double SpikeRatio = 3;

    /// <summary>Frames on each side that a drawn frame is set against.</summary>
    public const int SpikeNeighbours = 5;

    /// <summary>A frame drawn within a 60-a-second frame is no hitch, whatever its neighbours took.</summary>
    public const double SpikeFloorMilliseconds = 1000.0 / 60;

    private readonly long[] updateBins = new long[BinCount];
    private readonly long[] drawBins = new long[BinCount];
    // The last drawn frames, so each can be set against the frames either side of it.
    private readonly double[] recentDraws = new double[2 * SpikeNeighbours + 1];
    private long frameStart;
    private long frameStartAllocated;
    private long allocatedBytes;
    private readonly int[] startCollections = new int[3];
    private bool started;

    public long Frames { get; private set; }

    public long DrawnFrames { get; private set; }

    public double WorstUpdateMilliseconds { get; private set; }

    /// <summary>The counted frame (from 1) whose update was the worst.</summary>
    public long WorstUpdateFrame { get; private set; }

    public double WorstDrawMilliseconds { get; private set; }

    /// <summary>Drawn frames over <see cref="SpikeRatio"/> times their neighbours' average (and over the floor).</summary>
    public int DrawSpikes { get; private set; }

    /// <summary>The spike with the highest ratio: its time, its neighbours' average and its drawn frame (from 1).</summary>
    public (double Milliseconds, double NeighboursMilliseconds, long Frame) WorstSpike { get; private set; }

    /// <summary>Bytes the main thread allocated over the counted frames, divided by their number.</summary>
    public double AllocatedBytesPerFrame => Frames > 0 ? (double)allocatedBytes / Frames : 0;

    /// <summary>Collections of the generation since the first counted frame.</summary>
    public int Collections(int generation) => started ? GC.CollectionCount(generation) - startCollections[generation] : 0;

    /// <summary>Marks the start of a frame's update.</summary>
    public void BeginFrame()
    {
        if (!started)
        {
            started = true;
            for (int generation = 0; generation < startCollections.Length; generation++) startCollections[generation] = GC.CollectionCount(generation);
        }
        frameStartAllocated = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame's update begun by <see cref="BeginFrame"/> and counts it.</summary>
    public void EndUpdate()
    {
        CountUpdate(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - frameStartAllocated);
    }

    internal void CountUpdate(double milliseconds, long allocated)
    {
        allocatedBytes += allocated;
        Frames++;
        updateBins[Bin(milliseconds)]++;
        if (milliseconds > WorstUpdateMilliseconds)
        {
            WorstUpdateMilliseconds = milliseconds;
            WorstUpdateFrame = Frames;
        }
    }

    /// <summary>Counts the draw of the frame just updated.</summary>
    public void AddDraw(double milliseconds)
    {
        DrawnFrames++;
        drawBins[Bin(milliseconds)]++;
        WorstDrawMilliseconds = Math.Max(WorstDrawMilliseconds, milliseconds);
        recentDraws[(int)(DrawnFrames % recentDraws.Length)] = milliseconds;
        if (DrawnFrames >= recentDraws.Length) CheckSpike(DrawnFrames - SpikeNeighbours);
    }

    /// <summary>The "Frame spikes:" line, for runs that draw.</summary>
    public string SpikeSummary() => DrawSpikes == 0
        ? string.Format(CultureInfo.InvariantCulture, "Frame spikes: none of {0} drawn frames over {1} × its neighbours' average", DrawnFrames, SpikeRatio)
        : string.Format(CultureInfo.InvariantCulture, "Frame spikes: {0} of {1} drawn frames over {2} × their neighbours' average; the worst {3:F2} ms against {4:F2} ms at drawn frame {5}",
            DrawSpikes, DrawnFrames, SpikeRatio, WorstSpike.Milliseconds, WorstSpike.NeighboursMilliseconds, WorstSpike.Frame);

    // The frame in the middle of the recent ones against the average of those either side of it.
    private void CheckSpike(long frame)
    {
        double middle = recentDraws[(int)(frame % recentDraws.Length)];
        if (middle <= SpikeFloorMilliseconds) return;
        double neighbours = 0;
        for (int i = 0; i < recentDraws.Length; i++) neighbours += recentDraws[i];
        neighbours = (neighbours - middle) / (recentDraws.Length - 1);
        if (middle <= SpikeRatio * neighbours) return;
        DrawSpikes++;
        if (middle / neighbours > WorstSpike.Milliseconds / Math.Max(WorstSpike.NeighboursMilliseconds, double.Epsilon) || DrawSpikes == 1)
            WorstSpike = (middle, neighbours, frame);
    }

    public double UpdatePercentile(double share) => Percentile(updateBins, Frames, share);

    public double DrawPercentile(double share) => Percentile(drawBins, DrawnFrames, share);

    /// <summary>The "Frame stats:" line; the draw part only when frames were drawn.</summary>
    public string Summary()
    {
        var text = CultureInfo.InvariantCulture;
        string update = string.Format(text, "update p50 {0:F2} ms, p99 {1:F2} ms, worst {2:F2} ms at frame {3}",
            UpdatePercentile(0.5), UpdatePercentile(0.99), WorstUpdateMilliseconds, WorstUpdateFrame);
        string draw = DrawnFrames == 0 ? ""
            : string.Format(text, "; draw p50 {0:F2} ms, p99 {1:F2} ms, worst {2:F2} ms", DrawPercentile(0.5), DrawPercentile(0.99), WorstDrawMilliseconds);
        return string.Format(text, "Frame stats: {0} frames; {1}{2}; GC gen0 {3}, gen1 {4}, gen2 {5}; allocated {6:F2} KB a frame",
            Frames, update, draw, Collections(0), Collections(1), Collections(2), AllocatedBytesPerFrame / 1024.0);
    }

    private static int Bin(double milliseconds) => (int)Math.Clamp(milliseconds / BinMilliseconds, 0, BinCount - 1);

    // The upper edge of the bin that holds the share's frame.
    private static double Percentile(long[] bins, long count, double share)
    {
        if (count == 0) return 0;
        long wanted = Math.Max(1, (long)Math.Ceiling(count * share));
        long seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= wanted) return (i + 1) * BinMilliseconds;
        }
        return bins.Length * BinMilliseconds;
    }
}
