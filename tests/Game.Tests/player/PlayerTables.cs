/*
 * Supplies player tables to the tests, either from the content folder's JSON or from a small
 * inline text with round numbers.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Tests.Player;

/// <summary>The shipped player tables, read from the repository's content folder.</summary>
internal static class PlayerTables
{
    /// <summary>
    /// Read and parsed once, on first use. Lazy also keeps an exception from its factory, so after
    /// a failed read later calls fail the same way.
    /// </summary>
    private static readonly Lazy<JsonNode> StatsRoot = new(() => JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder(), "tables", "PlayerStats.json"))));

    public static PlayerStatsTable Stats() => new(StatsRoot.Value);

    /// <summary>Level rows "1" {divider 100} and "2" {divider 200}, with no item rewards.</summary>
    public static PlayerLevelTable TwoLevels() =>
        new(JsonNode.Parse("""{"player_levels":{"1":{"divider":100,"points_reward":1},"2":{"divider":200,"points_reward":2}}}"""));

    public static string ContentFolder()
    {
        // Climbs from the test binaries' folder until one holds the solution file; Parent is null
        // above the root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Coastborne.slnx"))) return Path.Combine(folder.FullName, "content");
        }
        throw new DirectoryNotFoundException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
