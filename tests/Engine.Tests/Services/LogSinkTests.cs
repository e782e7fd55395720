/*
 * Covers log files from a single sink up to the standard pair of run log and crash log. A sink
 * gets a path, a clock and a size up to which an older file is kept, and an optional filter
 * decides which messages reach it. Most checks close the sink before reading its file, then
 * compare the text with timestamps from a clock set by hand.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Services;

public class LogSinkTests
{
    /// <summary>
    /// The time is set in UTC and no test moves it, so expected lines can spell out the timestamp
    /// in full.
    /// </summary>
    private static readonly ManualClock Clock = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    [Fact]
    public void CrashLog_KeepsOnlyErrorsWithStackTracesAcrossRuns()
    {
        using var folder = new TempFolder();
        string path = folder.File("crash.log");
        for (int run = 0; run < 2; run++)
        {
            // The sink is disposed at the end of each pass, so the second pass opens a file that
            // already exists. It is far below the limit of 1 MiB and must be appended to, not
            // replaced.
            using var sink = new FileLogSink(path, Clock, keepUpToBytes: 1024 * 1024, StandardLogSinks.IsCrashReport, withStackTraces: true);
            sink.Write(new LogMessage(LogLevel.Info, "boot", string.Empty));
            sink.Write(new LogMessage(LogLevel.Exception, $"run {run} failed", "   at Somewhere()"));
        }

        string text = File.ReadAllText(path);
        Assert.DoesNotContain("boot", text);
        Assert.Contains("2026-05-01 12:00:00.000 [Exception] run 0 failed", text);
        Assert.Contains("run 1 failed" + Environment.NewLine + "   at Somewhere()", text);
    }

    [Fact]
    public void AFullDisk_LosesLinesButNeverThrows_NotEvenWhenTheLogCloses()
    {
        // Every write to this device fails as on a full disk.
        if (!File.Exists("/dev/full")) return;
        var sink = new FileLogSink("/dev/full", Clock, keepUpToBytes: long.MaxValue);

        sink.Write(new LogMessage(LogLevel.Error, "Can't save file to disk!", string.Empty));
        sink.Dispose();
        // A write after Dispose must be harmless too, since code may still log while the game
        // shuts down.
        sink.Write(new LogMessage(LogLevel.Info, "after closing", string.Empty));
    }

    [Fact]
    public void RunLog_StartsFreshAndKeepsThePreviousRun()
    {
        using var folder = new TempFolder();
        string path = folder.File("coastborne.log");
        using (var first = new FileLogSink(path, Clock, keepUpToBytes: 0))
            first.Write(new LogMessage(LogLevel.Info, "first run", string.Empty));
        // With a limit of 0 the old file is not continued: its content moves to
        // coastborne.previous.log and the log starts empty.
        using (var second = new FileLogSink(path, Clock, keepUpToBytes: 0))
            second.Write(new LogMessage(LogLevel.Warning, "second run", string.Empty));

        Assert.Equal("2026-05-01 12:00:00.000 [Warning] second run" + Environment.NewLine, File.ReadAllText(path));
        Assert.Contains("first run", File.ReadAllText(folder.File("coastborne.previous.log")));
    }

    [Fact]
    public void StandardSinks_ReceiveLogCallsUntilDisposed()
    {
        using var folder = new TempFolder();
        // Log is process-wide, and tests running in parallel may write to it as well, so a unique
        // marker tells this test's lines from theirs.
        string marker = Guid.NewGuid().ToString("N");
        using (StandardLogSinks.Start(folder.Path, Clock, toConsole: false))
            Log.Error($"broken table {marker}");
        Log.Error($"after dispose {marker}");

        Assert.Contains($"[Error] broken table {marker}", File.ReadAllText(folder.File("coastborne.log")));
        string crash = File.ReadAllText(folder.File("crash.log"));
        Assert.Contains($"broken table {marker}", crash);
        // The crash log carries the stack trace of the caller, so the name of this very method
        // must appear in it.
        Assert.Contains(nameof(StandardSinks_ReceiveLogCallsUntilDisposed), crash);
        Assert.DoesNotContain("after dispose", crash);
    }
}
