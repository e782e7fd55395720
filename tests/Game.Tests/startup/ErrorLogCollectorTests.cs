/*
 * Logs through the static Log while an ErrorLogCollector is alive and reads back its entries. The
 * tests cover the three rules of the collector: which levels it keeps, how it folds repeats and
 * how many entries it holds.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Analytics;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Startup;

// The collector hears the process-wide log, so nothing else may log while it listens.
[Collection(WholeProcessCollection.Name)]
public sealed class ErrorLogCollectorTests
{
    [Fact]
    public void CollectsErrorsAndExceptions_NotWarningsOrInfo()
    {
        using var collector = new ErrorLogCollector();

        Log.Warning("a warning");
        Log.Info("a line");
        Log.Error("an error");
        Log.Exception(new InvalidOperationException("broken"));

        Assert.Equal([LogLevel.Error, LogLevel.Exception], collector.Entries.Select(e => e.Kind));
        Assert.Equal("an error", collector.Entries[0].Message);
        Assert.NotEmpty(collector.Entries[0].StackTrace);
    }

    [Fact]
    public void AnErrorLoggedEveryFrame_IsOneEntryWithItsCount()
    {
        using var collector = new ErrorLogCollector();

        for (int frame = 0; frame < 10_000; frame++) Log.Error("same fault");
        Log.Error("other fault");
        // Only repeats in a row are folded: the 10,000 equal errors make one entry, but the same
        // text after a different error starts a third one.
        Log.Error("same fault");

        Assert.Equal(["same fault", "other fault", "same fault"], collector.Entries.Select(e => e.Message));
        Assert.Equal(10_000, collector.Entries[0].RepeatCount);
    }

    [Fact]
    public void KeepsOnlyTheLatestEntries()
    {
        using var collector = new ErrorLogCollector();

        // Each text is different, so nothing is folded. With 20 more than fit, faults 0 to 19 are
        // pushed out and the oldest one left is fault 20.
        for (int i = 0; i < ErrorLogCollector.Capacity + 20; i++) Log.Error("fault " + i);

        Assert.Equal(ErrorLogCollector.Capacity, collector.Count);
        Assert.Equal("fault 20", collector.Entries[0].Message);
        Assert.Equal("fault " + (ErrorLogCollector.Capacity + 19), collector.Entries[^1].Message);
    }
}
