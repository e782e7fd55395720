using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Entities.Grid;

/// <summary>Registers the terrain's trees with the cells under them, so trees are placed only near an observer.</summary>
public sealed class SpaceGridTreeCells : ITreeCellGrid
{
    private readonly SpacePartitioningGrid grid;

    public SpaceGridTreeCells(SpacePartitioningGrid grid) => this.grid = grid;

    public bool TryAddItem(Vector3 position, TerrainTreeItem item)
    {
        var cell = grid.GetCell(position);
        if (cell is null) return false;
        cell.AddListener(new SpaceCellItem(position, item.Scale, item.TreeIndex, item.PrototypeIndex, (_, active) => item.OnActivation(item, active)));
        return true;
    }
}
