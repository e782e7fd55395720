/*
 * Runs the hand-craft list and its single timed job. Choosing a recipe or an amount refreshes
 * SettingsState, StartCraft relies on that stored value, Tick advances the job, and Finish or
 * CancelCraft leads back to CraftSettings. CurrentJob and ControllerState belong together: Tick,
 * cancel and skip act only when a job exists and the state is CraftInProgress. Restore and
 * ToSaveModel carry the unlocked recipes and the job through a PlayerCraftData record. Listeners
 * follow along through the event bus.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Level;

namespace Coastborne.Game.Inventory.Crafting;

/// <summary>
/// Hand crafting: one timed job at a time from the recipe list. The ingredients leave the player's set when the job
/// starts, the products arrive when its time has run (also while the game was closed); a job can be cancelled
/// (ingredients back) or skipped for money. Ticked by the player's global entity while the player lives.
/// </summary>
public sealed class CraftController : IPlayerCraftController
{
    public const string NotEnoughMoneyDialog = "InGameNotEnoughMoneyDialog";
    public const string Workbench = "workbench";
    public const string Gunbench = "gunbench";

    private readonly PlayerInventory inventory;
    private readonly Func<PlayerLevelProgress> level;
    private readonly Func<DateTime> utcNow;
    private readonly List<CraftRecipe> recipes;
    /// <summary>
    /// Refilled by each ToSaveModel and replaced by Restore; null until one of them runs, and again
    /// after a reset.
    /// </summary>
    private PlayerCraftData? saveRecord;

    /// <param name="level">The player's level, asked for when recipes are unlocked.</param>
    public CraftController(PlayerInventory inventory, Func<PlayerLevelProgress> level, IReadOnlyDictionary<string, HandcraftRecipe> table, Func<DateTime> utcNow)
    {
        this.inventory = inventory;
        this.level = level;
        this.utcNow = utcNow;
        recipes = BuildRecipes(table);
    }

    /// <summary>Pays skips; none until the wallets exist, and then a skip is refused.</summary>
    public Wallet? Money { get; set; }

    /// <summary>Opens a dialog by name; the display manager's unless replaced.</summary>
    public Action<string> ShowDialog { get; set; } = static name => Coastborne.Game.Ui.DisplayManager.Instance?.ShowDialog(name, null);

    /// <summary>
    /// The result of the last ComputeSettingsState, not a live view of the inventory. It reads Ok,
    /// the enum's zero value, until the first computation.
    /// </summary>
    public CraftSettingsState SettingsState { get; private set; }

    public CraftControllerState ControllerState { get; private set; }

    public CraftJob? CurrentJob { get; private set; }

    /// <summary>None only when the craft table yields no recipe.</summary>
    public CraftRecipe? SelectedRecipe { get; private set; }

    public IReadOnlyList<CraftRecipe> GetRecipes() => recipes;

    public CraftRecipe? GetSelectedRecipe() => SelectedRecipe;

    public CraftJob? GetCurrentJob() => CurrentJob;

    public CraftControllerState GetControllerState() => ControllerState;

    /// <summary>
    /// Resolves each table key through the item catalogue and skips unknown items and unset
    /// templates. The later name check only logs: a recipe whose item name is not a table key still
    /// stays in the list.
    /// </summary>
    public static List<CraftRecipe> BuildRecipes(IReadOnlyDictionary<string, HandcraftRecipe> table)
    {
        var list = new List<CraftRecipe>();
        foreach (var (key, template) in table)
        {
            var item = ItemCatalog.Instance.GetItem(key);
            if (item.IsNull || !template.IsSet) continue;
            list.Add(new CraftRecipe(item, template));
            if (!table.ContainsKey(item.GetName())) Log.Error("No CraftPropertiesTemplate for " + item.GetName());
        }
        // A stable sort: recipes of the same order keep the table's order.
        return list.OrderBy(static recipe => recipe.Template.CraftCategoryOrder).ToList();
    }

    /// <summary>A new game: defaults unlocked, no job, the first recipe selected.</summary>
    public void ResetToDefault()
    {
        foreach (var recipe in recipes) recipe.ResetUnlocked();
        CurrentJob = null;
        // Must come before SelectFirst, because SelectRecipe does nothing while a craft is in
        // progress.
        ControllerState = CraftControllerState.CraftSettings;
        saveRecord = null;
        SelectFirst();
    }

    /// <summary>
    /// Saved unlocks are added to what is already unlocked, since ApplyUnlocked locks nothing. The
    /// job is restored last and decides the selected recipe.
    /// </summary>
    public void Restore(JsonNode node)
    {
        // One clock reading serves as the fallback save time and as the end of the time away, so a
        // job without a save time gains exactly zero seconds.
        var now = utcNow();
        saveRecord = PlayerCraftData.FromJson(node, now);
        ApplyUnlocked(saveRecord.UnlockedItems);
        RestoreJob(saveRecord.CurrentCraft, now);
    }

    /// <summary>
    /// Refills the kept record from the live state. Without a job CurrentCraft becomes null and its
    /// key is left out of the JSON; recipes unlocked by default are listed too.
    /// </summary>
    public JsonNode ToSaveModel()
    {
        var record = saveRecord ??= new PlayerCraftData();
        record.CurrentCraft = CurrentJob?.ToSaveModel(utcNow());
        record.UnlockedItems = new List<string>();
        foreach (var recipe in recipes)
        {
            if (recipe.Unlocked) record.UnlockedItems.Add(recipe.Template.Name);
        }
        return record.ToJson();
    }

    /// <summary>
    /// The only path to Finish, so skipped jobs and jobs that ran out while the game was closed
    /// also complete here, on the next tick. A job of zero length has fraction 1 and ends on its
    /// first tick.
    /// </summary>
    public void Tick(float dt)
    {
        if (ControllerState != CraftControllerState.CraftInProgress || CurrentJob is not { } job) return;
        job.Progress += dt;
        if (job.GetProgressFraction() >= 1f) Finish(job);
    }

    public void SelectRecipe(CraftRecipe recipe)
    {
        if (ControllerState == CraftControllerState.CraftInProgress) return;
        SelectedRecipe = recipe;
        UpdateSettingsState();
    }

    /// <summary>
    /// Stores n as given on the recipe, which keeps it when another is selected. A running job is
    /// unaffected, because it copied its amount when it was created.
    /// </summary>
    public void SetRecipeAmount(int n)
    {
        if (SelectedRecipe is null) return;
        SelectedRecipe.Amount = n;
        UpdateSettingsState();
    }

    /// <summary>
    /// Stores the result as well as returning it. The order of the cases matters: a bench recipe
    /// with no ingredients of its own gives NeedBench, while one that lists ingredients is judged
    /// by the inventory like any other.
    /// </summary>
    public CraftSettingsState ComputeSettingsState()
    {
        if (SelectedRecipe is not { } recipe) SettingsState = CraftSettingsState.NotEnoughResources;
        else if (!string.IsNullOrEmpty(recipe.Template.BenchRequirement) && recipe.Template.Recipe.Count == 0) SettingsState = CraftSettingsState.NeedBench;
        else SettingsState = InventoryOperations.HasItems(inventory, recipe.Template.Recipe, recipe.Amount) ? CraftSettingsState.Ok : CraftSettingsState.NotEnoughResources;
        return SettingsState;
    }

    public void UpdateSettingsState() => EventBus.Instance.Publish(Topic.CraftControllerEvents, MessageNames.CraftControllerEvents.CraftSettingsStateChange, ComputeSettingsState());

    /// <summary>Takes the ingredients (bag, then pockets, then quick slots) and starts the job; neither lock nor level is tested here.</summary>
    public bool StartCraft()
    {
        // The resource test is the stored SettingsState, so it is only as fresh as the last
        // ComputeSettingsState. An amount below 1 is refused here.
        if (ControllerState != CraftControllerState.CraftSettings || SettingsState != CraftSettingsState.Ok || SelectedRecipe is not { Amount: > 0 } recipe) return false;
        var job = new CraftJob(recipe);
        InventoryOperations.RemoveItems(inventory, recipe.Template.Recipe, job.Amount);
        // Set before the state change is published, so that listeners already find the job.
        CurrentJob = job;
        SetControllerState(CraftControllerState.CraftInProgress);
        Log.Info($"Craft started: {recipe.Item.GetName()} x{job.Amount}");
        return true;
    }

    /// <summary>The ingredients come back (what does not fit is dropped); the progress is lost.</summary>
    public void CancelCraft()
    {
        if (ControllerState != CraftControllerState.CraftInProgress || CurrentJob is not { } job) return;
        // Multiplies by the job's amount, not the recipe's, which may have been changed since the
        // start. With 3 of an ingredient per item and a job of 4, 12 come back.
        foreach (var (item, amount) in job.Recipe.Template.Recipe) inventory.AddOrDrop(item, amount * job.Amount);
        CurrentJob = null;
        SetControllerState(CraftControllerState.CraftSettings);
        Log.Info($"Craft cancelled: {job.Recipe.Item.GetName()} x{job.Amount}");
    }

    /// <summary>
    /// The price falls with progress and is rounded up: a shop price of 100 for 3 items gives a
    /// base of 75, so a half-finished job costs 38. Without a wallet the dialog appears just as it
    /// does when the money falls short.
    /// </summary>
    public void SkipForMoney()
    {
        if (ControllerState != CraftControllerState.CraftInProgress || CurrentJob is not { } job) return;
        if (Money is { } money && money.TrySpend(job.GetSkipPrice()))
        {
            // Only moves the progress to the end; the next Tick hands out the products and
            // publishes the events.
            job.Complete();
            return;
        }
        ShowDialog(NotEnoughMoneyDialog);
    }

    public void UnlockForPoints()
    {
        // The points are spent last, after the selection and lock tests, so an already unlocked
        // recipe costs nothing.
        if (SelectedRecipe is not { Unlocked: false } recipe || !level().TrySpendSkillPoints(recipe.UnlockCost)) return;
        recipe.Unlock();
        UpdateSettingsState();
    }

    /// <summary>
    /// Looks up by template name, unlike GetIngredients, which goes by item name. An unknown name
    /// counts as locked.
    /// </summary>
    public bool IsRecipeUnlocked(string templateName)
    {
        foreach (var recipe in recipes)
        {
            if (recipe.Template.Name == templateName) return recipe.Unlocked;
        }
        return false;
    }

    /// <summary>The ingredients of an item: a bench recipe's from the bench's conversion set, else the recipe's own; none when no recipe makes it.</summary>
    public Dictionary<ItemBase, int>? GetIngredients(string itemName)
    {
        foreach (var recipe in recipes)
        {
            if (recipe.Item.GetName() != itemName) continue;
            string bench = recipe.Template.BenchRequirement;
            if (bench is Workbench or Gunbench)
            {
                if (BenchIngredients(bench, recipe.Item) is { } ingredients) return ingredients;
                // A bench recipe without a matching conversion does not end the search; a later
                // recipe for the same item may still answer.
                continue;
            }
            return recipe.Template.Recipe;
        }
        return null;
    }

    /// <summary>
    /// Gives the requirements of the first conversion in the bench's set that yields the item, or
    /// null when the bench has no set or no such conversion.
    /// </summary>
    private static Dictionary<ItemBase, int>? BenchIngredients(string bench, ItemBase item)
    {
        if (!GameDataModel.ConversionRecipes.TryGetValue(bench, out ConversionRecipeSet? set)) return null;
        foreach (var conversion in set.Recipes)
        {
            if (conversion.ResultItems.ContainsKey(item)) return conversion.RequirementItems;
        }
        return null;
    }

    /// <summary>
    /// Both finish messages go out while CurrentJob is still set and the state is still
    /// CraftInProgress, so a listener that calls StartCraft from them is refused. The state change
    /// at the end is the first moment a new job can start.
    /// </summary>
    private void Finish(CraftJob job)
    {
        inventory.AddOrDrop(job.Recipe.Item, job.Amount);
        Log.Info($"Crafted {job.Recipe.Item.GetName()} x{job.Amount}");
        EventBus.Instance.Publish(Topic.CraftControllerEvents, MessageNames.CraftControllerEvents.CraftFinished, job);
        EventBus.Instance.Publish(new CraftFinishedMessage(job.Recipe.Item, job.Amount));
        CurrentJob = null;
        SetControllerState(CraftControllerState.CraftSettings);
    }

    private void SetControllerState(CraftControllerState state)
    {
        ControllerState = state;
        EventBus.Instance.Publish(Topic.CraftControllerEvents, MessageNames.CraftControllerEvents.CraftControllerStateChange, state);
    }

    /// <summary>
    /// Saved names that match no recipe are passed over.
    /// </summary>
    private void ApplyUnlocked(List<string> names)
    {
        foreach (string name in names)
        {
            foreach (var recipe in recipes)
            {
                if (recipe.Template.Name == name) recipe.Unlock();
            }
        }
    }

    /// <summary>
    /// Rebuilds the saved job without taking ingredients, as they left the inventory when it was
    /// started. A missing, unknown or out-of-range job ends in CraftSettings with the first recipe
    /// selected.
    /// </summary>
    private void RestoreJob(CraftJobSaveModel? record, DateTime now)
    {
        CurrentJob = null;
        ControllerState = CraftControllerState.CraftSettings;
        if (record is null || string.IsNullOrEmpty(record.CraftItemTemplate))
        {
            SelectFirst();
            return;
        }
        var recipe = recipes.Find(r => r.Template.Name == record.CraftItemTemplate);
        if (recipe is null)
        {
            Log.Warning($"Player craft: the saved job \"{record.CraftItemTemplate}\" x{record.ItemAmount} has no recipe any more; it is dropped");
            SelectFirst();
            return;
        }
        // A damaged amount would otherwise hand out, or try to make room for, any number of items.
        if (record.ItemAmount is < 1 or > CraftRecipe.MaxAmount)
        {
            Log.Warning($"Player craft: the saved job \"{record.CraftItemTemplate}\" has amount {record.ItemAmount}, outside 1..{CraftRecipe.MaxAmount}; it is dropped");
            SelectFirst();
            return;
        }
        // Must be set before the job is created, because the constructor copies the amount and
        // derives the duration and skip price from it.
        recipe.Amount = record.ItemAmount;
        var job = new CraftJob(recipe);
        // For a 60 second job saved at 0.5, 20 seconds away give 30 + 20 = 50, leaving 10. After
        // 45 seconds away the progress is 75, and the first tick finishes it.
        job.ApplySaveModel(record, now);
        CurrentJob = job;
        SelectedRecipe = recipe;
        SetControllerState(CraftControllerState.CraftInProgress);
    }

    /// <summary>
    /// Clears the selection first, so an empty recipe list leaves null. Callers set the state to
    /// CraftSettings beforehand, or SelectRecipe would ignore the call.
    /// </summary>
    private void SelectFirst()
    {
        SelectedRecipe = null;
        if (recipes.Count > 0) SelectRecipe(recipes[0]);
    }
}
