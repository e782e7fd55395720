/*
 * Checks the geometry of a plot's grid: which cells and slots exist, how world points map to them,
 * where placed pieces stand and which slots get markers. The default plot is 4 by 4 cells on 2
 * layers, and cells are 3 units wide. Several tests move or turn the plot, so that a mix-up of
 * local and world space shows in the numbers.
 */
using System.Numerics;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Utils;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;

namespace Coastborne.Game.Tests.Building;

public sealed class PlotGridTests : PlotTest
{
    [Fact]
    public void AFreshPlot_HasItsCells_FreeGroundSlotsOnly_AndNoMarkers()
    {
        CreatePlot();

        // GetCell takes x, layer, z, and the layer appears as y in a cell's coordinates. That
        // gives 2 × 4 × 4 = 32 cells; positions outside, such as x = 4 or layer -1, yield null.
        var cells = Enumerable.Range(0, 2).SelectMany(l => Enumerable.Range(0, 4).SelectMany(x => Enumerable.Range(0, 4).Select(z => Plot.GetCell(x, l, z)))).ToList();
        var ground = cells.Where(c => c!.Coordinates.y == 0).Select(c => c!.GetPlacer(BuildingPlotCell.FaceBottom)!).ToList();
        foreach (var type in Enum.GetValues<T>()) Plot.ShowPlacers(type);

        Assert.Equal(32, cells.Count(c => c is not null));
        Assert.All(ground, s => Assert.True(s.IsFree() && s.SupportCount == 1 && s.BlockCount == 0));
        Assert.Empty(Plot.Data.ActivePlacers);
        Assert.Empty(Plot.Data.PlacedPlacerViews);
        Assert.Null(Plot.GetCell(4, 0, 0));
        Assert.Null(Plot.GetCell(0, -1, 0));
    }

    [Fact]
    public void ASideSlot_IsOneObject_FromBothCells_AndHasNoSecondCellAtTheEdge()
    {
        CreatePlot();

        // Neighbouring cells share the slot between them: the positive x side of cell 1 is the
        // negative x side of cell 2. Column 3 is the last, so its outer slot has no second cell.
        var fromLeft = Plot.GetOrCreatePlacer(Plot.GetCell(1, 0, 1), BuildingPlotCell.FacePosX, null);
        var edge = Plot.GetOrCreatePlacer(Plot.GetCell(3, 0, 1), BuildingPlotCell.FacePosX, null)!;

        Assert.Same(fromLeft, Plot.GetPlacer(2, 0, 1, BuildingPlotCell.FaceNegX));
        Assert.Null(edge.CellB);
    }

    [Theory]
    [InlineData(2.9f, 0)]
    [InlineData(3.0f, 1)]
    [InlineData(11.9f, 3)]
    public void TheGroundSlotUnderAPoint_IsTheCellItFallsIn(float x, int cell)
    {
        CreatePlot(position: new Vector3(100f, 5f, 50f));

        // The plot's origin is subtracted before dividing by the cell width: 2.9 lies in cell 0,
        // 3.0 already in cell 1 and 11.9 in cell 3. A point at 99.9 is just outside and finds no
        // slot.
        var slot = Plot.GetGroundPlacerAt(new Vector3(100f + x, 5f, 51f));

        Assert.Equal(new IntVector3(cell, 0, 0), slot!.CellA.Coordinates);
        Assert.Null(Plot.GetGroundPlacerAt(new Vector3(99.9f, 5f, 51f)));
    }

    /// <summary>
    /// Five cells give corner 3, so 3 × 3 = 9, and four give corner 2, so 6. A plot one cell wide
    /// falls back to its origin on both axes, even though its depth of 4 would otherwise give 6.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 9f, 9f)]
    [InlineData(4, 4, 6f, 6f)]
    [InlineData(1, 4, 0f, 0f)]
    public void TheCentre_IsTheCornerOfTheCellPastTheMiddle(int x, int z, float cx, float cz)
    {
        CreatePlot(new IntVector3(x, 1, z), position: new Vector3(10f, 0f, 20f));

        Assert.Equal(new Vector3(10f + cx, 0f, 20f + cz), Plot.GetCentrePosition());
    }

