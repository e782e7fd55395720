using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Tests.World.Items;

/// <summary>World-item spots whose cells turn active while the player drives: their items are laid a budget a frame.</summary>
public sealed class StreamedPlacersTests : WorldItemsTest
{
    private const int SpotCount = 120;
    private double now;

    [Fact]
    public void ASaveMadeMidQueue_KeepsEverySpot_AndEachItemIsLaidOnce()
    {
        var (grid, player) = Grid();
        var spots = Spots(grid);
        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(SpacePartitioningGrid.RecheckPeriod);
        int laidFirst = spots.Count(spot => spot.LaidItem is not null);
        Assert.InRange(laidFirst, 1, SpotCount - 1);

        // The save mid-queue: every spot keeps its item, laid or still waiting.
        var saved = spots.Select(spot => spot.CreateSaveData()).ToList();
        Assert.All(saved, record => Assert.False(record.IsEmpty));

        while (grid.Activations.WaitingCells > 0) grid.Tick(1f / 60f);
        Assert.Equal(SpotCount, WorldItems().Count);
        Assert.All(spots, spot => Assert.NotNull(spot.LaidItem));

        // Back from the save: the spots made again from their records lay each item once more, no more.
        player.Position = new Vector3(50f, 0f, 50f);
        grid.Tick(SpacePartitioningGrid.RecheckPeriod);
        foreach (var spot in spots) spot.Release();
        EndFrame();
        Assert.Empty(WorldItems());
        var (again, returning) = Grid();
        var restored = saved.Select(record => new WorldItemPlacer(record.Position, record.ObjectName, record.IsEmpty)).ToList();
        foreach (var spot in restored) spot.RegisterInGrid(again);
        returning.Position = new Vector3(150f, 0f, 50f);
        again.Tick(SpacePartitioningGrid.RecheckPeriod);
        while (again.Activations.WaitingCells > 0) again.Tick(1f / 60f);
        Assert.Equal(SpotCount, WorldItems().Count);
    }

    // Each look at the clock costs 0.1 ms, so a frame's budget lays about 20 items.
    private (SpacePartitioningGrid Grid, Transform Player) Grid()
    {
        var grid = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, 2000f, 2000f), () => now += 0.0001);
        var player = new SceneObject("observer").Transform;
        player.Position = new Vector3(50f, 0f, 50f);
        grid.AddObserver(player);
        return (grid, player);
    }

    // Spots in the cells 300 m east, which the player's step over the cell border brings in.
    private static List<WorldItemPlacer> Spots(SpacePartitioningGrid grid)
    {
        var spots = new List<WorldItemPlacer>();
        for (int i = 0; i < SpotCount; i++)
        {
            var spot = new WorldItemPlacer(new Vector3(410f + i % 10 * 8f, 0f, 10f + i / 10 * 7f), "wood", isEmpty: false);
            spot.RegisterInGrid(grid);
            spots.Add(spot);
        }
        return spots;
    }
}
