/*
 * Checks what a building plot keeps through a save: its pieces, supports, items, ownership and
 * position, and how edited or older saves are read back. A typical case builds a plot with
 * CreatePlot, fills it with Place and calls SaveAndReload, which may change the saved text before
 * it is parsed. After that call Plot and Slot refer to the rebuilt plot, so pieces fetched earlier
 * belong to the destroyed one. One case leaves saving aside and follows which of two overlapping
 * plots is current.
 */
using System.Numerics;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Volumes;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Game.Tests.Building;

public sealed class PlotSaveTests : PlotTest
{
    [Fact]
    public void PiecesOwnershipAndInventory_SurviveASave_AndThePiecesRebuildTheirSupports()
    {
        CreatePlot(properties: """{"building_plot_properties":{"buy_price":1000,"sell_price":500}}""");
        Plot.TakeOwnership();
        Plot.AddItems(Item("lumber"), 25);
        Place(T.Foundation, 1, 0, 1, C.FaceBottom);
        Place(T.Wall, 1, 0, 1, C.FacePosZ, rotation: 2);
        // The double wall fills two slots, FacePosZ of cells (0, 0, 0) and (1, 0, 0); after the
        // reload both must hold the same construction object.
        Place(T.DoubleWall, 0, 0, 0, C.FacePosZ);

        SaveAndReload();

        Assert.True(Plot.IsPlayerOwner());
        Assert.Equal(25, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.Equal(3, Plot.CountPieces());
        Assert.Equal(2, Slot(1, 0, 1, C.FacePosZ).Rotation);
        Assert.Same(Slot(0, 0, 0, C.FacePosZ).Construction, Slot(1, 0, 0, C.FacePosZ).Construction);
        // Nothing was placed on this face, so it must come back as an existing but free slot; Slot
        // creates none, and a missing one would throw here.
        Assert.True(Slot(1, 0, 1, C.FaceNegX).IsFree());
        Assert.Equal(2, Slot(1, 0, 1, C.FaceTop).SupportCount);
        // Each piece adds 140 to the base of 1000, which makes 1420. The double wall counts as one
        // piece although it has two slots.
        Assert.Equal(1000 + 3 * 140, Plot.GetBuyPrice());
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 0)]
    public void WallsOnTheNegativeFacesOfOlderSaves_AreTurnedHalfway(int? version, int rotation)
    {
        CreatePlot();
        Place(T.Wall, 1, 0, 1, C.FaceNegZ);

        // A null version makes the save read as version 0, and the wall placed with rotation 0
        // returns with 2. With version 1 the text stays as it is and so does the rotation. The
        // replacement needs compact JSON, without a space after the colon.
        SaveAndReload(edit: text => version is null ? text.Replace("\"Version\":1", "\"Version\":0") : text);

        Assert.Equal(rotation, Slot(1, 0, 1, C.FaceNegZ).Rotation);
    }

    [Fact]
    public void AMovedPlot_MovesWhatReturnsByWorldPlacement_ThenTurnsIt()
    {
        CreatePlot(position: new Vector3(100f, 0f, 50f));
        SaveAndReload(position: new Vector3(103f, 0f, 50f), yaw: 90f);
        var chair = PlaceInScene("chair", "chair@1");
        // The chair stands where it was in the world before the move, (1, 0, 1) from the former
        // plot origin. The shift takes it to (104, 0, 51) before the turn, so its position must be
        // set before it is attached.
        chair.Transform.Position = new Vector3(101f, 0f, 51f);

        Plot.AttachRestoredEntity(chair);

        // Shifted by (3, 0, 0), then turned with the plot: it keeps its place in plot space.
        var local = chair.Transform.LocalPosition;
        // The quarter turn leaves small float errors, so the coordinates are rounded before the
        // exact comparison.
        Assert.Equal(new Vector3(1f, 0f, 1f), new Vector3(MathF.Round(local.X, 3), MathF.Round(local.Y, 3), MathF.Round(local.Z, 3)));
        Assert.Same(Plot.Transform, chair.Transform.Parent);
        Plot.ClearRestoreOffset();
        Assert.Equal(Vector3.Zero, Plot.Data.LastGlobalPositionDiff);
    }

    [Theory]
    [InlineData(0.2f, 0f, false)]
    [InlineData(0f, 0.05f, false)]
    [InlineData(0.4f, 0f, true)]
    public void TinyMoves_AreNoMoves(float dx, float yaw, bool shifted)
    {
        CreatePlot();
        // A shift of 0.2 or a turn of 0.05 degrees is dropped, while a shift of 0.4 is recorded.
        SaveAndReload(position: new Vector3(dx, 0f, 0f), yaw: yaw);

        Assert.Equal(shifted, Plot.Data.LastGlobalPositionDiff != Vector3.Zero);
        Assert.Equal(Quaternion.Identity, Plot.Data.LastGlobalRotationDiff);
    }

