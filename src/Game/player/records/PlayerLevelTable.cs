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
}
