/*
 * Drives the tools that place new furniture and move placed furniture through dispatched commands
 * and a fake aim. A placement test stocks the plot's inventory, calls Start to set up and activate
 * the tool, points the aim at an object and confirms. Success shows as an entity in the registry,
 * a refusal as a notice collected from the event bus. The move test builds its own mover on the
 * same aim, and both tools act on the plot that the constructor makes current.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Tests.Building;

public sealed class FurnitureToolTests : FurnitureTest, IEventBusListener
{
    private readonly FakeAim aim = new();
    private readonly List<string> notices = new();
    private readonly FurniturePlacementController tool;
    private int usedUp;

    public FurnitureToolTests()
    {
        PhysicsSystem.ResetForTests();
        ActionCommandDispatcher.ResetForTests();
        // The current plot is shared static state, so it is pointed at this test's plot before the
        // tool is created.
        PlayerConstructionsManager.SetCurrentPlot(Plot);
        EventBus.Instance.Subscribe(Topic.NotificationEvents, this);
        tool = new FurniturePlacementController(aim) { OnUsedUp = () => usedUp++ };
    }

    public override void Dispose()
    {
        // This runs even after the move test, which never activates this tool, so Deactivate has
        // to accept an inactive one.
        tool.Deactivate();
        ActionCommandDispatcher.ResetForTests();
        PhysicsSystem.ResetForTests();
        base.Dispose();
    }

    void IEventBusListener.OnEvent(EventBusMessage message) => notices.Add(message.Name);

    [Fact]
    public void ATableAimedAtTheYard_IsPlacedFromThePlotsInventory_UntilNoneIsLeft()
    {
        Plot.AddItems(Decor("table"), 1);
        Start("table");
        aim.At(Yard(), new Vector3(4.23f, 0f, 2.51f));
        tool.Tick(0.02f);
        Assert.Equal(RequiredSurfaceType.Backyard, tool.Surface);
        Assert.True(tool.Preview!.IsFree());

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        var placed = Registry.FindEntities(e => e.TemplateName == "table").Single();
        // The struck X of 4.23 becomes 4.25, and in the move test 6.02 becomes 6.05. Both fit
        // snapping to the middle of cells 0.1 wide; rounding to the nearest 0.05 would turn 6.02
        // into 6.00.
        Assert.Equal(4.25f, placed.Transform.Position.X, 3);
        Assert.Same(Plot, placed.GetLogicComponent<Coastborne.Game.Building.Parts.BuildingPlotPartObjectLogicComponent>()!.GetBuildingPlot());
        Assert.True(Log.Contains(LogLevel.Info, $"Placed furniture \"table\" on \"{Plot.GetUniqueId()}\""));

        aim.At(Yard(), new Vector3(8.5f, 0f, 8.5f));
        // The only table is spent by now. Across both confirms the callback has run once, and
        // running out is not reported as a refusal.
        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();
        Assert.Equal(1, usedUp);
        Assert.Empty(notices);
    }

    /// <summary>The yard's ground is stood on at the yard's level, wherever the ray met it; a foundation piece on its top.</summary>
    [Theory]
    [InlineData(true, 0.2f, 0f)]
    [InlineData(false, 0.3f, 0.3f)]
    public void ATableOnTheYard_StandsAtTheYardsLevel_AndOnAFoundationPiece_OnItsTop(bool yardGround, float struckAt, float standsAt)
    {
        Plot.AddItems(Decor("table"), 1);
        Start("table");
        var yard = Yard();
        if (!yardGround)
        {
            // This object carries the same placer component as the yard but is not the plot's
            // FoundationGround. That is the only difference between the two cases: both count as
            // Backyard, but the ground puts the table at 0 although struck at 0.2, while this
            // piece keeps the struck height of 0.3.
            yard = new SceneObject("Foundation");
            yard.AddComponent<ConstructionFoundationPlacer>();
        }
        aim.At(yard, new Vector3(4.23f, struckAt, 2.51f));

        tool.Tick(0.02f);

        Assert.Equal(RequiredSurfaceType.Backyard, tool.Surface);
        Assert.Equal(standsAt, tool.Preview!.Transform.Position.Y, 3);
    }

    [Fact]
    public void AVase_StandsOnATableMarkedAsASurface_AndIgnoresTheYard()
    {
        var table = Furnish("table", new Vector3(2f, 0f, 2f));
        Start("vase");

        // The answer depends on the piece that was set up: a yard is Backyard for a table but None
        // for a vase.
        Assert.Equal(RequiredSurfaceType.None, tool.SurfaceOf(Yard()));
        Assert.Equal(RequiredSurfaceType.Furniture, tool.SurfaceOf(table.SceneObject.Transform.Find("Body")!.SceneObject));
    }

    [Fact]
    public void AVasePlacedOnATable_StandsOnIt()
    {
        Plot.AddItems(Decor("vase"), 2);
        var table = Furnish("table", new Vector3(2f, 0f, 2f));
        Start("vase");
        aim.At(table.SceneObject.Transform.Find("Body")!.SceneObject, new Vector3(2f, 0.5f, 2f));

        // No Tick follows the new aim, so the confirm itself has to read where the player points.
        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        var vase = Registry.FindEntities(e => e.TemplateName == "vase").Single().GetLogicComponent<FurnitureObjectLogicComponent>()!;
        Assert.Same(table.OwnPartObject, vase.ParentObject);
    }

    [Fact]
    public void ASecondPieceOfAOncePerPlotKind_IsRefused()
    {
        // Two statues are in stock, so the refusal comes from the limit of one per plot and not
        // from an empty inventory.
        Plot.AddItems(Decor("statue"), 2);
        Furnish("statue", new Vector3(6f, 0f, 6f));
        Start("statue");
        aim.At(Yard(), new Vector3(2f, 0f, 2f));

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        Assert.Equal([FurniturePlacementController.ReachedMax], notices);
        Assert.Single(Registry.FindEntities(e => e.TemplateName == "statue"));
    }

    [Fact]
    public void ConfirmWithThePreviewInHand_CantPlaceItThere()
    {
        Plot.AddItems(Decor("table"), 1);
        Start("table");
        // The aim was never pointed at anything, so the raycast misses and the preview stays in
        // the hand.
        tool.Tick(0.02f);

        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();

        Assert.Equal([FurniturePlacementController.CantPlaceThere], notices);
        Assert.Empty(Registry.FindEntities(e => e.TemplateName == "table"));
    }

    [Fact]
    public void TheMoveTool_SetsATableDownElsewhere_WithTheLampOnIt_AndLeavingInsteadKeepsItWhereItWas()
    {
        var table = Furnish("table", new Vector3(2f, 0f, 2f));
        var lamp = Furnish("lamp", new Vector3(2f, 0.5f, 2f), table.Owner);
        int emptied = 0;
        var mover = new FurnitureMoveController(aim) { EmptyHands = () => emptied++ };
        mover.Setup(table);
        mover.Activate();
        // The collider of a carried table is switched off, as it could otherwise get in the way of
        // its own placement. It has to be on again once the tool is put away, as checked at the
        // end.
        Assert.False(table.SceneObject.GetComponentInChildren<BoxCollider>()!.Enabled);

        ActionCommandDispatcher.Execute<LeavePlacementCommand>();
        Assert.Equal(new Vector3(2f, 0f, 2f), table.Transform.Position);
        Assert.Equal(1, emptied);

        aim.At(Yard(), new Vector3(6.02f, 0f, 6.01f));
        // EmptyHands only counts in this test, so the mover is still active after the leave
        // command and this confirm reaches it.
        ActionCommandDispatcher.Execute<ConfirmPlacementCommand>();
        mover.Deactivate();

        Assert.Equal(6.05f, table.Transform.Position.X, 3);
        // The lamp stood directly above the table's origin, so it ends at the same X and keeps its
        // height of 0.5.
        Assert.Equal(6.05f, lamp.Transform.Position.X, 3);
        Assert.Equal(0.5f, lamp.Transform.Position.Y, 3);
        Assert.Equal(2, emptied);
        Assert.True(table.SceneObject.GetComponentInChildren<BoxCollider>()!.Enabled);
    }

    private void Start(string template)
    {
        tool.Setup(Decor(template));
        tool.Activate();
    }

    private static ItemBase Decor(string name) => Item(name);

    /// <summary>
    /// Makes a new ground object on each call and assigns it as the plot's FoundationGround, so the
    /// latest call decides what counts as the yard.
    /// </summary>
    private SceneObject Yard()
    {
        var ground = new SceneObject("Yard");
        ground.AddComponent<ConstructionFoundationPlacer>();
        Plot.FoundationGround = ground;
        return ground;
    }

    /// <summary>
    /// An aim that repeats the last hit given to At, whatever distance, mask or trigger flag is
    /// asked for. Until At is called it reports a miss.
    /// </summary>
    private sealed class FakeAim : IPlacementAim
    {
        private PhysicsHit? hit;

        public void At(SceneObject struck, Vector3 point)
        {
            // A struck object without a box gets one, because a hit needs a collider. Refresh runs
            // before that collider is read.
            var box = struck.GetComponent<BoxCollider>() ?? struck.AddComponent<BoxCollider>();
            box.Refresh();
            hit = new PhysicsHit(box.Collider!, point, Vector3.UnitY, 2f);
        }

        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit found)
        {
            found = hit ?? default;
            return hit is not null;
        }

        /// <summary>
        /// The in-hand pose lies at (-20, 1, -20), far from the spots these tests aim at, so a
        /// preview left in the hand cannot be mistaken for a placed one.
        /// </summary>
        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (new Vector3(-20f, 1f, -20f), Quaternion.Identity);
    }
}
