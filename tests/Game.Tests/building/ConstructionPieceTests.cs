/*
 * Checks what happens to a placed piece when it is hit, priced or removed from the plot. A test
 * creates the plot, places a piece, sets its condition or hits it through the Hit helper, and then
 * reads the plot's inventory, prices or raised events. Sledgehammer hits break a piece and refund
 * lumber, while axe hits wear it down with no refund. Two small listeners record events into lists
 * owned by the test and must be attached before the action.
 */
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Inventory;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Game.Tests.Building;

/// <summary>Hits, refunds and values of pieces costing 10 lumber (stacks of 10) and worth 100, with 100 condition points.</summary>
public sealed class ConstructionPieceTests : PlotTest
{
    private readonly List<SpawnItemHolderRequest> dropped = new();

    /// <summary>
    /// The refund is recipe × 0.8 × condition share, rounded down: 10 at full condition gives 8, 10
    /// at half gives 4, and 1 gives 0.8, so nothing.
    /// </summary>
    [Theory]
    [InlineData(100f, 10, 8)]
    [InlineData(50f, 10, 4)]
    [InlineData(100f, 1, 0)]
    public void TheSledgehammer_BreaksAPiece_AndRefundsEightTenthsOfItsRecipeByCondition(float condition, int count, int refunded)
    {
        CreatePlot();
        GameDataModelRecipe(count);
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);
        // Written straight into the data, so the wall is worn without a hit that could have
        // effects of its own.
        Condition(wall).Data!.CurrentConditionPoints = condition;

        Hit(wall, "sledgehammer");
        // Lets the frame end before the checks; the piece may then be queued for destruction or
        // already gone, and both are accepted below.
        EndFrame();

        Assert.Equal(refunded, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.True(wall.Owner!.IsDestroyQueued || wall.IsDestroyed);
        Assert.False(Slot(0, 0, 0, C.FacePosZ).HasConstruction());
        // A broken piece must also leave the plot's list of priced objects, or it would go on
        // adding to the buy price.
        Assert.Equal(0, Plot.GetPriceObjectCount());
    }

    [Fact]
    public void OnAPlotThePlayerMayNotBuildOn_HitsDoNothing()
    {
        // These properties carry nothing but a buy price, which leaves the plot closed to building
        // by the player.
        CreatePlot(properties: """{"building_plot_properties":{"buy_price":10}}""");
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);

        Hit(wall, "sledgehammer");
        Hit(wall, "axe");

        Assert.Equal(100f, Condition(wall).GetCondition());
        Assert.Equal(0, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
    }

    [Fact]
    public void OrdinaryHits_WearAPieceDown_AndBreakItWithoutARefund()
    {
        CreatePlot();
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);

        // Four axe hits use up all 100 points, and the condition must read exactly 0 at the end,
        // not less.
        for (int i = 0; i < 4; i++) Hit(wall, "axe");

        Assert.Equal(0f, Condition(wall).GetCondition());
        Assert.True(wall.Owner!.IsDestroyQueued);
        Assert.Equal(0, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
    }

    [Fact]
    public void ARefundThatDoesNotFit_IsDroppedThroughTheBarnInStacks()
    {
        CreatePlot();
        GameDataModelRecipe(100);
        // The refund is 100 × 0.8 = 80. From 505 the plot takes 5 more and is full at 510, so 75
        // are dropped: seven stacks of 10 and one of 5.
        Plot.AddItems(Item("lumber"), 505);
        Plot.Owner!.EventSource.AddListener(new DropRecorder(dropped));
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);

        Hit(wall, "sledgehammer");

        Assert.Equal(510, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.Equal(new[] { 10, 10, 10, 10, 10, 10, 10, 5 }, dropped.Select(d => d.Holder.GetAmount()));
    }

    /// <summary>
    /// The piece's value is 100 × condition / 100, rounded down, so 99.9 gives 99.
    /// </summary>
    [Theory]
    [InlineData(30f, 30)]
    [InlineData(100f, 100)]
    [InlineData(99.9f, 99)]
    public void APiecesValue_IsItsPriceScaledByItsCondition(float condition, int value)
    {
        CreatePlot();
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);

