/*
 * Drives the construction placing tool with a made-up aim and checks where it snaps, what it
 * builds and what it takes from the plot. Start gives the tool a piece template, FakeAim says what
 * the crosshair meets, and Tick or FindPlacer turns that into a placer. Confirming goes through
 * the static command dispatcher, as the tool listens there once active, so a Tick must come first
 * to set the current placer. Notices to the player arrive over the event bus and are collected in
 * notices.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;

namespace Coastborne.Game.Tests.Building;

public sealed class ConstructionToolTests : PlotTest, IEventBusListener
{
    /// <summary>
    /// Shared with the tool, so a test can move the aim after the tool has been started.
    /// </summary>
    private readonly FakeAim aim = new();
    private readonly List<string> notices = new();
    private readonly ConstructionItemController tool;

    public ConstructionToolTests()
    {
        ActionCommandDispatcher.ResetForTests();
        CreatePlot();
        // The tool builds on the current plot, so the plot is created and made current before any
        // test starts the tool.
        PlayerConstructionsManager.SetCurrentPlot(Plot);
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
        tool = new ConstructionItemController(aim);
    }

    public override void Dispose()
    {
        // The tool is put away before the dispatcher is reset, while the commands it listens to
        // are still in place.
        tool.Deactivate();
        ActionCommandDispatcher.ResetForTests();
        base.Dispose();
    }

    void IEventBusListener.OnEvent(EventBusMessage message) => notices.Add(message.Name);

    [Fact]
    public void AFoundationAimedAtTheGround_SnapsOntoTheCell_AndConfirmBuildsItFromThePlotsInventory()
    {
        Plot.AddItems(Item("lumber"), 25);
        Start(T.Foundation);
        // Cells are 3 wide, so 4.5 / 3 falls in cell 1 and 1.5 / 3 in cell 0, which is the slot
        // (1, 0, 0) checked below.
        aim.AtFoundationGround(new Vector3(4.5f, 0f, 1.5f));

        tool.Tick(0.02f);
        Assert.True(tool.IsValid);
        Assert.True(tool.Preview!.OnFreeSlot);
        // The preview stands at the placer's position, not at the point aimed at.
        Assert.Equal(Plot.GetPlacerWorldPosition(tool.CurrentPlacer!), tool.Preview.Transform.Position);

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        Assert.NotNull(Plot.GetPlacer(1, 0, 0, BuildingPlotCell.FaceBottom)!.Construction);
        // The recipe from Start costs 10, so 25 leaves 15.
        Assert.Equal(15, Coastborne.Game.Inventory.InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.True(Log.Contains(LogLevel.Info, $"Placed construction \"piece_foundation\" on \"{PlotId}\" at (1, 0, 0) face {BuildingPlotCell.FaceBottom}"));

        // The aim hasn't moved, but its slot is now taken, so the same spot must turn invalid on
        // the next tick.
        tool.Tick(0.02f);
        Assert.False(tool.IsValid);
        Assert.False(tool.Preview.OnFreeSlot);
    }

    [Fact]
    public void ConfirmWithTooFewResources_TakesNothing_AndTellsThePlayer()
    {
        // Seven is less than the 10 needed. The tool must check the whole cost before taking
        // anything, or the plot would lose lumber and get no piece.
        Plot.AddItems(Item("lumber"), 7);
        Start(T.Foundation);
        aim.AtFoundationGround(new Vector3(1.5f, 0f, 1.5f));
        tool.Tick(0.02f);

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        Assert.Null(Plot.GetPlacer(0, 0, 0, BuildingPlotCell.FaceBottom)!.Construction);
        Assert.Equal(7, Coastborne.Game.Inventory.InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.Equal([BuildingToolNotices.InsufficientResources], notices);
    }

    [Fact]
    public void ConfirmOffEveryPlacer_SaysYouCantBuildHere()
    {
        // No aim is set, so the raycast meets nothing and the tick leaves the tool without a
        // placer.
        Start(T.Foundation);
        tool.Tick(0.02f);

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        Assert.Equal([BuildingToolNotices.CantBuildHere], notices);
    }

    [Fact]
    public void AFoundationPlacerServesNoWall_AndAMarkerServesNoFoundation()
    {
        Place(T.Foundation, 0, 0, 0, BuildingPlotCell.FaceBottom);
        Start(T.Wall);
        aim.AtFoundationGround(new Vector3(1.5f, 0f, 1.5f));
        Assert.Null(tool.FindPlacer());

        // The tool is put away before it is set up with another piece, so that the wall's state
        // doesn't carry over.
        tool.Deactivate();
        Start(T.Foundation);
        aim.AtMarker(Slot(0, 0, 0, 2));
        Assert.Null(tool.FindPlacer());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWallSlotAllowingStepsZeroAndTwo_TurnsFromZeroToTwo_EitherWay(bool next)
    {
        Place(T.Foundation, 0, 0, 0, BuildingPlotCell.FaceBottom);
        Start(T.Wall);
        var wall = Slot(0, 0, 0, 2);
        aim.AtMarker(wall);
        tool.Tick(0.02f);
        // Steps 1 and 3 are not allowed here. Going forward skips 1 and lands on 2; going back
        // wraps to 3, skips it and lands on 2 as well.
        Assert.Equal([true, false, true, false], Rotations(wall));

        tool.RotateStep(next);

        Assert.Equal(2, tool.Rotation);
    }

    [Fact]
    public void APieceWhoseTemplateIsMissing_TakesNothingFromThePlot()
    {
        Plot.AddItems(Item("lumber"), 25);
        // The plot can pay the 10 lumber, so the missing entity is the one thing that stops the
        // build. The preview uses the real foundation, so aiming works as usual.
        var ghost = new Coastborne.Game.Building.Records.ConstructionTemplate("ghost",
            Coastborne.Game.Core.Json.JsonNode.Parse("""{"entity_name":"no_such_piece","recipe":{"lumber":10}}"""));
        tool.Setup(ghost, FindTemplate(PieceName(T.Foundation), false));
        tool.Activate();
        aim.AtFoundationGround(new Vector3(1.5f, 0f, 1.5f));
        tool.Tick(0.02f);

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        Assert.Equal(25, Coastborne.Game.Inventory.InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
    }

    /// <summary>The terrain between height samples may rise a little over the pad and take the aim from its trigger.</summary>
    [Theory]
    [InlineData(4.5f, 1.5f, 0.3f, true)]
    [InlineData(10.5f, 10.5f, -0.2f, true)]
    [InlineData(4.5f, 1.5f, 2f, false)]
    [InlineData(13.5f, 1.5f, 0.3f, false)]
    public void TheTerrainInsideTheGrid_ServesAsItsFoundationGround(float x, float z, float terrainHeight, bool served)
    {
        // The plot needs its own foundation ground here, because the aim meets plain terrain that
        // carries no placer component.
        Plot.FoundationGround = new SceneObject("FoundationGround");
        Plot.FoundationGround.AddComponent<ConstructionFoundationPlacer>();
        Start(T.Foundation);
        aim.AtTerrain(new Vector3(x, 0f, z), terrainHeight);

        var placer = tool.FindPlacer();

        Assert.Equal(served, placer is not null);
        // The cast drops the fraction, as the grid does: 10.5 / 3 is 3.5, so cell 3. At 13.5 the
        // cell would be 4, which is past the grid's edge, and a height of 2 is too far from the
        // pad.
        if (served) Assert.Same(Plot.GetPlacer((int)(x / 3f), 0, (int)(z / 3f), BuildingPlotCell.FaceBottom), placer);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 30f)]
    [InlineData(-135f, -50f)]
    public void APreviewInHand_KeepsTheViewsHeading_ButNotItsTilt(float yaw, float pitch)
    {
        // The right-hand rotation applies first, so the view is tilted about its own side axis and
        // then turned. The tilts stay under 90 degrees, so the forward direction keeps its heading
        // on the ground.
        var view = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);

        var level = PlacementToolController.Level(view);

        var forward = Vector3.Transform(Vector3.UnitZ, level);
        var viewForward = Vector3.Transform(Vector3.UnitZ, view);
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(MathF.Atan2(viewForward.X, viewForward.Z), MathF.Atan2(forward.X, forward.Z), 4);
        // An upright up vector rules out roll too, which a level forward direction alone would
        // not.
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, level).Y, 4);
    }

    /// <summary>
    /// Sets up and activates the tool with a piece costing 10 lumber. The same entity template
    /// serves as the preview.
    /// </summary>
    private void Start(T type)
    {
        string name = PieceName(type);
        var template = new Coastborne.Game.Building.Records.ConstructionTemplate(name,
            Coastborne.Game.Core.Json.JsonNode.Parse("{\"entity_name\":\"" + name + "\",\"recipe\":{\"lumber\":10}}"));
        tool.Setup(template, FindTemplate(name, false));
        tool.Activate();
    }

    /// <summary>Stands in for the crosshair: a hit on the ground's foundation collider or on a placer marker.</summary>
    private sealed class FakeAim : IPlacementAim
    {
        /// <summary>
        /// Null means the crosshair meets nothing, the state each test begins in.
        /// </summary>
        private PhysicsHit? hit;

        public void AtFoundationGround(Vector3 point)
        {
            var ground = new SceneObject("Ground");
            ground.AddComponent<ConstructionFoundationPlacer>();
            hit = new PhysicsHit(Collider(ground), point, Vector3.UnitY, 3f);
        }

        /// <summary>
        /// Casts a real ray at flat terrain, so the hit has the owner and position the physics
        /// world gives. It starts 10 above the point and runs 20 down, which covers terrain up to
        /// 10 above or below it.
        /// </summary>
        public void AtTerrain(Vector3 point, float height)
        {
            var world = new PhysicsWorld();
            var heights = new float[9 * 9];
            Array.Fill(heights, height);
            world.AddTerrain(new TerrainHeightfield(-4f, -4f, 4f, 9, 9, heights), PhysicsMaterial.Default);
            Assert.True(world.Raycast(point + new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var found));
            Assert.IsType<PhysicsTerrain>(found.Owner);
            hit = found;
        }

        public void AtMarker(BuildingPlotClusterPlacer slot)
        {
            var marker = new SceneObject("Marker");
            var collider = Collider(marker);
            var view = marker.AddComponent<BuildingPlotClusterPlacerView>();
            // The view is set up before it is bound to the slot; the tool then gets from the hit
            // collider to the slot through this view.
            view.Setup();
            view.Bind(slot);
            hit = new PhysicsHit(collider, Vector3.Zero, Vector3.UnitY, 3f);
        }

        private static Collider Collider(SceneObject owner)
        {
            var box = owner.AddComponent<BoxCollider>();
            // The collider is read after Refresh, which has to run first for it to be there.
            box.Refresh();
            return box.Collider!;
        }

        /// <summary>
        /// Returns the stored hit whatever the distance, mask or trigger setting, so these tests
        /// say nothing about the reach or layers the tool asks for.
        /// </summary>
        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit found)
        {
            found = hit ?? default;
            return hit is not null;
        }

        /// <summary>
        /// Holds the preview at a fixed height of 1 and the given distance along Z, unturned.
        /// </summary>
        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (new Vector3(0f, 1f, ahead), Quaternion.Identity);
    }
}
