/*
 * Checks which slots a placed piece supports or blocks, and which turns CanPlaceAt offers for the
 * next piece. Slots count their supports and blocks, and neighbouring cells share the slot between
 * them, so one placement can change what several cells allow. The simple rules have tests of their
 * own. The placement check runs from the Cases table: each name leads Arrange to build a small
 * scene and return the slot and type to ask about.
 */
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Utils;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Game.Tests.Building;

/// <summary>The placement rules on the 4 × 2 × 4 plot: what each piece supports and blocks, and what it may be turned to.</summary>
public sealed class PlacementRulesTests : PlotTest
{
    public PlacementRulesTests() => CreatePlot();

    [Fact]
    public void AFoundation_FreesItsSides_AndCentre_AndSharedSidesCountBothFoundations()
    {
        // The slot between the two cells counts a support from each foundation, 2 in all. Taking
        // one away leaves 1, and that is still enough for the slot to be free.
        var first = Place(T.Foundation, 0, 0, 0, C.FaceBottom);
        Place(T.Foundation, 1, 0, 0, C.FaceBottom);

        Assert.All(new[] { 2, 3, 4, 5, 6 }, face => Assert.True(Slot(0, 0, 0, face).IsFree()));
        Assert.Equal(2, Slot(0, 0, 0, C.FacePosX).SupportCount);
        Plot.RemoveConstruction(first, Slot(0, 0, 0, C.FaceBottom));
        Assert.Equal(1, Slot(0, 0, 0, C.FacePosX).SupportCount);
        Assert.True(Slot(0, 0, 0, C.FacePosX).IsFree());
    }

    /// <summary>
    /// Coordinates come flattened in threes because attributes cannot hold vectors. A wall at z = 0
    /// supports the tops of cells z = 0 and z = 1. At z = 3, the last row of a plot 4 deep, there
    /// is no cell beyond it, so one top remains.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 1 }, new[] { 0, 1, 0 })]
    [InlineData(3, new[] { 0, 0, 3 }, new[] { 0, 1, 3 })]
    public void AWall_SupportsTheTopsBesideIt_AndTheWallSlotAbove(int z, int[] tops, int[] above)
    {
        var wall = Place(T.Wall, 0, 0, z, C.FacePosZ);

        var supported = wall.GetFirstParentPlacer()!.Supported.Select(s => (s.CellA.Coordinates, s.Face)).ToList();
        var expected = new List<(IntVector3, int)>();
        for (int i = 0; i < tops.Length; i += 3) expected.Add((new IntVector3(tops[i], tops[i + 1], tops[i + 2]), C.FaceTop));
        expected.Add((new IntVector3(above[0], above[1], above[2]), C.FacePosZ));
        // The lists are compared in order: the tops first, then the wall slot above.
        Assert.Equal(expected, supported);
    }

    [Fact]
    public void RemovingAWall_LeavesTheCeilingOnIt_WithOneSupportLess()
    {
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);
        Place(T.Ceiling, 0, 0, 0, C.FaceTop);
        var top = Slot(0, 0, 0, C.FaceTop);

        // Removal does not spread: the ceiling stays in its slot although the support count falls
        // to 0.
        Plot.RemoveConstruction(wall, wall.GetFirstParentPlacer()!);

