/*
 * Checks a plot's economy: its buy and sell price, its inventory and how that grows, its ownership
 * and its counts of placed unique items. Each test creates a fresh plot through the base class,
 * calls the plot's own methods and compares the resulting state with the events raised. Recorders
 * are attached after the setup steps whose events must not be counted, so their position in a test
 * matters.
 */
using Coastborne.Game.Building;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.World.Items;

namespace Coastborne.Game.Tests.Building;

public sealed class PlotEconomyTests : PlotTest
{
    /// <summary>
    /// Has a fixed price and no equality of its own, so two instances are different objects even at
    /// the same price.
    /// </summary>
    private sealed class Worth(int price) : IBuildingPlotPriceObject
    {
        public int GetCurrentPrice() => price;
    }

    [Fact]
    public void Prices_AddEachObjectScaledAndFlooredOnItsOwn()
    {
        CreatePlot();
        var recorder = new Coastborne.Game.Tests.Player.ModelEventRecorder();
        Plot.Owner!.EventSource.AddListener(recorder);
        var events = recorder.Names;
        var worth45 = new Worth(45);

        Plot.AddPriceObject(worth45);
        // Adding the same instance again must change nothing: three adds raise only two price
        // events, and the totals count 45 once and 10 once.
        Plot.AddPriceObject(worth45);
        Plot.AddPriceObject(new Worth(10));

        Assert.Equal(1077, Plot.GetBuyPrice());
        Assert.Equal(566, Plot.GetSellPrice());
        Assert.Equal(2, events.Count(e => e == BuildingPlotEconomyLogicComponent.PriceChangedEvent));
        // This instance was never added, so removing it must not raise another price event.
        Plot.RemovePriceObject(new Worth(1));
        Assert.Equal(2, events.Count(e => e == BuildingPlotEconomyLogicComponent.PriceChangedEvent));
    }

    [Fact]
    public void Consuming_TakesAllOrNothing()
    {
        CreatePlot();
        Plot.AddItems(Item("lumber"), 15);
        Plot.AddItems(Item("glass"), 1);
        // Created after the stocking, so the single inventory event below belongs to the
        // successful consumption and the failed one raised none.
        var bus = new BusRecorder(Topic.BuildingEvents);

        // The lumber would suffice but the glass is one short. Had this call taken its 12 lumber
        // anyway, only 3 would be left and the next call would fail.
        bool shortOne = Plot.TryConsumeResources(new Dictionary<ItemBase, int> { [Item("lumber")] = 12, [Item("glass")] = 2 });
        bool enough = Plot.TryConsumeResources(new Dictionary<ItemBase, int> { [Item("lumber")] = 12, [Item("glass")] = 1 });

        Assert.False(shortOne);
        Assert.True(enough);
        Assert.Equal(3, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("lumber")));
        Assert.Equal(0, InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("glass")));
        Assert.Single(bus.Names, MessageNames.BuildingEvents.BuildingPlotInventoryChanged);
        Assert.False(Plot.TryTakeItem(Item("glass")));
    }

    [Fact]
    public void ThePlotInventory_GrowsByRowsOfThree_UpToFiftyOneSlots()
    {
        CreatePlot();
        Assert.Equal(21, Plot.GetPlotInventory().GetSlotCount());

        // Lumber stacks to 10, so 200 fill 20 of the 21 slots. The next 20 bring the need to 22
        // slots and force growth, and the last 400 would need 62. Growth stops at 51 slots, or 510
        // lumber, and the remaining 110 are returned.
        Plot.AddItems(Item("lumber"), 200);
        Plot.AddItems(Item("lumber"), 20);
        int rest = Plot.AddItems(Item("lumber"), 400);

        Assert.Equal(51, Plot.GetPlotInventory().GetSlotCount());
        Assert.Equal(620 - 510, rest);
    }

    [Fact]
    public void TwoMoreSlotsNeeded_GrowTwentyOneToTwentyFour()
    {
        CreatePlot();
        // Fills the 21 starting slots completely, so whatever comes next needs new ones. Glass and
        // chair need two, which rounds up to a full row of three.
        Plot.AddItems(Item("lumber"), 210);

        Plot.AddItems(Item("glass"), 10);
        Plot.PutItemStack(ItemHolderFactory.Instance.CreateWithAmount(Item("chair"), 1));

        Assert.Equal(24, Plot.GetPlotInventory().GetSlotCount());
        Assert.Single(Plot.GetDecorHolders());
        Assert.Equal(210, Plot.GetResourceTotals()[Item("lumber")]);
    }

    /// <summary>
    /// A plot that can't have an owner stays unowned and raises no update, yet building on it is
    /// still allowed.
    /// </summary>
    [Theory]
    [InlineData("""{"building_plot_properties":{"cant_have_an_owner":true}}""", false, true)]
    [InlineData("""{"building_plot_properties":{"buy_price":10}}""", true, true)]
    public void Ownership_IsTakenOnlyWhereAPlotCanHaveAnOwner(string properties, bool owned, bool canBuild)
    {
        CreatePlot(properties: properties);
        // The expected event concerns the current plot, so this plot is made current before it is
        // taken over.
        PlayerConstructionsManager.SetCurrentPlot(Plot);
        var bus = new BusRecorder(Topic.BuildingEvents);

        Plot.TakeOwnership();

        Assert.Equal(owned, Plot.IsPlayerOwner());
        Assert.Equal(canBuild, Plot.CanBuild());
        Assert.Equal(owned ? 1 : 0, bus.Names.Count(n => n == MessageNames.BuildingEvents.CurrentBuildingPlotDataUpdated));
    }

    [Fact]
    public void UniqueCounts_NeverGoBelowZero_NorAddUnknownNames()
    {
        CreatePlot();
        Plot.IncrementUniqueItemCount("chair");
        Plot.DecrementUniqueItemCount("chair");
        // The count is already back at 0, so this call tests the lower limit. The lamp was never
        // counted and must not gain an entry from being decremented.
        Plot.DecrementUniqueItemCount("chair");
        Plot.DecrementUniqueItemCount("lamp");

        Assert.Equal(0, Plot.GetUniqueItemCount("chair"));
        Assert.False(Plot.Data.UniqueItemPlacedCount.ContainsKey("lamp"));
    }
}
