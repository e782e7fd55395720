using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>A block kind by colour: its score, its hits (−2 grows with the level, −1 never breaks) and its sprite colour.</summary>
public sealed class BrickwaveBlockPreset
{
    public const int LevelScaledLifePoints = -2;
    public const int IndestructibleLifePoints = -1;

    public BrickwaveBlockPreset(BrickwaveBlockColor blockColor, JsonNode node)
    {
        BlockColor = blockColor;
        Score = node.GetInt("score", 0);
        LifePoints = node.GetInt("life_points", 1);
        Color.TryParseHtml(node.GetString("color", string.Empty), out var color);
        Color = color;
    }

    public BrickwaveBlockColor BlockColor { get; }

    public int Score { get; }

    public int LifePoints { get; }

    public Color Color { get; }
}
