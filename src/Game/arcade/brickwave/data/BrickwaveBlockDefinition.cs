using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>One block of a level: its grid cell (column from the left, row from the top), its fixed bonus and its preset.</summary>
public sealed class BrickwaveBlockDefinition
{
    public BrickwaveBlockDefinition(JsonNode node, BrickwaveBlocksData? blocks)
    {
        var cell = node.GetVector2("logic_position");
        Column = (int)cell.X;
        Row = (int)cell.Y;
        Bonus = BrickwaveNames.ParseBonus(node.GetString("bonus", "None"));
        ColorName = node.GetString("color", "yellow");
        Color = BrickwaveNames.ParseColor(ColorName);
        Preset = blocks is not null && blocks.BlockPresets.TryGetValue(Color, out var preset) ? preset : null;
    }

    public int Column { get; }

    public int Row { get; }

    public BrickwaveBonusType Bonus { get; }

    public string ColorName { get; }

    public BrickwaveBlockColor Color { get; }

    /// <summary>None when the colour has no preset; such data is refused before a game is built.</summary>
    public BrickwaveBlockPreset? Preset { get; }
}
