/*
 * Tests which cells a grid makes from map bounds and which of them its observers keep active. An
 * observer holds the 7 × 7 block round its own cell, cut off at the borders, and a cell is active
 * while at least one observer holds it. Adding or removing an observer and Refresh act at once,
 * while Tick looks at moved observers only when the recheck period has run out. Recording
 * listeners put in chosen cells show the order of the calls, starting with the one made on adding.
 */
using Coastborne.Game.Core.Data;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Entities.Grid;

[Collection(EngineSceneCollection.Name)]
public sealed class SpacePartitioningGridTests : EngineSceneTest
{
    private static readonly MapBoundsRect Bounds = new(0f, 0f, 2000f, 2000f);

    [Fact]
    public void CornerObserverHolds16Of49Cells()
    {
        var grid = new SpacePartitioningGrid(Bounds);
        // Cell [0, 0], so the block loses the three columns and three rows below zero: 4 × 4 cells
        // are left.
        var player = At(-990f, -990f);

        grid.AddObserver(player);

        Assert.Equal(16, grid.Observers[0].HeldCells.Count);
        Assert.Equal(16, CountActive(grid));
        Assert.True(grid.GetCellAt(3, 3).IsActive);
        Assert.False(grid.GetCellAt(4, 0).IsActive);
    }

    [Theory]
    [InlineData(4500f, 46, 4600f)]
    [InlineData(4400f, 44, 4400f)]
    [InlineData(150f, 2, 200f)]
    [InlineData(0f, 0, 0f)]
    public void CellsCoverTheWholeBounds(float width, int columns, float covered)
    {
        var grid = new SpacePartitioningGrid(new MapBoundsRect(50f, 0f, width, width));

        // 45 cells would cover 4500 m, yet 46 are expected: the count is even, with half the cells
        // on either side of the centre.
        Assert.Equal(columns, grid.CellCounts.x);
        // The surplus is split evenly: 4600 m round a centre of 50 starts at -2250, 50 m before
        // the bounds do.
        Assert.Equal(50f - covered / 2f, grid.Origin.X);
        // A zero width makes no cells, so there is nothing to look up.
        if (width > 0f)
        {
            Assert.NotNull(grid.GetCell(new Vector3(50f + width / 2f - 0.01f, 0f, width / 2f - 0.01f)));
            Assert.NotNull(grid.GetCell(new Vector3(50f - width / 2f, 0f, -width / 2f)));
        }
    }

