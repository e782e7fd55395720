/*
 * Feeds known frame times to FrameStatistics and checks the percentiles, the worst frame, the draw
 * spikes and the summary texts built from them. Frames are numbered from 1 in the order they are
 * added.
 */
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Time;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void Summary_GivesPercentilesTheWorstFrameAndGarbageAFrame()
    {
        var statistics = new FrameStatistics();
        // 98 quick frames, one slow one at frame 50 and one at the p99 edge.
        for (int frame = 1; frame <= 100; frame++)
            statistics.CountUpdate(frame == 50 ? 40.0 : frame == 100 ? 8.0 : 2.0, allocated: 512);

        // Percentiles come out 0.01 above the exact input, 2.01 for 2.0, while the worst frame
        // keeps its exact time. Sorted, the hundred frames are 98 of 2 ms, then 8 and 40, so the
        // 99th is the 8 ms one.
        Assert.Equal(2.01, statistics.UpdatePercentile(0.5), 3);
        Assert.Equal(8.01, statistics.UpdatePercentile(0.99), 3);
        Assert.Equal(50, statistics.WorstUpdateFrame);
        Assert.StartsWith("Frame stats: 100 frames; update p50 2.01 ms, p99 8.01 ms, worst 40.00 ms at frame 50; GC gen0 ", statistics.Summary());
        // 512 bytes a frame is 0.50 KB.
        Assert.EndsWith("; allocated 0.50 KB a frame", statistics.Summary());
        // No draw was added, so the summary leaves draws out altogether.
        Assert.DoesNotContain("draw", statistics.Summary());
    }

    [Fact]
    public void AFrameLongerThanTheBinsStillCountsAsTheWorst()
    {
        var statistics = new FrameStatistics();
        statistics.CountUpdate(1.0, 0);
        statistics.CountUpdate(958.0, 0);

        Assert.Equal(958.0, statistics.WorstUpdateMilliseconds);
        Assert.Equal(2, statistics.WorstUpdateFrame);
    }

    /// <summary>
    /// The hitch of 90 exceeds three times 20 and sits at index 7, drawn frame 8. The jump from 1
    /// to 12 is also more than threefold, yet 12 ms is below a 60th of a second (16.7 ms).
    /// </summary>
    [Theory]
    // A steady run, a lone hitch, a slow stretch that its neighbours share, and a jump that stays within one 60th.
    [InlineData(new double[] { 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20, 20 }, 0, 0L)]
    [InlineData(new double[] { 20, 20, 20, 20, 20, 20, 20, 90, 20, 20, 20, 20, 20, 20 }, 1, 8L)]
    [InlineData(new double[] { 20, 20, 20, 20, 20, 50, 55, 60, 58, 52, 20, 20, 20, 20 }, 0, 0L)]
    [InlineData(new double[] { 1, 1, 1, 1, 1, 1, 1, 12, 1, 1, 1, 1, 1, 1 }, 0, 0L)]
    public void DrawSpikes_AreFramesOverThreeTimesTheirNeighbours(double[] draws, int spikes, long spikeFrame)
    {
        var statistics = new FrameStatistics();
        foreach (double draw in draws) statistics.AddDraw(draw);

        Assert.Equal(spikes, statistics.DrawSpikes);
        if (spikes > 0)
        {
            Assert.Equal(spikeFrame, statistics.WorstSpike.Frame);
            Assert.Contains("the worst 90.00 ms against 20.00 ms at drawn frame 8", statistics.SpikeSummary());
        }
        else Assert.StartsWith("Frame spikes: none of 14 drawn frames", statistics.SpikeSummary());
    }
}
