using System.Globalization;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>
/// Whether a table's entry can build a game: every sub-object, at least the levels a game starts from, a preset
/// for every block's colour and a colour for every kind a block can drop. A refused entry is never played.
/// </summary>
public static class BrickwaveGameDataCheck
{
    public const string RefusedLog = "Brickwave data refused: {0}: {1}";
    private static readonly string[] SubObjects = ["game_field", "player", "ball", "bonus", "blocks", "bullet"];

    /// <summary>The data, or none with the key and the problem that refuse it.</summary>
    public static BrickwaveGameData? Load(IReadOnlyDictionary<string, JsonNode> table, string key, out string refusedKey, out string problem)
    {
        refusedKey = key;
        if (!table.TryGetValue(key, out var node) || !node.IsObject)
        {
            problem = "no such entry in ArcadeMachinesData.json";
            return null;
        }
        foreach (var sub in SubObjects)
        {
            if (node.Find(sub) is { IsObject: true }) continue;
            refusedKey = $"{key}.{sub}";
            problem = "missing";
            return null;
        }
        var data = new BrickwaveGameData(node);
        problem = FindProblem(data, key, out refusedKey) ?? string.Empty;
        return problem.Length == 0 ? data : null;
    }

    public static string RefusedMessage(string key, string problem) => string.Format(CultureInfo.InvariantCulture, RefusedLog, key, problem);

    private static string? FindProblem(BrickwaveGameData data, string key, out string refusedKey)
    {
        refusedKey = key + ".levels";
        if (data.Levels.Count == 0) return "no levels";
        if (data.FirstLevel > data.Levels.Count)
        {
            refusedKey = key + ".debug_level";
            return $"level {data.FirstLevel} of {data.Levels.Count}";
        }
        foreach (var level in data.Levels)
        {
            foreach (var block in level.BlocksData)
            {
                refusedKey = $"{key}.levels.{level.Name}";
                if (block.Preset is null) return $"colour \"{block.ColorName}\" has no preset";
                if (block.Bonus != BrickwaveBonusType.None && !data.Bonus!.BonusesColors.ContainsKey(block.Bonus))
                    return $"bonus {BrickwaveNames.NameOf(block.Bonus)} has no colour";
            }
        }
        // The drop counter can draw any kind, so every kind needs its capsule's colour.
        refusedKey = key + ".bonus.bonuses_colors";
        for (var kind = BrickwaveBonusType.Expand; kind <= BrickwaveBonusType.Laser; kind++)
            if (!data.Bonus!.BonusesColors.ContainsKey(kind)) return $"bonus {BrickwaveNames.NameOf(kind)} has no colour";
        return null;
    }
}
