/*
 * Covers hand crafting from the recipe list through start, progress, skipping and cancelling to
 * saving and restoring a job. The constructor builds a player inventory, a level and one
 * CraftController over a small recipe table; NewController makes further ones over the same
 * inventory and level to play the part of the next program start. Progress has two sources: Tick
 * while the game runs, and the difference between saved and current time on a restore. Tests drive
 * the first by ticks and the second through the field now.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Inventory;

public sealed class CraftControllerTests : InventoryTest
{
    /// <summary>
    /// Each entry stands for a case: rope for a plain timed craft, axe for one unlocked by points,
    /// wood for zero time, pair for a bench item without a recipe, knife for one with a recipe, and
    /// stone for an item that can't be crafted. Expected counts, times and order in the tests
    /// follow from these numbers.
    /// </summary>
    private const string Table = """
        {
          "rope": { "craft_properties": { "craft_category_order": 0, "unlocked_by_default": true, "craft_time": 30, "recipe": { "fiber": 3 } } },
          "axe": { "craft_properties": { "craft_category_order": 1, "skill_points_to_unlock": 2, "craft_time": 6, "recipe": { "wood": 2, "stone": 2 } } },
          "wood": { "craft_properties": { "craft_category_order": 0, "unlocked_by_default": true, "craft_time": 0, "recipe": { "stone": 1 } } },
          "pair": { "craft_properties": { "craft_category_order": 2, "bench_requirement": "workbench" } },
          "knife": { "craft_properties": { "craft_category_order": 2, "bench_requirement": "workbench", "recipe": { "stone": 1 } } },
          "stone": {}
        }
        """;

    /// <summary>
    /// Controllers read this field through a lambda at each call, so changing it moves time for
    /// those already made.
    /// </summary>
    private DateTime now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly PlayerInventoryRoot root;
    private readonly PlayerLevelProgress level;
    private readonly CraftController craft;
    private readonly List<string> dialogs = [];
    private readonly ModelEventRecorder heard = new();

    public CraftControllerTests()
    {
        level = new PlayerLevelProgress(PlayerTables.TwoLevels(), EventBus.Instance);
        // These pocket amounts are the base of the counts below: 10 fiber, 6 stone and 6 wood.
        root = new PlayerInventoryRoot(new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance), StartingInventory.FromTable(JsonNode.Parse(
            """{"starting_inventory":{"pockets":{"fiber":10,"stone":6,"wood":6}}}""")), SlotRequirement.FromTemplateName);
        root.CreateDefault();
        craft = NewController();
        craft.ResetToDefault();
        // Subscribed last, so the events of the set-up are not in the recorded names.
        EventBus.Instance.Subscribe(Topic.CraftControllerEvents, heard);
    }

    private PlayerInventory Set => root.Inventory;

    private CraftController NewController() => new(Set, () => level, Recipes(Table), () => now) { ShowDialog = dialogs.Add };

    /// <summary>
    /// Filled in the order of the JSON, and with nothing removed a Dictionary enumerates in that
    /// order, which the test of equal sort keys relies on.
    /// </summary>
    private static Dictionary<string, HandcraftRecipe> Recipes(string json)
    {
        var table = new Dictionary<string, HandcraftRecipe>(StringComparer.Ordinal);
        foreach (var (name, node) in JsonNode.Parse(json).ToObjectMap()) table[name] = new HandcraftRecipe(name, node);
        return table;
    }

    private CraftRecipe Recipe(string name) => craft.GetRecipes().First(r => r.Item.GetName() == name);

    [Fact]
    public void TheList_IsSortedByOrder_KeepingTableOrder_AndStartsOnTheFirstRecipe()
    {
        // Sort keys are 0, 0, 1, 2, 2. Wood comes after axe in the table but moves ahead of it,
        // while the ties rope and wood, and pair and knife, keep their table order. Stone has no
        // craft properties and is left out.
        Assert.Equal(["rope", "wood", "axe", "pair", "knife"], craft.GetRecipes().Select(r => r.Item.GetName()));
        Assert.Equal("rope", craft.GetSelectedRecipe()!.Item.GetName());
        Assert.Equal(CraftSettingsState.Ok, craft.SettingsState);
    }

    [Fact]
    public void ACraft_TakesTheIngredients_AndGivesTheProductsWhenItsTimeHasRun_WithExperienceOnce()
    {
        // Two ropes take 2 * 3 = 6 of the 10 fiber and 2 * 30 = 60 seconds.
        craft.SetRecipeAmount(2);

        Assert.True(craft.StartCraft());
        Assert.Equal(4, InventoryOperations.CountItem(Set, Item("fiber")));
        // One second short of the end there is still no rope, so the first one is not handed over
        // at 30 seconds; both come together at 60.
        craft.Tick(59f);
        Assert.Equal(0, InventoryOperations.CountItem(Set, Item("rope")));
        craft.Tick(1f);

        Assert.Equal(2, InventoryOperations.CountItem(Set, Item("rope")));
        Assert.Equal(6f, level.Experience);
        // The finish is announced before the state goes back to the settings, so a listener hears
        // of the product first.
        Assert.Equal(["CraftSettingsStateChange", "CraftControllerStateChange", "CraftFinished", "CraftControllerStateChange"], heard.Names);
        Assert.Equal(CraftControllerState.CraftSettings, craft.GetControllerState());
        Assert.True(Log.Contains(LogLevel.Info, "Craft started: rope x2") && Log.Contains(LogLevel.Info, "Crafted rope x2"));
    }

    [Fact]
    public void TheSkipPrice_FallsWithProgress_AndPaysFromMoney()
    {
        var money = new Coastborne.Game.Tests.Inventory.Wallets.WalletRig();
        var wallet = money.Money();
        craft.Money = wallet;
        craft.SetRecipeAmount(3);
        craft.StartCraft();
        // Changes the recipe while a job of three runs. The job keeps its own amount, as the three
        // ropes at the end show.
        Recipe("rope").Amount = 4;
        // A separate job of 4 * 30 = 120 seconds with 90 done, to check the price apart from the
        // controller.
        var job = new CraftJob(Recipe("rope")) { Progress = 90f };
        Assert.Equal((120f, 13), (job.Total, job.GetSkipPrice()));

        craft.Tick(45f);
        Assert.Equal(19, craft.GetCurrentJob()!.GetSkipPrice());
        // The wallet is empty, so this only asks for the dialog and the job goes on.
        craft.SkipForMoney();
        Assert.Equal([CraftController.NotEnoughMoneyDialog], dialogs);
        wallet.Add(20);
        craft.SkipForMoney();
        // The price is still 19, so 20 - 19 leaves 1.
        Assert.Equal(1, wallet.GetAmount());
        // Paying completes the progress, but the products are handed out by the next tick, even
        // one of zero length.
        craft.Tick(0f);
        Assert.Equal(3, InventoryOperations.CountItem(Set, Item("rope")));
        money.Dispose();
    }

    /// <summary>
    /// The job is saved with 30 of its 60 seconds done. Away for 45 seconds it reaches 75, which is
    /// not cut to 60 and ends at the next tick; 5 seconds give 35; a clock set back by an hour adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(45, 75f, true)]
    [InlineData(5, 35f, false)]
    [InlineData(-3600, 30f, false)]
    public void AJobRunsOnWhileTheGameIsClosed_NeverBackwards(int secondsAway, float progress, bool finishesAtOnce)
    {
        craft.SetRecipeAmount(2);
        craft.StartCraft();
        craft.Tick(30f);
        var saved = JsonNode.Parse(craft.ToSaveModel().ToString());
        now = now.AddSeconds(secondsAway);

        var restored = NewController();
        restored.Restore(saved);

        Assert.Equal(progress, restored.GetCurrentJob()!.Progress, 3);
        // Even a job that is past its end is restored as running. Only the tick below finishes it.
        Assert.Equal(CraftControllerState.CraftInProgress, restored.GetControllerState());
        restored.Tick(0f);
        Assert.Equal(finishesAtOnce, restored.GetCurrentJob() is null);
    }

    /// <summary>
    /// The limits are 1 and 50, so 0 and 51 lie just outside, and the last value is far beyond any
    /// stack.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(51)]
    [InlineData(2000000000)]
    public void ASavedJobWithAnAmountNoCraftMakes_IsDroppedWithAWarning(int amount)
    {
        craft.StartCraft();
        var saved = JsonNode.Parse(craft.ToSaveModel().ToString());
        // The amount is changed in the saved data, so the check under test is the one on restore
        // and not the one on input.
        saved.Find(PlayerCraftData.CurrentCraftKey)!.Set(CraftJobSaveModel.AmountKey, JsonNode.From(amount));

        var restored = NewController();
        restored.Restore(saved);

        Assert.Null(restored.GetCurrentJob());
        Assert.Equal(CraftControllerState.CraftSettings, restored.GetControllerState());
        Assert.True(Log.Contains(LogLevel.Warning, $"has amount {amount}, outside 1..50; it is dropped"));
    }

    [Fact]
    public void CancellingAJobOfThree_GivesEachIngredientBackThreeTimes_EvenIntoAFullSet()
    {
        craft.SelectRecipe(Recipe("axe"));
        // Unlocks directly, without skill points, since the price of the recipe does not matter
        // here.
        Recipe("axe").Unlock();
        // Three axes need 3 * 2 = 6 wood and 6 stone, which empties both pockets.
        craft.SetRecipeAmount(3);
        Assert.True(craft.StartCraft());
        // Fills the free active slots, including those the ingredients just left, so the refund
        // finds no room in the set.
        for (int i = 0; i < Set.GetSlots().Count; i++)
        {
            if (Set.GetSlots()[i].IsEmpty() && Set.GetSlots()[i].IsActive()) Set.GetSlots()[i].SetHolder(Stack("knife", 1));
        }
        Set.Inbox = new Coastborne.Game.Inventory.Inbox.PlayerInbox(new Coastborne.Game.Tests.Core.Saves.SaveStoreFixture().Store,
            new Coastborne.Game.Inventory.Inbox.InboxModuleSettings("inbox", Coastborne.Game.Tests.Core.Saves.SaveStoreFixture.PassPhrase));

        craft.CancelCraft();

        // The full refund of 6 goes to the inbox, three times the 2 of one axe, and nothing is
        // lost for want of space.
        Assert.Equal((0, 6), (InventoryOperations.CountItem(Set, Item("wood")), InventoryOperations.CountItem(Set.Inbox.GetInventory().Inventory, Item("wood"))));
        Assert.Equal((0, 6), (InventoryOperations.CountItem(Set, Item("stone")), InventoryOperations.CountItem(Set.Inbox.GetInventory().Inventory, Item("stone"))));
        Assert.Null(craft.GetCurrentJob());
        Assert.True(Log.Contains(LogLevel.Info, "Craft cancelled: axe x3"));
    }

    [Fact]
    public void BenchRecipesWithoutOwnIngredients_NeedTheBench_AndSelectingWhileCraftingChangesNothing()
    {
        craft.SelectRecipe(Recipe("pair"));
        // Pair has a bench requirement and no recipe of its own, so it can't be made by hand.
        // Knife names the same bench but has its own recipe, so it can.
        Assert.Equal(CraftSettingsState.NeedBench, craft.SettingsState);
        craft.SelectRecipe(Recipe("knife"));
        Assert.Equal(CraftSettingsState.Ok, craft.SettingsState);
        Assert.True(craft.StartCraft());
        heard.Names.Clear();

        craft.SelectRecipe(Recipe("rope"));

        Assert.Equal("knife", craft.GetSelectedRecipe()!.Item.GetName());
        Assert.Empty(heard.Names);
        // Knife's own recipe is not used here: for an item with a bench the ingredients come from
        // the bench's conversion recipes, and there are none yet.
        Assert.Null(craft.GetIngredients("knife"));
        // Added after the controller was made, so GetIngredients has to look the table up at each
        // call. Its 2 wood differ from the 1 stone of the hand recipe, which shows the source.
        Coastborne.Game.Core.Data.GameDataModel.ConversionRecipes["workbench"] = new Coastborne.Game.Inventory.Records.ConversionRecipeSet("workbench", JsonNode.Parse(
            """{"conversion_recipes_properties":{"knife":{"requirement_items":{"wood":2},"result_items":{"knife":1}}}}"""));
        Assert.Equal(2, craft.GetIngredients("knife")![Item("wood")]);
        Assert.Equal(3, craft.GetIngredients("rope")![Item("fiber")]);
        Assert.Null(craft.GetIngredients("stone"));
    }

    [Fact]
    public void UnlockingCostsSkillPoints_AndIsSaved()
    {
        craft.SelectRecipe(Recipe("axe"));
        // There are no skill points yet, so the call leaves the recipe locked.
        craft.UnlockForPoints();
        Assert.False(craft.IsRecipeUnlocked("axe"));
        // The two gains raise the level far enough to give the 2 points that axe costs.
        level.AddExperience(100f);
        level.AddExperience(200f);

        craft.UnlockForPoints();

        Assert.True(craft.IsRecipeUnlocked("axe"));
        var restored = NewController();
        restored.Restore(JsonNode.Parse(craft.ToSaveModel().ToString()));
        Assert.True(restored.IsRecipeUnlocked("axe"));
        // Axe was selected when the data was saved. The selection is not part of what comes back,
        // so the list starts on its first recipe again.
        Assert.Equal("rope", restored.GetSelectedRecipe()!.Item.GetName());
    }

    [Fact]
    public void AZeroCraftTime_FinishesOnTheNextFrameForNothing_AGoneRecipeIsLogged_AnEmptyTableSelectsNothing()
    {
        craft.SelectRecipe(Recipe("wood"));
        Assert.True(craft.StartCraft());
        // No time is left to skip, so the price is 0 and not some minimum.
        Assert.Equal(0, craft.GetCurrentJob()!.GetSkipPrice());
        craft.Tick(0f);
        // The 6 wood from the start plus the one made, after a tick of zero length.
        Assert.Equal(7, InventoryOperations.CountItem(Set, Item("wood")));

        var restored = NewController();
        // The saved item is in no recipe, so the job is given up, and the warning names the item
        // and the amount.
        restored.Restore(JsonNode.Parse("""{"CurrentCraft":{"CraftItemTemplate":"old_boat","ItemAmount":2,"TotalProgress":0.5}}"""));
        Assert.Null(restored.GetCurrentJob());
        Assert.True(Log.Contains(LogLevel.Warning, "\"old_boat\" x2"));

        // With no recipes there is nothing to select, and StartCraft answers false instead of
        // throwing.
        var empty = new CraftController(Set, () => level, Recipes("{}"), () => now);
        empty.ResetToDefault();
        Assert.Null(empty.GetSelectedRecipe());
        Assert.False(empty.StartCraft());
    }
}
