using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Records;

/// <summary>The level rows of "PlayerStats.json" ("player_levels"), keyed by level number text.</summary>
public sealed class PlayerLevelTable
{
    public PlayerLevelTable(JsonNode root)
    {
        foreach (var (key, level) in root.GetObjectMap("player_levels")) Levels[key] = new PlayerLevelDefinition(key, level);
    }

    public Dictionary<string, PlayerLevelDefinition> Levels { get; } = new(StringComparer.Ordinal);

    /// <summary>The row of a level, clamped to 1..rows; a missing key gives row "1" (null only for an empty table).</summary>
    public PlayerLevelDefinition? GetLevel(int level)
    {
        int row = Math.Max(1, Math.Min(level, Levels.Count));
        if (Levels.TryGetValue(row.ToString(System.Globalization.CultureInfo.InvariantCulture), out var definition)) return definition;
        return Levels.GetValueOrDefault("1");
    }

    public bool HasLevel(int level) => Levels.Count >= level;
}
