/*
 * Hangs terrain trees on the space grid and computes the largest number of given positions that
 * one observer's block can cover. Each tree is wrapped in a SpaceCellItem whose callback passes
 * the cell's state on to the tree.
 */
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
        // AddListener reports the cell's state at once, so OnActivation runs before this method
        // returns. The wrapper is new on each call, so the cell's duplicate check does not catch a
        // tree added twice.
        cell.AddListener(new SpaceCellItem(position, item.Scale, item.TreeIndex, item.PrototypeIndex, (_, active) => item.OnActivation(item, active)));
        return true;
    }

    public int MostActiveAtOnce(IReadOnlyList<Vector3> positions)
    {
        var counts = grid.CellCounts;
        if (positions.Count == 0 || counts.x == 0 || counts.y == 0) return 0;
        // Summed-area table of the positions per cell: any observer's block is then four look-ups.
        var sums = new int[counts.x + 1, counts.y + 1];
        for (int i = 0; i < positions.Count; i++)
        {
            // The shift by one leaves row 0 and column 0 at zero, so the sums below need no border
            // case. Positions outside the grid are not counted.
            if (grid.GetCell(positions[i]) is { } cell) sums[cell.Index.x + 1, cell.Index.y + 1]++;
        }
        for (int column = 1; column <= counts.x; column++)
        {
            for (int row = 1; row <= counts.y; row++) sums[column, row] += sums[column - 1, row] + sums[column, row - 1] - sums[column - 1, row - 1];
        }
        int most = 0;
        const int radius = SpacePartitioningGrid.ObserverRadius;
        for (int column = 0; column < counts.x; column++)
        {
            for (int row = 0; row < counts.y; row++)
            {
                // The upper ends are exclusive and clipped to the grid: with 10 columns, column 1
                // gives 0 to 5, which is columns 0 to 4.
                int fromX = Math.Max(0, column - radius), toX = Math.Min(counts.x, column + radius + 1);
                int fromZ = Math.Max(0, row - radius), toZ = Math.Min(counts.y, row + radius + 1);
                most = Math.Max(most, sums[toX, toZ] - sums[fromX, toZ] - sums[toX, fromZ] + sums[fromX, fromZ]);
            }
        }
        return most;
    }
}
