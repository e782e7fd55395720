/*
 * Checks how many positions one observer's 7 × 7 block of cells can cover at most, on a 2 km grid
 * that the tests share.
 */
using System.Numerics;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;

namespace Coastborne.Game.Tests.Entities.Grid;

public sealed class SpaceGridTreeCellsTests
{
    // 20 × 20 cells of 100 m, cell [0, 0] at (-1000, -1000).
    private static readonly SpaceGridTreeCells Trees = new(new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, 2000f, 2000f)));

    [Theory]
    [InlineData(6, 8)] // the far edge of one observer's 7-cell block: both groups at once
    [InlineData(7, 5)] // one cell farther: never both
    [InlineData(0, 8)]
    public void MostActiveAtOnce_CountsTheDensestBlock(int cellsApart, int expected)
    {
        var positions = Group(5, column: 2, row: 2).Concat(Group(3, column: 2 + cellsApart, row: 2 + cellsApart)).ToList();

        Assert.Equal(expected, Trees.MostActiveAtOnce(positions));
    }

    [Fact]
    public void MostActiveAtOnce_IgnoresPositionsOffTheGrid_AndCountsTheBordersBlock()
    {
        // Column 19, row 0 is a corner cell, so two borders cut its block short.
        var positions = Group(4, column: 19, row: 0).Append(new Vector3(5000f, 0f, 0f)).ToList();

        Assert.Equal(4, Trees.MostActiveAtOnce(positions));
        Assert.Equal(0, Trees.MostActiveAtOnce([]));
    }

    /// <summary>
    /// Steps of 1 m keep a small group inside one cell: five at column 2, row 2 run from x = -790
    /// to -786.
    /// </summary>
    private static IEnumerable<Vector3> Group(int count, int column, int row) =>
        Enumerable.Range(0, count).Select(i => new Vector3(-1000f + column * 100f + 10f + i, 0f, -1000f + row * 100f + 90f - i));
}
