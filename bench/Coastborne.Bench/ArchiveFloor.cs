using System.Diagnostics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Bench;

/// <summary>
/// The floor of the start-up figure: a fresh process that only reads, deciphers and parses the shipped data
/// archive through the game's readers, then prints the milliseconds since the process started.
/// Run by bench/startup-and-memory.py; `dotnet Coastborne.Bench.dll archive-floor`.
/// </summary>
public static class ArchiveFloor
{
    public const string Command = "archive-floor";

    public static void Run()
    {
        Log.MinimumLevel = LogLevel.Error;
        _ = new GameDataModel(ShippedArchive.Open());
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"archive-floor-ms {sinceStart.TotalMilliseconds:F0}");
    }
}
