using System.Numerics;

namespace Coastborne.Game.World.Terrain;

/// <summary>The part of the level's space grid the terrain trees need.</summary>
public interface ITreeCellGrid
{
    /// <summary>Adds the item to the cell at the position; false when no cell covers it.</summary>
    bool TryAddItem(Vector3 position, TerrainTreeItem item);

    /// <summary>The most of these positions that the cells active round one observer can cover at once.</summary>
    int MostActiveAtOnce(IReadOnlyList<Vector3> positions);
}
