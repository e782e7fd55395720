/*
 * Takes the cluster position and placer index of a furniture item's parent from a JSON node, with
 * index 0 when the node gives none.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Building.Records;

/// <summary>The slot whose piece carries an auto-placed furniture item.</summary>
public sealed class FurnitureParentRef
{
    public FurnitureParentRef(JsonNode node)
    {
        ClusterPosition = node.GetVector3Int("cluster_position");
        PlacerIndex = node.GetInt("placer_index", 0);
    }

    public IntVector3 ClusterPosition { get; }

    public int PlacerIndex { get; }
}
