using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>"blocks": every block's box and the presets by colour (a later member for a colour replaces an earlier one).</summary>
public sealed class BrickwaveBlocksData
{
    public BrickwaveBlocksData(JsonNode node)
    {
        BlockBounds = BrickwaveBounds.Read(node, "block_bounds");
        foreach (var (name, preset) in node.GetObjectMap("block_presets"))
        {
            var color = BrickwaveNames.ParseColor(name);
            BlockPresets[color] = new BrickwaveBlockPreset(color, preset);
        }
    }

    public BrickwaveBounds BlockBounds { get; }

    public Dictionary<BrickwaveBlockColor, BrickwaveBlockPreset> BlockPresets { get; } = new();
}
