using Coastborne.Engine.Content;
using Coastborne.Game.Core.Data;

namespace Coastborne.Bench;

/// <summary>The data archive packed beside the benchmarks, opened with the shipped configuration's password.</summary>
internal static class ShippedArchive
{
    public static GameDataArchive Open()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        byte[] bytes = File.ReadAllBytes(Path.Combine(content, DataArchiveKeys.ResourceName));
        string password = DataArchiveKeys.Password(GameConfiguration.Load(Path.Combine(content, GameConfiguration.FileName)));
        return new GameDataArchive(() => bytes, password);
    }
}
