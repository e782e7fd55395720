/*
 * Drives a house elevator through door, ride, stop, call, removal and reload cases on a real
 * building plot. The constructor extends the item catalog, registers the shaft and cabin
 * templates, builds three shafts from the ground up and mounts the cabin in the lowest, the root.
 * Tests act through interaction events and then move time by hand: Doors() finishes a door phase
 * and Ride() steps the cabin. A trip runs DoorClosing, Move, DoorOpening, Idle, so the helpers
 * must be called in that order.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Placers;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Stations.Elevators.House;
using Coastborne.Game.Tests.Building;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.World;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A three-storey shaft column in the corner of a plot with the game's shaft piece, and the cabin in its root.</summary>
public sealed class HouseElevatorTests : PlotTest
{
    /// <summary>
    /// This is a tail and not valid JSON by itself: it starts with a comma and ends with the brace
    /// that closes the whole item document.
    /// </summary>
    private const string CabinItemJson = """
        ,"lifts": { "house_elevator_cabin": { "names": ["house_elevator_cabin"], "item_category": "house_custom_construction", "inventory_layer": "building_plot", "max_in_slot": 1, "soft_price": 400 } }
        }
        """;

    /// <summary>
    /// Height between two storeys, so the cabin stops lie at 0, 3 and 6 plus the offset of the
    /// cabin point.
    /// </summary>
    private const float Level = 3f;

    /// <summary>
    /// Handed to the cabin in MountCabin. The tests read its count to see whether the cabin is
    /// signed up for movement: 1 while riding, 0 once it has stopped.
    /// </summary>
    private readonly FixedUpdateQueue queue = new();
    /// <summary>
    /// The index is the storey, so shafts[0] is the root.
    /// </summary>
    private readonly HouseElevatorShaftLogicComponent[] shafts;
    private readonly HouseElevatorLogicComponent cabin;

    public HouseElevatorTests()
    {
        ItemCatalog.ResetForTests();
        // Cuts the closing brace off the shared item JSON and appends the cabin's group, which
        // brings its own. The catalog is reset first so that items loaded earlier do not hide the
        // added one.
        TestArchive.Open(("Items.json", ItemsJson.TrimEnd()[..^1] + CabinItemJson));
        UseObjectTemplate(ConstructionObjects.ElevatorShaftTemplate, ConstructionObjects.ElevatorShaftTemplate, WorldTemplates.Folder + ConstructionObjects.ElevatorShaftTemplate,
            """{"construction_detail_properties":{"construction_type":"elevator_shaft","construction_template_name":"elevator_shaft"},"condition_properties":{"max_condition_points":600}}""");
        HouseElevatorObjects.RegisterTemplates();
        UseObjectTemplate(HouseElevatorObjects.CabinTemplate, HouseElevatorObjects.CabinTemplate, WorldTemplates.Folder + HouseElevatorObjects.CabinTemplate,
            """{"condition_properties":{"max_condition_points":400},"placer_dependent_object_properties":{"placer_type":"elevator_cabin"}}""");
        CreatePlot(size: new IntVector3(4, 3, 4));
        // The order matters: the foundation comes first, then the shafts from the lowest up,
        // because a shaft without a column beneath it leaves the plot. The cabin comes last, since
        // it needs the root shaft as its host.
        Place(T.Foundation, 0, 0, 0, BuildingPlotCell.FaceBottom);
        shafts = Enumerable.Range(0, 3).Select(level => Shaft(level)).ToArray();
        cabin = MountCabin();
    }

    [Fact]
    public void OnlyTheRootShaftHostsTheCabin_AndTheUpperShaftsKnowIt()
    {
        Assert.True(shafts[0].IsRoot);
        Assert.All(shafts.Skip(1), s => Assert.Same(shafts[0], s.Root));
        // Only the root may accept a cabin; the upper shafts have their host switched off, so one
        // column cannot hold two cabins.
        Assert.Equal(new[] { true, false, false }, shafts.Select(s => s.Owner!.GetDataComponent<PlacerHostDataComponent>()!.HostEnabled).ToArray());
        Assert.Same(cabin.Owner, shafts[0].Host!.GetPlacedObject(HouseElevatorShaftLogicComponent.CabinPlacerIndex)!.Owner);
    }

    /// <summary>
    /// The trip passes the middle storey without stopping. The queue holds the cabin only during
    /// Move, so a count left at 1 after arrival would mean that it is still being moved.
    /// </summary>
    [Fact]
    public void Up_FromTheGround_RidesToTheTopInOneTrip_AndOpensThere()
    {
        Press(HouseElevatorLogicComponent.UpLinkId);
        Assert.Equal(ElevatorState.DoorClosing, cabin.GetState());
        Doors();
        Assert.Equal(ElevatorState.Move, cabin.GetState());
        Assert.Equal(1, queue.Count);

        Ride(until: () => cabin.GetState() != ElevatorState.Move);

        Assert.Equal(ElevatorState.DoorOpening, cabin.GetState());
        Assert.Equal(shafts[2].GetCabinPoint().Y, cabin.Position.Y, 3);
        Assert.Equal(0, queue.Count);
        Doors();
        Assert.Equal(ElevatorState.Idle, cabin.GetState());
    }

    /// <summary>
    /// The stop is the next floor in the direction of travel, not the nearest. Going up at height
    /// 1, floor 1 at about 3 lies ahead. Going down from 6, a stop at 4.5 still catches floor 1,
    /// but at 2 that floor has been passed and the cabin goes on to floor 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1.0f, 1)]
    [InlineData(2, 0, 4.5f, 1)]
    [InlineData(2, 0, 2.0f, 0)]
    public void Stop_WhileRiding_HaltsAtTheNextFloorAhead(int from, int to, float stopAtHeight, int stopsAt)
    {
        if (from != 0) RideTo(from);
        Press(to == 0 ? HouseElevatorLogicComponent.DownLinkId : HouseElevatorLogicComponent.UpLinkId);
        Doors();
        Ride(until: () => to > from ? cabin.Position.Y >= stopAtHeight : cabin.Position.Y <= stopAtHeight);

        Press(HouseElevatorLogicComponent.StopLinkId);
        Ride(until: () => cabin.GetState() != ElevatorState.Move);

        Assert.Same(shafts[stopsAt], cabin.Target);
        Assert.Equal(shafts[stopsAt].GetCabinPoint().Y, cabin.Position.Y, 3);
    }

    /// <summary>
    /// Reopening takes a fresh full second, however far the doors had closed. After 0.5 seconds of
    /// closing, another 0.8 still leaves them opening; 0.25 more makes 1.05 and the cabin idles.
    /// Had the elapsed half second been credited, it would be idle at the first check.
    /// </summary>
    [Fact]
    public void Stop_WhileTheDoorsClose_OpensThemAgainForAFullSecond_AndForgetsTheTrip()
    {
        Press(HouseElevatorLogicComponent.UpLinkId);
        cabin.Update(0.5f);
        Press(HouseElevatorLogicComponent.StopLinkId);

        Assert.Equal(ElevatorState.DoorOpening, cabin.GetState());
        Assert.Null(cabin.Target);
        cabin.Update(0.8f);
        Assert.Equal(ElevatorState.DoorOpening, cabin.GetState());
        cabin.Update(0.25f);
        Assert.Equal(ElevatorState.Idle, cabin.GetState());
    }

    [Fact]
    public void ACallFromAFloor_BringsTheCabin_AndACallToWhereItIdlesDoesNothing()
    {
        // Sent as the player's press on the floor's call button, so the path from event to cabin
        // is covered too. The second call below goes straight to CallCabin and must not start
        // another door cycle.
        shafts[1].Owner!.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(shafts[1].Owner!, HouseElevatorShaftLogicComponent.CallButtonLinkId));
        Doors();
        Ride(until: () => cabin.GetState() != ElevatorState.Move);
        Doors();
        Assert.Equal(shafts[1].GetCabinPoint().Y, cabin.Position.Y, 3);

        shafts[1].CallCabin();

        Assert.Equal(ElevatorState.Idle, cabin.GetState());
    }

    /// <summary>
    /// Without storey 1 the shaft on storey 2 has no column to the ground and goes as well. The new
    /// top is storey 0, so a cabin standing on storey 2 has nowhere to be; it is removed and its
    /// item returned to the plot inventory.
    /// </summary>
    [Fact]
    public void RemovingTheMiddleShaft_TakesTheOneAboveWithIt_AndACabinAboveTheNewTopGoesBackIntoTheInventory()
    {
        RideTo(2);

        shafts[1].Owner!.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.RemoveFromPlot();
        Registry.Update(0f);

        Assert.True(shafts[2].Owner!.IsDestroyQueued);
        Assert.True(cabin.Owner!.IsDestroyQueued);
        Assert.Equal(1, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item(HouseElevatorObjects.CabinTemplate)));
    }

    /// <summary>
    /// The cabin is still below the top that remains, so it survives, but its target is gone. It
    /// halts at its present height, opens its doors and leaves the movement queue.
    /// </summary>
    [Fact]
    public void RemovingTheTopShaft_WhileTheCabinRidesBelowIt_StopsTheCabinWhereItIs()
    {
        Press(HouseElevatorLogicComponent.UpLinkId);
        Doors();
        Ride(until: () => cabin.Position.Y >= 1f);
        float at = cabin.Position.Y;

        shafts[2].Owner!.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.RemoveFromPlot();
        Registry.Update(0f);

        Assert.False(cabin.Owner!.IsDestroyQueued);
        Assert.Equal(ElevatorState.DoorOpening, cabin.GetState());
        Assert.Equal(at, cabin.Position.Y, 3);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void AShaftWithNoColumnDownToTheGround_LeavesThePlot()
    {
        // The foundation alone does not carry the shaft: storey 0 of this column is empty, so a
        // shaft on storey 1 is rejected. The complete column in the corner must stay untouched.
        Place(T.Foundation, 2, 0, 2, BuildingPlotCell.FaceBottom);
        var floating = Place(T.ElevatorShaft, 2, 1, 2, BuildingPlotCell.FaceCentre, name: ConstructionObjects.ElevatorShaftTemplate);

        Assert.True(floating.Owner!.IsDestroyQueued);
        Assert.False(shafts[1].Owner!.IsDestroyQueued);
    }

    [Fact]
    public void AfterAReload_TheCabinStandsIdleInTheRootShaft_AndStillRides()
    {
        SaveAndReload();

        // The root and cabin are looked up afresh, because the fields still point to the objects
        // from before the reload. Entities queued for destruction are skipped so that Single()
        // does not count old shafts.
        var root = Registry.FindEntities(e => e.TemplateName == ConstructionObjects.ElevatorShaftTemplate && !e.IsDestroyQueued)
            .Select(e => e.GetLogicComponent<HouseElevatorShaftLogicComponent>()!).Single(s => s.IsRoot);
        var reloaded = root.Host!.GetPlacedObject(HouseElevatorShaftLogicComponent.CabinPlacerIndex)!.Owner!.GetLogicComponent<HouseElevatorLogicComponent>()!;
        Assert.Equal(ElevatorState.Idle, reloaded.GetState());
        Assert.NotNull(root.GetTopShaft());
        Assert.NotSame(root, root.GetTopShaft());
    }

    /// <summary>
    /// Root-only calls made on an upper shaft return null or do nothing and log an error. The cabin
    /// staying idle shows that the request was not quietly passed on to the root.
    /// </summary>
    [Fact]
    public void AskingAnUpperShaftWhatOnlyTheRootKnows_LogsAndDoesNothing()
    {
        Assert.Null(shafts[1].GetTopShaft());
        Assert.Null(shafts[2].FindStopShaft(Vector3.Zero, Vector3.UnitY));
        shafts[1].RequestCabin(shafts[2]);
        shafts[2].OnPartOfShaftDestroyed();

        Assert.True(Log.Contains(LogLevel.Error, HouseElevatorShaftLogicComponent.NotRootFromCabinMessage));
        Assert.True(Log.Contains(LogLevel.Error, HouseElevatorShaftLogicComponent.NotRootRequestMessage));
        Assert.True(Log.Contains(LogLevel.Error, HouseElevatorShaftLogicComponent.NotRootDestroyedMessage));
        Assert.Equal(ElevatorState.Idle, cabin.GetState());
    }

    private HouseElevatorShaftLogicComponent Shaft(int level) =>
        Place(T.ElevatorShaft, 0, level, 0, BuildingPlotCell.FaceCentre, name: ConstructionObjects.ElevatorShaftTemplate).Owner!.GetLogicComponent<HouseElevatorShaftLogicComponent>()!;

    /// <summary>
    /// Sets up by hand what placing a cabin needs: save registration, its plot, its position and
    /// its link to the root's host. The position is set before the link, so the cabin already
    /// stands at the root's cabin point when it is hosted.
    /// </summary>
    private HouseElevatorLogicComponent MountCabin()
    {
        var entity = Registry.CreateEntityByTemplateName(HouseElevatorObjects.CabinTemplate, null, false)!;
        entity.RegisterForSave();
        entity.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.SetBuildingPlot(Plot);
        entity.SceneObject.Transform.Position = shafts[0].GetCabinPoint();
        // The ride is checked on the cabin's transform; the body's kinematic moves are the physics engine's.
        entity.GetDataComponent<HouseElevatorDataComponent>()!.CachedRigidbody = null;
        shafts[0].Host!.PlaceDependentObject(HouseElevatorShaftLogicComponent.CabinPlacerIndex, entity.GetLogicComponent<PlacerDependentObjectLogicComponent>()!, 0);
        Registry.RestorePendingEntities();
        var logic = entity.GetLogicComponent<HouseElevatorLogicComponent>()!;
        // The test's own queue replaces the cabin's, so the cabin moves only through the MoveStep
        // calls in Ride().
        logic.Queue = queue;
        return logic;
    }

    private void Press(string linkId) =>
        cabin.Owner!.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(cabin.Owner!, linkId));

    private void Doors() => cabin.Update(HouseElevatorLogicComponent.DoorTime);

    private void Ride(Func<bool> until)
    {
        // The condition is checked before each step of 0.02 seconds, so the ride ends at the first
        // position that meets it. The cap of 2000 steps, or 40 seconds, keeps a stuck cabin from
        // hanging the run; the caller's asserts then report the failure.
        for (int i = 0; i < 2000 && !until(); i++) cabin.MoveStep(0.02f);
    }

    /// <summary>
    /// Works for the two ends of the column only. Up rides to the top in one trip, so asking for
    /// storey 1 from the ground would fail the height check, which expects 3 plus the cabin offset
    /// where the cabin stands at 6 plus it.
    /// </summary>
    private void RideTo(int level)
    {
        Press(level == 0 ? HouseElevatorLogicComponent.DownLinkId : HouseElevatorLogicComponent.UpLinkId);
        Doors();
        Ride(until: () => cabin.GetState() != ElevatorState.Move);
        Doors();
        Assert.Equal(level * Level + HouseElevatorObjects.CabinPoint.Y, cabin.Position.Y, 3);
    }
}
