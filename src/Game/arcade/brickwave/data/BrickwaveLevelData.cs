/*
 * Turns one level's JSON into block definitions. The blocks data must be read beforehand, because
 * each definition looks its preset up while it is built; with null, every preset is null.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>A level: its block definitions in array order.</summary>
public sealed class BrickwaveLevelData
{
    public BrickwaveLevelData(string name, JsonNode node, BrickwaveBlocksData? blocks)
    {
        Name = name;
        foreach (var block in node.GetArray("blocks_data")) BlocksData.Add(new BrickwaveBlockDefinition(block, blocks));
    }

    public string Name { get; }

    public List<BrickwaveBlockDefinition> BlocksData { get; } = new();
}