    [Fact]
    public void Snapping_PutsMaskedAxesOnTheMiddleOfATenthAndTheMask_FollowsTheNormal()
    {
        CreatePlot(yaw: 90f);
        var point = Plot.LocalToWorldPoint(new Vector3(0.23f, 1.00f, 0.371f));

        // Turned back into plot space for the checks. On the masked axes 0.23 moves to 0.25 and
        // 0.371 to 0.35, the middles of their tenths, while the unmasked y stays at 1.00 instead
        // of going to 1.05.
        var snapped = Plot.Transform.InverseTransformPoint(Plot.SnapToGrid(point, new Vector3(1f, 0f, 1f)));

        Assert.Equal(0.25f, snapped.X, 3);
        Assert.Equal(1.00f, snapped.Y, 3);
        Assert.Equal(0.35f, snapped.Z, 3);
        // The axis along the normal is left out of the mask, judged in the plot's own turned axes.
        // A slanted normal matches no single axis, so all three stay in.
        Assert.Equal(new Vector3(0f, 1f, 1f), Plot.GetAxisMask(Plot.Transform.TransformDirection(Vector3.UnitX)));
        Assert.Equal(new Vector3(1f, 0f, 1f), Plot.GetAxisMask(Vector3.UnitY));
        Assert.Equal(Vector3.One, Plot.GetAxisMask(Vector3.Normalize(new Vector3(1f, 1f, 0f))));
    }

    [Fact]
    public void APlacedPiece_StandsAtItsSlot_TurnedWithThePlot()
    {
        CreatePlot(position: new Vector3(10f, 0f, 0f), yaw: 90f);

        var wall = Place(T.Wall, 1, 0, 2, BuildingPlotCell.FacePosX, rotation: 2);

        // Local x is the far side of cell 1, 2 × 3 = 6, and z the middle of cell 2, 2.5 × 3 = 7.5.
        // The plot's offset and yaw show only in the world position.
        Assert.Equal(new Vector3(6f, 1.5f, 7.5f), wall.Transform.LocalPosition);
        var expected = Plot.LocalToWorldPoint(new Vector3(6f, 1.5f, 7.5f));
        Assert.True(Vector3.Distance(expected, wall.Transform.Position) < 1e-3f);
        Assert.Equal(new Vector3(0f, 270f, 0f), BuildingPlotLogicComponent.GetPlacerLocalEuler(Slot(1, 0, 2, 3), 2));
    }

    [Fact]
    public void Markers_AreShownOnTheSlotsThatAcceptTheType_AndReused()
    {
        CreatePlot();
        Place(T.Foundation, 0, 0, 0, BuildingPlotCell.FaceBottom);

        Plot.ShowPlacers(T.Wall);
        // Copied into a list of its own, because the plot's collection is emptied by HidePlacers
        // and the old views are still inspected after that.
        var first = Plot.Data.PlacedPlacerViews.ToList();
        Plot.ShowPlacers(T.Wall);

        Assert.Equal(4, first.Count);
        // Both sides are sorted by hash code so that the same view objects are compared whatever
        // order they are held in.
        Assert.Equal(first.OrderBy(v => v.GetHashCode()), Plot.Data.PlacedPlacerViews.OrderBy(v => v.GetHashCode()));
        Assert.All(Plot.Data.PlacedPlacerViews, v => Assert.InRange(v.GetPlacer()!.Face, 2, 5));
        Plot.HidePlacers();
        Assert.Empty(Plot.Data.PlacedPlacerViews);
        Assert.All(first, v => Assert.False(v.SceneObject.ActiveSelf));
    }
}
