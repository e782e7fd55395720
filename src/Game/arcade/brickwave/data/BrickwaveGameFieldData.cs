using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>"game_field": the playing field (x right, y up), the dead line and the block grid's offsets.</summary>
public sealed class BrickwaveGameFieldData
{
    public BrickwaveGameFieldData(JsonNode node)
    {
        BallsDeadLineYOffset = node.GetFloat("balls_dead_line_y_offset", 10f);
        GameFieldBounds = BrickwaveBounds.Read(node, "game_field_bounds");
        BlocksGridOffset = node.GetVector2("blocks_grid_offset");
        BetweenBlocksOffset = node.GetVector2("between_blocks_offset");
    }

    public float BallsDeadLineYOffset { get; }

    public BrickwaveBounds GameFieldBounds { get; }

    /// <summary>From the field's top-left corner: x rightward, y downward.</summary>
    public Vector2 BlocksGridOffset { get; }

    public Vector2 BetweenBlocksOffset { get; }
}
