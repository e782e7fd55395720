using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>
/// The "brickwave" entry of "ArcadeMachinesData.json": every number of the game. Parsed anew for each visit;
/// the simulation and the views read it and never change it.
/// </summary>
public sealed class BrickwaveGameData
{
    public BrickwaveGameData(JsonNode node)
    {
        DebugLevel = node.GetInt("debug_level", -1);
        SessionPrice = node.GetInt("session_price", 1);
        UpdateStepTime = node.GetFloat("update_step_time", 0.005f);
        GameField = Sub(node, "game_field", static n => new BrickwaveGameFieldData(n));
        Player = Sub(node, "player", static n => new BrickwavePlayerData(n));
        Ball = Sub(node, "ball", static n => new BrickwaveBallData(n));
        Bonus = Sub(node, "bonus", static n => new BrickwaveBonusData(n));
        // Blocks before levels: each block definition looks its preset up here.
        Blocks = Sub(node, "blocks", static n => new BrickwaveBlocksData(n));
        Bullet = Sub(node, "bullet", static n => new BrickwaveBulletData(n));
        var levels = node.GetNode("levels");
        if (levels.IsObject)
            for (int i = 0; i < levels.Count; i++) Levels.Add(new BrickwaveLevelData(levels.KeyAt(i), levels[i], Blocks));
    }

    public int DebugLevel { get; }

    /// <summary>The level a game starts at: <see cref="DebugLevel"/> from 2 up, else 1.</summary>
    public int FirstLevel => DebugLevel >= 2 ? DebugLevel : 1;

    public int SessionPrice { get; }

    public float UpdateStepTime { get; }

    public BrickwaveGameFieldData? GameField { get; }

    public BrickwavePlayerData? Player { get; }

    public BrickwaveBallData? Ball { get; }

    public BrickwaveBonusData? Bonus { get; }

    public BrickwaveBlocksData? Blocks { get; }

    public BrickwaveBulletData? Bullet { get; }

    public List<BrickwaveLevelData> Levels { get; } = new();

    private static T? Sub<T>(JsonNode node, string key, Func<JsonNode, T> read) where T : class =>
        node.Find(key) is { IsObject: true } child ? read(child) : null;
}
