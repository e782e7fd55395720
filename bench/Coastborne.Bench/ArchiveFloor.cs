using System.Diagnostics;
using Coastborne.Engine.Content;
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
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        byte[] bytes = File.ReadAllBytes(Path.Combine(content, DataArchiveKeys.ResourceName));
        string password = DataArchiveKeys.Password(GameConfiguration.Load(Path.Combine(content, GameConfiguration.FileName)));
        var archive = new GameDataArchive(() => bytes, password);
        _ = new GameDataModel(archive);
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"archive-floor-ms {sinceStart.TotalMilliseconds:F0}");
    }
}