    [Fact]
    public void ASavedDoubleWallWhoseSecondCellIsOutside_KeepsItsFirstSlot()
    {
        CreatePlot();
        Place(T.DoubleWall, 2, 0, 0, C.FacePosZ);

        // The grid is four cells wide, so x runs from 0 to 3. Moving the wall from x = 2 to x = 3
        // puts its second half at x = 4.
        SaveAndReload(edit: text => text.Replace("\"x\":2", "\"x\":3"));

        Assert.NotNull(Slot(3, 0, 0, C.FacePosZ).Construction);
        Assert.Contains(Log.Messages, m => m.Text.Contains("its second cell is outside the grid", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondPieceSavedInATakenSlot_LeavesThePlot_ItsRecipeKept()
    {
        CreatePlot();
        Place(T.Wall, 1, 0, 1, C.FacePosZ);
        Place(T.Wall, 1, 0, 2, C.FacePosZ);

        // Both walls now name cell (1, 0, 1) and the same face. One keeps the slot; the other's
        // recipe, 10 lumber, goes to the plot inventory.
        SaveAndReload(edit: text => text.Replace("\"z\":2", "\"z\":1"));
        EndFrame();

        Assert.Equal(1, Plot.CountPieces());
        Assert.Equal(10, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.Equal(1, Plot.GetPriceObjectCount());
        Assert.Contains(Log.Messages, m => m.Text.Contains("is already taken; it leaves the plot", StringComparison.Ordinal));
    }

    [Fact]
    public void APieceSavedBroken_ComesBackWithOnePoint()
    {
        CreatePlot();
        var wall = Place(T.Wall, 1, 0, 1, C.FacePosZ);
        // Zero is written into the data rather than dealt as damage, so the wall is still on the
        // plot when it is saved.
        wall.Owner!.GetLogicComponent<ConditionLogicComponent>()!.Data!.CurrentConditionPoints = 0f;

        SaveAndReload();

        var again = Slot(1, 0, 1, C.FacePosZ).Construction!;
        Assert.Equal(1f, again.Owner!.GetLogicComponent<ConditionLogicComponent>()!.GetCondition());
        Assert.False(again.Owner.IsDestroyQueued);
    }

    [Fact]
    public void OverlappingVolumes_KeepTheLastEnteredPlotCurrent()
    {
        var a = CreatePlot();
        var b = SecondPlot();
        var bus = new BusRecorder(Topic.BuildingEvents);

        a.Owner!.SendEvent(PlayerVolumeInteractionLogicComponent.PLAYER_ENTER_TO_VOLUME, null);
        b.Owner!.SendEvent(PlayerVolumeInteractionLogicComponent.PLAYER_ENTER_TO_VOLUME, null);
        a.Owner.SendEvent(PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME, null);
        Assert.Same(b, PlayerConstructionsManager.GetCurrentPlot());
        // Plot b is current at this point, so changed data of plot a must not be announced.
        PlayerConstructionsManager.NotifyPlotDataUpdated(a);
        b.Owner.SendEvent(PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME, null);

        Assert.Null(PlayerConstructionsManager.GetCurrentPlot());
        // The three changes are to a, to b and to none. Leaving a while b is current posts no
        // change.
        Assert.Equal(3, bus.Names.Count(n => n == MessageNames.BuildingEvents.CurrentBuildingPlotChanged));
        Assert.DoesNotContain(MessageNames.BuildingEvents.CurrentBuildingPlotDataUpdated, bus.Names);
        Assert.Contains(Log.Messages, m => m.Text == "Current building plot: \"test_plot@2\"");
    }

    [Fact]
    public void APartWhosePlotIsGone_SaysSo_AndStaysWithoutAPlot()
    {
        CreatePlot();
        Place(T.Wall, 1, 0, 1, C.FacePosZ);

        SaveAndReload(edit: text => text.Replace("\"BuildingPlotId\":\"test_plot@1\"", "\"BuildingPlotId\":\"gone@1\""));

        Assert.Contains(Log.Messages, m => m.Text == "Can't find construction site with id = gone@1");
        Assert.Equal(0, Plot.CountPieces());
    }

    /// <summary>
    /// Needs an earlier CreatePlot, which defines PlotTemplate. The registry used here is a local
    /// one, so Registry and Plot still belong to the first plot.
    /// </summary>
    private BuildingPlotLogicComponent SecondPlot()
    {
        var entity = PlaceInScene(PlotTemplate, "test_plot@2", root =>
        {
            root.AddComponent<BuildingPlotDataComponent>().GridSize = new Coastborne.Game.Core.Utils.IntVector3(2, 1, 2);
            root.AddComponent<BuildingPlotLogicComponent>();
        });
        var registry = CreateRegistry();
        registry.Restore(null);
        return entity.GetLogicComponent<BuildingPlotLogicComponent>()!;
    }
}