        Assert.True(top.HasConstruction());
        Assert.Equal(0, top.SupportCount);
    }

    /// <summary>Each case builds a little, then asks <see cref="BuildingPlotLogicComponent.CanPlaceAt"/> about one slot.</summary>
    public static TheoryData<string, bool, bool[]> Cases => new()
    {
        { "wall on a side", true, [true, false, true, false] },
        { "ceiling on a top", true, [true, false, false, false] },
        { "roof edge on the ground", false, [false, false, false, false] },
        { "roof edge over a wall", true, [true, false, false, false] },
        { "roof edge with a wall above", false, [false, false, false, false] },
        { "roof corner over two walls", true, [true, false, false, false] },
        { "flat roof beside an edge", true, [false, false, false, true] },
        { "flat roof alone", false, [false, false, false, false] },
        { "elevator shaft between two walls", true, [false, false, true, true] },
        { "elevator shaft over a shaft", true, [false, false, false, true] },
        { "elevator shaft over nothing", false, [false, false, false, false] },
        { "double wall with the +x slot free", true, [true, false, false, false] },
        { "double wall alone", false, [false, false, false, false] },
        { "double stairs", true, [true, true, false, false] },
        { "railing", true, [true, false, true, false] },
        { "gable over an edge", true, [true, false, false, false] },
        { "foundation by marker", false, [false, false, false, false] },
    };

    /// <summary>
    /// Position in the array is the rotation number, so [true, false, true, false] offers turns 0
    /// and 2. For refused pieces the array is not read.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePlacementCheck_OffersTheRightTurns(string name, bool allowed, bool[] rotations)
    {
        var (slot, type) = Arrange(name);

        // The check has to come first. Rotations is given the slot but no type, so it depends on
        // what CanPlaceAt worked out for this type.
        Assert.Equal(allowed, Plot.CanPlaceAt(slot, type));
        if (allowed) Assert.Equal(rotations, Rotations(slot));
    }

    [Fact]
    public void ADoubleWall_TakesBothSlots_AndLeavesBoth()
    {
        Place(T.Foundation, 0, 0, 0, C.FaceBottom);
        Place(T.Foundation, 1, 0, 0, C.FaceBottom);
        // Placed at x = 0, the wall also takes the +x neighbour's slot, and both slots hold the
        // same object.
        var wall = Place(T.DoubleWall, 0, 0, 0, C.FacePosZ);

        Assert.Same(wall, Slot(1, 0, 0, C.FacePosZ).Construction);
        Assert.Equal(2, wall.GetParentPlacers().Count);
        // Each slot is released by its own call. Both end up free because the foundations still
        // support them.
        Plot.RemoveConstruction(wall, Slot(0, 0, 0, C.FacePosZ));
        Plot.RemoveConstruction(wall, Slot(1, 0, 0, C.FacePosZ));
        Assert.True(Slot(0, 0, 0, C.FacePosZ).IsFree());
        Assert.True(Slot(1, 0, 0, C.FacePosZ).IsFree());
    }

    [Fact]
    public void AGable_BlocksTheEmptyFloorOnItsOtherSide()
    {
        Place(T.Wall, 1, 0, 1, C.FacePosZ);
        Place(T.RoofEdge, 1, 0, 1, C.FaceTop);

        // The gable stands on the −z side of cell (1, 1, 1), so the cell across it is (1, 1, 0),
        // whose floor slot gets the block.
        Place(T.RoofCapFlat, 1, 1, 1, C.FaceNegZ);

        var otherFloor = Slot(1, 1, 0, C.FaceBottom);

        Assert.Equal(1, otherFloor.BlockCount);
        Assert.False(otherFloor.IsFree());
    }

    /// <summary>
    /// The names must match those in Cases to the letter; an unknown one throws, so a misspelt row
    /// fails instead of testing nothing.
    /// </summary>
    private (BuildingPlotClusterPlacer Slot, T Type) Arrange(string name)
    {
        switch (name)
        {
            case "wall on a side":
                Place(T.Foundation, 0, 0, 0, C.FaceBottom);
                return (Slot(0, 0, 0, C.FacePosZ), T.Wall);
            case "ceiling on a top":
                Place(T.Wall, 0, 0, 0, C.FacePosZ);
                return (Slot(0, 0, 0, C.FaceTop), T.Ceiling);
            case "roof edge on the ground":
                return (Slot(0, 0, 0, C.FaceBottom), T.RoofEdge);
            case "roof edge over a wall":
                Place(T.Wall, 1, 0, 1, C.FacePosZ);
                return (Slot(1, 0, 1, C.FaceTop), T.RoofEdge);
            // Differs from the case before by the wall on level 1, which stands over the edge's
            // slot and turns the answer to no.
            case "roof edge with a wall above":
                Place(T.Wall, 1, 0, 1, C.FacePosZ);
                Place(T.Wall, 1, 1, 1, C.FacePosZ);
                return (Slot(1, 0, 1, C.FaceTop), T.RoofEdge);
            case "roof corner over two walls":
                Place(T.Wall, 1, 0, 1, C.FacePosZ);
                Place(T.Wall, 1, 0, 1, C.FacePosX);
                return (Slot(1, 0, 1, C.FaceTop), T.RoofCorner);
            case "flat roof beside an edge":
                // An edge at (1, 0, 1) falling towards −x rises to the flat roof beside it along +x.
                Place(T.Wall, 1, 0, 1, C.FaceNegX);
                Place(T.RoofEdge, 1, 0, 1, C.FaceTop, rotation: 3);
                return (Slot(2, 0, 1, C.FaceTop), T.RoofFlat);
            case "flat roof alone":
                Place(T.Wall, 1, 0, 1, C.FacePosZ);
                return (Slot(1, 0, 1, C.FaceTop), T.RoofFlat);
            case "elevator shaft between two walls":
                // With walls on the +z and +x sides, turns 2 and 3 are left of the four.
                Place(T.Foundation, 1, 0, 1, C.FaceBottom);
                Place(T.Wall, 1, 0, 1, C.FacePosZ);
                Place(T.Wall, 1, 0, 1, C.FacePosX);
                return (Slot(1, 0, 1, C.FaceCentre), T.ElevatorShaft);
            case "elevator shaft over a shaft":
                Place(T.Foundation, 1, 0, 1, C.FaceBottom);
                // The lower shaft has turn 3, and 3 is the one turn expected for the shaft above
                // it.
                Place(T.ElevatorShaft, 1, 0, 1, C.FaceCentre, rotation: 3);
                return (Slot(1, 1, 1, C.FaceCentre), T.ElevatorShaft);
            case "elevator shaft over nothing":
                // The slot is given support by hand, so the refusal cannot come from a support
                // count of zero.
                var above = Plot.GetOrCreateCentrePlacer(Plot.GetCell(1, 1, 1), null)!.AddSupportForTest();
                return (above, T.ElevatorShaft);
            case "double wall with the +x slot free":
                Place(T.Foundation, 1, 0, 1, C.FaceBottom);
                // This second foundation supports the +x slot that the wall's other half needs.
                // The next case leaves it out and expects a refusal.
                Place(T.Foundation, 2, 0, 1, C.FaceBottom);
                return (Slot(1, 0, 1, C.FacePosZ), T.DoubleWall);
            case "double wall alone":
                Place(T.Foundation, 1, 0, 1, C.FaceBottom);
                return (Slot(1, 0, 1, C.FacePosZ), T.DoubleWall);
            case "double stairs":
                // Foundations lie under the cell itself and its +z and +x neighbours, and turns 0
                // and 1 are expected.
                Place(T.Foundation, 0, 0, 0, C.FaceBottom);
                Place(T.Foundation, 0, 0, 1, C.FaceBottom);
                Place(T.Foundation, 1, 0, 0, C.FaceBottom);
                return (Slot(0, 0, 0, C.FaceCentre), T.DoubleStairs);
            case "railing":
                Place(T.Foundation, 0, 0, 0, C.FaceBottom);
                return (Slot(0, 0, 0, C.FaceNegX), T.Railing);
            case "gable over an edge":
                Place(T.Wall, 1, 0, 1, C.FacePosZ);
                Place(T.RoofEdge, 1, 0, 1, C.FaceTop);
                // The gable's slot is on the level above the edge, on the same −z side as in the
                // gable test. It is created if missing and given a support if it has none.
                return (Plot.GetOrCreatePlacer(Plot.GetCell(1, 1, 1), C.FaceNegZ, null)!.AddSupportForTest(), T.RoofCapFlat);
            case "foundation by marker":
                // Nothing is built first: a foundation is refused here even on an empty plot.
                return (Slot(0, 0, 0, C.FaceBottom), T.Foundation);
            default:
                throw new ArgumentException(name);
        }
    }
}

internal static class SlotTestExtensions
{
    /// <summary>Gives a slot one support, as a neighbour of the builder's choice would.</summary>
    public static BuildingPlotClusterPlacer AddSupportForTest(this BuildingPlotClusterPlacer slot)
    {
        // A slot that already has support keeps its count, so the helper ensures at least one
        // without adding to real neighbours.
        if (slot.SupportCount == 0) slot.AddSupport();
        return slot;
    }
}