        Condition(wall).Data!.CurrentConditionPoints = condition;

        Assert.Equal(value, wall.Owner!.GetLogicComponent<ConstructionPriceLogicComponent>()!.GetCurrentPrice());
        // The piece adds its value × 1.4, rounded down, to the plot's 1000: 30 adds 42, and 99
        // adds 138 from 138.6.
        Assert.Equal(1000 + (int)MathF.Floor(value * 1.4f), Plot.GetBuyPrice());
    }

    [Fact]
    public void APieceWithoutATemplate_IsWorthNothing_AndSaysSo()
    {
        CreatePlot();
        // The entity exists but names a construction template that doesn't, so the price lookup
        // fails while placing still works.
        DefineEntity("stray_piece", root => ConstructionObjects.AddPieceComponents(root, HitableMaterialType.Wood),
            """{"construction_detail_properties":{"construction_type":"wall","construction_template_name":"nowhere"}}""");

        var piece = Place(T.Wall, 0, 0, 0, C.FacePosZ, name: "stray_piece");

        Assert.Equal(0, piece.Owner!.GetLogicComponent<ConstructionPriceLogicComponent>()!.GetCurrentPrice());
        Assert.Contains(Log.Messages, m => m.Text == "Can't find construction template for stray_piece construction entity");
    }

    [Fact]
    public void RemovingAWallWithADoor_TellsTheDoorFirst()
    {
        CreatePlot();
        var order = new List<string>();
        var wall = Place(T.Wall, 0, 0, 0, C.FacePosZ);
        // The "door" is a railing in the next cell. AddDependentObject is what ties it to the
        // wall, so the test rests on that link and not on position.
        var door = Place(T.Railing, 1, 0, 0, C.FacePosZ);
        door.Owner!.EventSource.AddListener(new NameRecorder("door", order));
        wall.Owner!.EventSource.AddListener(new NameRecorder("wall", order));
        wall.Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.AddDependentObject(door.Owner);

        wall.Owner.GetLogicComponent<BuildingPlotPartObjectLogicComponent>()!.RemoveFromPlot();

        // Both recorders write to one list, so it keeps the order across the two entities. The
        // suffix filter leaves out other events raised on the way.
        Assert.Equal(new[] { "door:" + BuildingPlotPartObjectLogicComponent.ParentObjectRemovedEvent, "wall:" + BuildingPlotPartObjectLogicComponent.RemoveObjectFromPlotEvent },
            order.Where(o => o.EndsWith("_from_plot", StringComparison.Ordinal)));
    }

    private static ConditionLogicComponent Condition(ConstructionObjectLogicComponent piece) => piece.Owner!.GetLogicComponent<ConditionLogicComponent>()!;

    /// <summary>
    /// Hits without an attacker; the item decides between breaking with a refund and plain wear.
    /// </summary>
    private static void Hit(ConstructionObjectLogicComponent piece, string item) =>
        piece.Owner!.GetLogicComponent<ConstructionHitableLogicComponent>()!.OnHit(HitMessage.Create(null, Item(item)));

    /// <summary>
    /// Replaces the wall's shared template with one worth 100 that costs the given lumber. Tests
    /// call it before placing the wall.
    /// </summary>
    private static void GameDataModelRecipe(int count) =>
        Coastborne.Game.Core.Data.GameDataModel.BaseConstructions[PieceName(T.Wall)] = new Coastborne.Game.Building.Records.ConstructionTemplate(
            PieceName(T.Wall), Coastborne.Game.Core.Json.JsonNode.Parse("{\"soft_price\":100,\"recipe\":{\"lumber\":" + count + "}}"));

    private sealed class DropRecorder(List<SpawnItemHolderRequest> requests) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload)
        {
            // Keeps the spawn requests alone, in the order raised, so the stack sizes can be
            // compared as a sequence.
            if (name == BuildingPlotLogicComponent.SpawnItemHolderEvent && payload is SpawnItemHolderRequest request) requests.Add(request);
        }
    }

    private sealed class NameRecorder(string who, List<string> names) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string name, object? payload) => names.Add(who + ":" + name);
    }
}
