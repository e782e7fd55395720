/*
 * Tests the recipe stations, which take ingredients from a source inventory, count down a batch
 * and deliver the result to a destination inventory. A run goes through SelectRecipe and
 * StartConversion, then advances either by frames with Update or in one jump with
 * AdvanceOfflineTime. The station's data component holds the state, the time left and the
 * remaining batches, and the tests read it after each step. Other cases cover paid skipping, the
 * variant that picks its own recipes, results that do not fit, and restoring a running conversion
 * from a save.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Tests.World.Items;

namespace Coastborne.Game.Tests.Inventory.Trade;

public sealed class ConversionLogicTests : TradeTest
{
    [Theory]
    // Two 10 s batches, 25 s away: both delivered, 5 s left unused.
    [InlineData(ConversionState.Working, 2, 25.0, 2, ConversionState.None, 0f)]
    // Paused and advanced by less than its time: still paused, the time lowered.
    [InlineData(ConversionState.Paused, 2, 4.0, 0, ConversionState.Paused, 6f)]
    // Paused and advanced past the last batch: ends.
    [InlineData(ConversionState.Paused, 2, 100.0, 2, ConversionState.None, 0f)]
    // Into the second batch: one delivered, the second started with its full time, then lowered.
    [InlineData(ConversionState.Working, 2, 13.0, 1, ConversionState.Working, 7f)]
    public void OfflineTime_FinishesTheBatchesItCovers(ConversionState before, int batches, double seconds, int apples, ConversionState after, float left)
    {
        // An apple batch lasts 10 s. Offline time carries over from one batch to the next: 13 s
        // finishes the first and takes 3 s off the second, leaving 7.
        var station = StartedApples(batches);
        // Pausing stops neither the countdown nor the delivery in AdvanceOfflineTime; it only
        // decides that an unfinished run is still Paused afterwards.
        if (before == ConversionState.Paused) Logic<ConversionSlotsBasedComponent>(station).PauseConversion();

        Logic<ConversionSlotsBasedComponent>(station).AdvanceOfflineTime(seconds);

        Assert.Equal(apples, Held(station, "destination_inventory", "apple"));
        Assert.Equal(after, Data(station).ConversionState);
        if (after != ConversionState.None) Assert.Equal(left, Data(station).ConversionTimeLeft, 3);
    }

    [Fact]
    public void Start_TakesEveryBatchAtOnce_AndFramesDeliverOneBatchEach()
    {
        var station = StartedApples(2);
        // All the wood for both batches is gone at the start: 7 given, 6 taken, 1 left. Later
        // batches therefore cannot run short of ingredients.
        Assert.Equal(1, Held(station, "source_inventory", "wood"));

        station.Update(4f);
        // The price follows the time left at two per second: 6 s left costs 12, and 5 s left costs
        // 10 in the skip test below.
        Assert.Equal(12, Data(station).SkipCurrentItemPrice);
        station.Update(6f);
        Assert.Equal(1, Held(station, "destination_inventory", "apple"));
        Assert.Equal((ConversionState.Working, 10f), (Data(station).ConversionState, Data(station).ConversionTimeLeft));

        // This frame is longer than the batch needs; with no batch to follow, the state goes to
        // None.
        station.Update(10.5f);
        Assert.Equal(2, Held(station, "destination_inventory", "apple"));
        Assert.Equal(ConversionState.None, Data(station).ConversionState);
        // The selection stays for the next run.
        Assert.Same(Recipe("apple"), Data(station).TempRecipeTemplate);
    }

    [Fact]
    public void Start_WithoutTheIngredients_TellsThePlayerAndStaysIdle()
    {
        // The recorder has to subscribe before StartConversion, or the notification would be
        // missed.
        var bus = new BusRecorder(Topic.NotificationEvents);
        var station = Create("station");
        // Two batches need 6 wood, so 5 covers one but not the run. The start is all or nothing:
        // no wood is taken, not even for the first batch.
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("wood"), 5);
        var logic = Logic<ConversionSlotsBasedComponent>(station);
        logic.SelectRecipe(Recipe("apple"), 2);

        logic.StartConversion();

        Assert.Equal(ConversionState.None, logic.GetConversionState());
        Assert.Equal(5, Held(station, "source_inventory", "wood"));
        Assert.Contains(NotificationNames.NotEnoughResources, bus.Names);
    }

    [Fact]
    public void Skip_PaysThePriceAndFinishesTheBatchNextFrame_TheNextBatchStartingInFull()
    {
        var station = StartedApples(2);
        var logic = Logic<ConversionSlotsBasedComponent>(station);
        station.Update(5f);
        Assert.Equal(10, Data(station).SkipCurrentItemPrice);

        // The skip charges the money at once, 100 down to 90, but the apple is delivered by the
        // next Update.
        logic.SkipCurrentItem();
        station.Update(0.01f);

        Assert.Equal(90, MoneyWallet.Instance.GetAmount());
        Assert.Equal(1, Held(station, "destination_inventory", "apple"));
        // The 0.01 s of that frame is not taken from the second batch, which starts with its whole
        // 10 s.
        Assert.Equal(10f, Data(station).ConversionTimeLeft);
    }

    [Fact]
    public void Skip_WithShortMoney_ChangesNothing()
    {
        var station = StartedApples(1);
        // This leaves 5, while a skip with 9 s to go costs 18. The refused skip must touch neither
        // the money nor the countdown.
        MoneyWallet.Instance.TrySpend(95);
        station.Update(1f);

        Logic<ConversionSlotsBasedComponent>(station).SkipCurrentItem();

        Assert.Equal((5L, 9f), (MoneyWallet.Instance.GetAmount(), Data(station).ConversionTimeLeft));
    }

    [Fact]
    public void ARecipeWithoutDuration_FinishesOnTheNextFrameForNothing()
    {
        var station = Create("station");
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("apple"), 1);
        var logic = Logic<ConversionSlotsBasedComponent>(station);
        logic.SelectRecipe(Recipe("instant"), 1);
        logic.StartConversion();

        // Even with no duration the result waits for a frame: StartConversion takes the apple, and
        // this Update delivers the knife.
        station.Update(0.016f);

        Assert.Equal(0, Data(station).SkipCurrentItemPrice);
        Assert.Equal(1, Held(station, "destination_inventory", "knife"));
        Assert.Equal(ConversionState.None, logic.GetConversionState());
    }

    [Fact]
    public void MaxCountAndCheckout_CountWholeBatchesOfWhatIsHeld()
    {
        var station = Create("station");
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("wood"), 10);
        var logic = Logic<ConversionSlotsBasedComponent>(station);

        // Ten wood at three a batch gives 3 whole batches, and the odd wood is ignored.
        Assert.Equal(3, logic.GetMaxConversionCount(Recipe("apple")));
        var line = Assert.Single(logic.CheckoutResources(Recipe("apple"), 2));
        Assert.Equal((6, 10, true), (line.RequiredAmount, line.HeldAmount, line.IsEnough));
        // Four batches need 12 wood against the 10 held. The line is still returned, marked as
        // short, so a caller can show what is missing.
        Assert.False(logic.CheckoutResources(Recipe("apple"), 4)[0].IsEnough);
    }

    [Fact]
    public void GrabAll_TakesTheEarliestCoveredRecipeOneBatchAtATime_UntilNoneIsCovered()
    {
        var station = Create("grab_all");
        // Four wood covers the apple recipe at 3 and the bottle recipe at 1. Apple comes first in
        // the list and wins, which leaves exactly enough for one bottle.
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("wood"), 4);
        var logic = Logic<ConversionSlotsBasedGrabAllComponent>(station);

        logic.StartConversion();
        Assert.Same(Recipe("apple"), Data(station).CurrentRecipeTemplate);
        Assert.Equal(1, Held(station, "source_inventory", "wood"));

        // Finishing a batch makes the component choose again from what is left in the source, so
        // the bottle starts without another StartConversion call.
        logic.AdvanceOfflineTime(10);
        Assert.Same(Recipe("bottle"), Data(station).CurrentRecipeTemplate);
        logic.AdvanceOfflineTime(10);

        Assert.Equal((1, 1), (Held(station, "destination_inventory", "apple"), Held(station, "destination_inventory", "bottle")));
        Assert.Equal(ConversionState.None, logic.GetConversionState());
        // Once no recipe is covered the current one is cleared, so nothing stays selected.
        Assert.Null(Data(station).CurrentRecipeTemplate);
    }

    [Fact]
    public void AResultThatDoesNotFit_IsDroppedAtTheStation()
    {
        var station = Create("station");
        var destination = InventoryOf(station, "destination_inventory");
        // Two bottles leave the destination no room for a third, which forces the drop.
        InventoryOperations.AddItem(destination, Item("bottle"), 2);
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("wood"), 1);
        var logic = Logic<ConversionSlotsBasedComponent>(station);
        logic.SelectRecipe(Recipe("bottle"), 1);
        logic.StartConversion();

        station.Update(11f);

        var dropped = Assert.Single(WorldItems());
        Assert.Equal("bottle:1", dropped.GetLogicComponent<Coastborne.Game.World.Items.ItemHolderLogicComponent>()!.GetItemHolder().ToString());
    }

    [Fact]
    public void ARunningConversion_SurvivesASaveAndIsStoppedWhenItsRecipeIsGone()
    {
        StartedApples(2).Update(3f);

        var restored = SaveAndRestore(Registry);
        var station = restored.FindEntities(e => e.GetLogicComponent<ConversionSlotsBasedComponent>() is not null).Single();
        // The count includes the batch in progress: two batches with 7 s left on the first.
        Assert.Equal((ConversionState.Working, 7f, 2), (Data(station).ConversionState, Data(station).ConversionTimeLeft, Data(station).CurrentRecipeItemsCount));
        Assert.Same(Recipe("apple"), Data(station).CurrentRecipeTemplate);

        // The recipe is looked up again in the game data on restore. With it gone, the station
        // must come back idle and log the recipe's name instead of running a conversion it cannot
        // finish.
        Coastborne.Game.Core.Data.GameDataModel.ConversionRecipes["mill"].Recipes.Remove(Recipe("apple"));
        var without = SaveAndRestore(restored).FindEntities(e => e.GetLogicComponent<ConversionSlotsBasedComponent>() is not null).Single();
        Assert.Equal(ConversionState.None, Data(without).ConversionState);
        Assert.Contains(Log.Messages, m => m.Text.Contains("saved recipe \"apple\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives a station already running the apple recipe, with one wood more than it needs, so tests
    /// can tell the wood taken from the wood left over. The assert makes a failed start show up
    /// here and not as a puzzling result later.
    /// </summary>
    private EntityController StartedApples(int batches)
    {
        var station = Create("station");
        InventoryOperations.AddItem(InventoryOf(station, "source_inventory"), Item("wood"), batches * 3 + 1);
        var logic = Logic<ConversionSlotsBasedComponent>(station);
        logic.SelectRecipe(Recipe("apple"), batches);
        logic.StartConversion();
        Assert.Equal(ConversionState.Working, logic.GetConversionState());
        return station;
    }
}
