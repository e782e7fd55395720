/*
 * Checks what a pillar between cells shows as walls and railings meet at it. The pool is given its
 * root and handed to the plot before pieces are placed, so corner views come from it and go back
 * to it, which the first test follows through the pool's counts. Each test places pieces in cell
 * (1, 0, 1) and then reads pillar 0 of that cell.
 */
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Pool;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Game.Tests.Building;

public sealed class PillarTests : PlotTest
{
    private readonly ObjectPool pool = new();

    public PillarTests()
    {
        pool.CreateRoot();
        CreatePlot().ViewPool = pool;
    }

    [Fact]
    public void TwoWallsAtRightAngles_ShowACorner_AThirdWallTakesItAway_AndRemovingItBringsItBack()
    {
        Place(T.Wall, 1, 0, 1, C.FacePosZ);
        Place(T.Wall, 1, 0, 1, C.FacePosX);
        var pillar = Plot.GetCell(1, 0, 1)!.GetPillar(0)!;
        // Kept from before the third wall, so that the end of the test can show the same view
        // coming back out of the pool: the count goes from 1 to 0.
        var corner = pillar.GetWallCornerView();

        var third = Place(T.Wall, 2, 0, 1, C.FacePosZ);

        Assert.NotNull(corner);
        // This relies on the order of the enum: states below PillarWallCorner0 are not wall
        // corners.
        Assert.True(pillar.ComputeState() < PillarState.PillarWallCorner0);
        Assert.Null(pillar.GetWallCornerView());
        Assert.Equal(1, pool.CountOf(BuildingPlotLogicComponent.WallCornerTemplate));
        Plot.RemoveConstruction(third, third.GetFirstParentPlacer()!);
        Assert.Same(corner, pillar.GetWallCornerView());
        Assert.Equal(0, pool.CountOf(BuildingPlotLogicComponent.WallCornerTemplate));
    }

    /// <summary>
    /// One metal railing is enough for a metal post, even when the other is wood.
    /// </summary>
    [Theory]
    [InlineData("wood_railing", "wood_railing", BuildingPlotLogicComponent.WoodRailingPillarTemplate)]
    [InlineData("wood_railing", "metal_railing", BuildingPlotLogicComponent.MetalRailingPillarTemplate)]
    public void TwoRailings_ShowThePostOfTheirKind(string first, string second, string post)
    {
        Place(T.Railing, 1, 0, 1, C.FacePosZ, name: first);
        Place(T.Railing, 1, 0, 1, C.FacePosX, name: second);

        var view = Plot.GetCell(1, 0, 1)!.GetPillar(0)!.GetRailingPillarView();

        Assert.Equal(post, view!.GetPoolName());
    }

    [Fact]
    public void AWallCorner_TakesTheFinishesOfBothWalls()
    {
        Place(T.Wall, 1, 0, 1, C.FacePosZ);
        Place(T.Wall, 1, 0, 1, C.FacePosX);
        var corner = Plot.GetCell(1, 0, 1)!.GetPillar(0)!.GetWallCornerView()!;
        // The side gets a renderer of its own for the refresh to write to. Neither wall is
        // painted, so the default material is expected.
        corner._side1MeshRenderer = new Engine.Scene.SceneObject("s1").AddComponent<Engine.Rendering.MeshRenderer>();

        Plot.RefreshWallCornerSurfaces(Slot(1, 0, 1, C.FacePosZ));

        Assert.Same(WallConstructionCornerViewController.DefaultMaterial, corner._side1MeshRenderer.SharedMaterial);
    }
}
