using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Coastborne.Engine.Services;

namespace Coastborne.Bench;

/// <summary>
/// Start-up of the shipped game, headless, from GameBoot.Start to the shown location ("L014"): each launch is a
/// new process, so the figure includes loading and compiling the game's code, as a player's start does. The
/// 3-second loading pause is game time; it costs 180 headless frames here, and in a real run adds 3 s of wall time.
/// Compare with DataArchiveBenchmarks for opening the archive and reading its tables alone.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class StartupBenchmarks
{
    private string saveFolder = string.Empty;

    [IterationSetup]
    public void CreateSaveFolder()
    {
        Log.MinimumLevel = LogLevel.Error;
        saveFolder = Directory.CreateTempSubdirectory("coastborne-startup-bench-").FullName;
    }

    [IterationCleanup]
    public void RemoveSaveFolder()
    {
        StartupBenchHost.Reset();
        Directory.Delete(saveFolder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "boot to L014, pause cut short")]
    public int BootWithoutPause() => StartupBenchHost.BootToLocation(saveFolder, skipPause: true);

    [Benchmark(Description = "boot to L014 with the 3 s pause (as 180 headless frames)")]
    public int BootWithPause() => StartupBenchHost.BootToLocation(saveFolder, skipPause: false);
}