    [Fact]
    public void ListenerInTheBorderStripIsActivated()
    {
        var grid = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, 4500f, 4500f));
        var listener = new RecordingListener("border");
        // 46 columns end at 2300, so x = 2240 falls in column 45, the last one, which is also the
        // observer's.
        grid.GetCell(new Vector3(2240f, 0f, 2240f))!.AddListener(listener);

        grid.AddObserver(At(2200f, 2200f));

        // The first call is the inactive state told on adding; the second comes from the observer.
        Assert.Equal(new[] { "deactivate border", "activate border" }, listener.Calls);
    }

    [Theory]
    [InlineData("1e9", "width", "1E+09 is outside 0..65536 m")]
    [InlineData("\"INFINITY\"", "height", "Infinity is outside")]
    [InlineData("-5", "width", "-5 is outside")]
    public void MapBoundsBeyondAnyIsland_AreATableErrorBeforeAnyCellIsMade(string size, string key, string problem)
    {
        // The other side gets a valid 100, so the error can only come from the key under test.
        string other = key == "width" ? "height" : "width";
        // With two dollar signs only double braces are filled in, and the single ones stay part of
        // the JSON.
        var node = JsonParser.Parse($$"""{ "SceneName": "Huge", "MapBounds": { "center_x": 0, "center_y": 0, "{{other}}": 100, "{{key}}": {{size}} } }""");

        var error = Assert.Throws<GameDataLoadException>(() => new SceneData(node));

        Assert.Equal(("ScenesData.json", $"Huge.MapBounds.{key}"), (error.File, error.Key));
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void SceneWithoutMapBoundsGetsAnEmptyGridAndOneError()
    {
        var scene = new SceneData(JsonParser.Parse("""{ "SceneName": "Nowhere" }"""));
        // Must be open before the grid is made, or the error would not be captured. It also covers
        // AddObserver, which may not add a second one.
        using var log = new LogCapture();

        var grid = new SpacePartitioningGrid(scene);
        grid.AddObserver(At(0f, 0f));

        Assert.Equal(0, grid.CellCounts.x * grid.CellCounts.y);
        Assert.Null(grid.GetCell(Vector3.Zero));
        Assert.Single(log.Messages, m => m.Level == Engine.Services.LogLevel.Error && m.Text.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void MovingObserverDeactivatesBeforeItActivates_LastListenerFirst()
    {
        var grid = new SpacePartitioningGrid(Bounds);
        // One list for the three listeners, so the order across cells can be compared too.
        var calls = new List<string>();
        var left = grid.GetCell(new Vector3(-250f, 0f, 50f))!;
        var right = grid.GetCell(new Vector3(450f, 0f, 50f))!;
        left.AddListener(new RecordingListener("left-a", calls));
        left.AddListener(new RecordingListener("left-b", calls));
        right.AddListener(new RecordingListener("right", calls));
        var player = At(50f, 50f);
        grid.AddObserver(player);
        // Drops the calls made by adding the listeners and the observer.
        calls.Clear();

        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(0.1f);
        Assert.Empty(calls);
        // 0.1 + 0.15 completes the 0.25 s period, and only now is the step noticed.
        grid.Tick(0.15f);

        Assert.Equal(new[] { "deactivate left-b", "deactivate left-a", "activate right" }, calls);
    }

    [Fact]
    public void CellsSharedByTwoObserversStayActiveUntilBothLeave()
    {
        var grid = new SpacePartitioningGrid(Bounds);
        var shared = new RecordingListener("shared");
        grid.GetCell(new Vector3(-250f, 0f, 50f))!.AddListener(shared);
        var first = At(50f, 50f);
        // Columns 5 to 11, against 7 to 13 for the first observer. Column 7, where the listener
        // sits, is in both blocks.
        var second = At(-150f, 50f);
        grid.AddObserver(first);
        grid.AddObserver(second);

        first.Position = new Vector3(150f, 0f, 50f);
        grid.Refresh();
        // The first observer now starts at column 8, but the second still holds column 7, so no
        // new call has come.
        Assert.Equal(new[] { "deactivate shared", "activate shared" }, shared.Calls);

        grid.RemoveObserver(second);
        Assert.Equal("deactivate shared", shared.Calls[^1]);
    }

    [Fact]
    public void ObserverLeavingTheGridReleasesItsBlock()
    {
        var grid = new SpacePartitioningGrid(Bounds);
        var player = At(950f, 950f);
        grid.AddObserver(player);

        player.Position = new Vector3(1200f, 0f, 950f);
        grid.Refresh();

        // The observer stays registered outside the grid; it just holds no cells.
        Assert.Empty(grid.Observers[0].HeldCells);
        Assert.Equal(0, CountActive(grid));
    }

    [Fact]
    public void ListenerHearsTheCellsStateOnceWhenAdded()
    {
        var grid = new SpacePartitioningGrid(Bounds);
        grid.AddObserver(At(50f, 50f));
        var near = new RecordingListener("near");
        var far = new RecordingListener("far");

        grid.GetCell(new Vector3(50f, 0f, 50f))!.AddListener(near);
        // Adding the same listener again is ignored, so it hears nothing twice.
        grid.GetCell(new Vector3(50f, 0f, 50f))!.AddListener(near);
        grid.GetCell(new Vector3(950f, 0f, 950f))!.AddListener(far);

        Assert.Equal(new[] { "activate near" }, near.Calls);
        Assert.Equal(new[] { "deactivate far" }, far.Calls);
    }

    [Fact]
    public void TickWithoutObserversNeverCountsDown_AndADuplicateObserverIsIgnored()
    {
        var grid = new SpacePartitioningGrid(Bounds);
        grid.Tick(10f);
        var player = At(50f, 50f);
        grid.AddObserver(player);
        player.Position = new Vector3(550f, 0f, 50f);

        // x = 550 is column 15, outside the held columns 7 to 13. If the repeated call placed the
        // observer anew, that cell would become active here.
        grid.AddObserver(player);
        Assert.Single(grid.Observers);
        Assert.False(grid.GetCell(player.Position)!.IsActive);

        grid.Tick(0.25f);
        Assert.True(grid.GetCell(player.Position)!.IsActive);
    }

    /// <summary>
    /// Looks at the cells themselves, not at the observers' lists, so a cell left active by mistake
    /// would show up.
    /// </summary>
    private static int CountActive(SpacePartitioningGrid grid)
    {
        int active = 0;
        for (int x = 0; x < grid.CellCounts.x; x++)
        {
            for (int z = 0; z < grid.CellCounts.y; z++)
            {
                if (grid.GetCellAt(x, z).IsActive) active++;
            }
        }
        return active;
    }

    private static Transform At(float x, float z) => new SceneObject("observer").Transform.With(new Vector3(x, 0f, z));
}

internal static class TransformTestExtensions
{
    /// <summary>
    /// Returns the transform so that an object can be made and placed in one expression.
    /// </summary>
    public static Transform With(this Transform transform, Vector3 position)
    {
        transform.Position = position;
        return transform;
    }
}

internal sealed class RecordingListener : ISpaceCellListener
{
    private readonly string name;

    /// <summary>
    /// Pass a shared list to compare the order between listeners; without one the listener gets its
    /// own.
    /// </summary>
    public RecordingListener(string name, List<string>? calls = null)
    {
        this.name = name;
        Calls = calls ?? new List<string>();
    }

    public List<string> Calls { get; }

    public void Activate() => Calls.Add("activate " + name);

    /// <summary>
    /// Unfiltered, so the call made on adding to an inactive cell is recorded as well.
    /// </summary>
    public void Deactivate() => Calls.Add("deactivate " + name);
}
