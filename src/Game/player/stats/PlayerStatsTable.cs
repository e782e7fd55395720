using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Stats;

/// <summary>
/// The five vitals of "PlayerStats.json" ("main_stats"). Every stat and every one of its seven keys must be there:
/// a stat read as zeros would kill the player on the first tick, so a gap is a load error naming it.
/// </summary>
public sealed class PlayerStatsTable
{
    public const string MainStatsKey = "main_stats";
    public const string Health = "Health";
    public const string Hunger = "Hunger";
    public const string Thirst = "Thirst";
    public const string Energy = "Energy";
    public const string O2Level = "O2Level";

    public static readonly string[] StatNames = [Health, Hunger, Thirst, Energy, O2Level];

    private static readonly string[] StatKeys =
        ["localized_name", "icon", "min_value", "low_value", "max_value", "default_value", "minutes_to_remove_completely"];

    private readonly Dictionary<string, PlayerStatDefinition> stats = new(StringComparer.Ordinal);

    public PlayerStatsTable(JsonNode root)
    {
        string file = GameDataTables.FileName(ReferencesNames.PlayerStats);
        var mainStats = GameDataTables.RequiredEntries(root, ReferencesNames.PlayerStats, MainStatsKey);
        foreach (string name in StatNames)
        {
            if (!mainStats.TryGetValue(name, out var node) || !node.IsObject)
                throw new GameDataLoadException(file, $"{MainStatsKey}.{name}", "the stat is missing");
            foreach (string key in StatKeys)
            {
                if (!node.HasField(key))
                    throw new GameDataLoadException(file, $"{MainStatsKey}.{name}.{key}", "the stat lacks this key");
            }
            stats[name] = new PlayerStatDefinition(
                name,
                node.GetString("localized_name", string.Empty),
                node.GetString("icon", string.Empty),
                node.GetFloat("min_value", 0f),
                node.GetFloat("low_value", 0f),
                node.GetFloat("max_value", 0f),
                node.GetFloat("default_value", 0f),
                node.GetFloat("minutes_to_remove_completely", 0f));
        }
    }

    /// <summary>The table read from the game data archive.</summary>
    public static PlayerStatsTable Load(GameDataArchive archive) => new(GameDataTables.Parse(archive, ReferencesNames.PlayerStats));

    public PlayerStatDefinition this[string name] => stats[name];
}
