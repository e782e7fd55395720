/*
 * Drives a conversion through the states None, Paused and Working and counts down its time.
 * SelectRecipe stores the choice, StartConversion sets Working, Update lowers the time left, and
 * FinishCurrentItem sets None once it runs out. Each of these state changes goes through SetState,
 * which sends an event. Subclasses supply the conditions and the source inventory, and get
 * StartSelectedBatches to take ingredients and FinishBatch to deliver and move on. The numbers
 * themselves live in ConversionDataComponent, and without it the public calls do nothing or give
 * empty answers.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>
/// Turns a recipe's requirements into its results over game time, one batch after another. The station decides
/// when to start, pause and resume; the variants decide where ingredients come from and what follows a batch.
/// </summary>
public abstract class ConversionLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string CONVERSION_STATE_CHANGED = "conversion_state_changed";
    public const string CONVERSION_RECIPE_TEMPLATE_CHANGED = "conversion_recipe_template_changed";
    public const string SourceInventoryName = "source_inventory";
    public const string NotEnoughResourcesTextKey = "ui-not_enough_resources_to_craft";

    // Boxed once, so a state change on the per-frame path allocates nothing.
    private static readonly object[] BoxedStates = { ConversionState.None, ConversionState.Paused, ConversionState.Working };

    public InventoryDataComponent? InventoryData { get; private set; }

    public ConversionDataComponent? ConversionData { get; private set; }

    public override void OnInit()
    {
        InventoryData = Owner?.GetDataComponent<InventoryDataComponent>();
        ConversionData = Owner?.GetDataComponent<ConversionDataComponent>();
        RestoreOrder = LogicRestoreOrder.CommonConversionComponent;
        Owner?.AddUpdatable(this);
    }

    /// <summary>
    /// Time runs only while Working, so a paused batch keeps its remaining seconds. The price is
    /// refreshed before finishing, so it never lags behind the time left.
    /// </summary>
    public void Update(float deltaTime)
    {
        var data = ConversionData;
        if (data is null || data.ConversionState != ConversionState.Working) return;
        data.ConversionTimeLeft -= deltaTime;
        data.SkipCurrentItemPrice = SkipPrice(data.CurrentRecipeTemplate, data.ConversionTimeLeft);
        if (data.ConversionTimeLeft <= 0f) FinishCurrentItem();
    }

    /// <summary>Runs the conversion for seconds that passed while the game was away and counted as worked.</summary>
    public virtual void AdvanceOfflineTime(double seconds)
    {
        var data = ConversionData;
        if (data is null) return;
        bool wasPaused = data.ConversionState == ConversionState.Paused;
        // A paused conversion is set to Working just for this calculation, because
        // FinishCurrentItem ignores other states. The field is written directly, so neither this
        // switch nor the one back sends an event.
        if (wasPaused) data.ConversionState = ConversionState.Working;
        // With 25 seconds away, 10 left and batches of 10, the first finish leaves 15 seconds and
        // the second 5; the third batch then has 5 left. This needs the station to be Working
        // again after each finish; if it stays at None, the loop ends and the remaining seconds
        // are dropped.
        while (seconds > 0 && data.ConversionState == ConversionState.Working)
        {
            if (seconds < data.ConversionTimeLeft)
            {
                data.ConversionTimeLeft -= (float)seconds;
                break;
            }
            seconds -= Math.Max(0f, data.ConversionTimeLeft);
            FinishCurrentItem();
        }
        if (wasPaused && data.ConversionState == ConversionState.Working) data.ConversionState = ConversionState.Paused;
    }

    public virtual bool CanStart() => true;

    public virtual bool CanFinishItem() => true;

    public virtual IInventory? GetSourceInventory() => InventoryData?.GetInventory(SourceInventoryName);

    /// <summary>
    /// Changes only the selection. A running conversion keeps its own recipe and count until
    /// StartSelectedBatches copies these over.
    /// </summary>
    public void SelectRecipe(ConversionRecipe? recipe, int count)
    {
        if (ConversionData is null) return;
        ConversionData.TempRecipeTemplate = recipe;
        ConversionData.TempRecipeItemsCount = count;
        SendEvent(CONVERSION_RECIPE_TEMPLATE_CHANGED, null);
    }

    public ConversionState GetConversionState() => ConversionData?.ConversionState ?? ConversionState.None;

    /// <summary>
    /// Only the state changes here; taking ingredients and setting the time is the work of
    /// StartSelectedBatches.
    /// </summary>
    public void StartConversion()
    {
        if (ConversionData is null || !CanStart()) return;
        SetState(ConversionState.Working);
    }

    public void PauseConversion()
    {
        if (GetConversionState() == ConversionState.Working) SetState(ConversionState.Paused);
    }

    public void ResumeConversion()
    {
        if (GetConversionState() == ConversionState.Paused) SetState(ConversionState.Working);
    }

    /// <summary>
    /// Without data the state reads as None, so the data is not touched when it is missing.
    /// </summary>
    public float GetTimeLeft() => GetConversionState() == ConversionState.None ? 0f : ConversionData!.ConversionTimeLeft;

    /// <summary>Pays the skip price; the next working frame finishes the batch. Short money changes nothing.</summary>
    public void SkipCurrentItem()
    {
        if (ConversionData is null) return;
        // Zero time left is enough to finish, as Update then calls FinishCurrentItem. In a paused
        // conversion the payment takes effect only after resuming.
        if (MoneyWallet.Instance.TrySpend(ConversionData.SkipCurrentItemPrice)) ConversionData.ConversionTimeLeft = 0f;
    }

    public List<ConversionRecipe> GetAvailableRecipes()
    {
        var available = new List<ConversionRecipe>();
        if (ConversionData is null) return available;
        var craft = PlayerGlobalEntityLink.Current?.Model.Craft;
        foreach (var recipe in ConversionData.GetRecipes())
        {
            // A recipe without a blueprint is open to all. One with a blueprint needs a current
            // player who has unlocked it, so with no player it is left out.
            if (recipe.BlueprintRequirement.Length == 0 || craft?.IsRecipeUnlocked(recipe.BlueprintRequirement) == true) available.Add(recipe);
        }
        return available;
    }

    /// <summary>
    /// The scarcest ingredient decides: 7 held at 3 each allow 2 batches, 10 held at 2 each allow
    /// 5, so the answer is 2. A recipe without requirements gives int.MaxValue, while a requirement
    /// of zero or less, or a missing source that should supply an ingredient, gives 0.
    /// </summary>
    public int GetMaxConversionCount(ConversionRecipe recipe)
    {
        var source = GetSourceInventory();
        int max = int.MaxValue;
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            int held = source is null ? 0 : InventoryOperations.CountItem(source, item);
            max = Math.Min(max, amount <= 0 ? 0 : held / amount);
        }
        return max;
    }

    public List<ResourceCheckoutData> CheckoutResources(ConversionRecipe recipe, int count)
    {
        var source = GetSourceInventory();
        var lines = new List<ResourceCheckoutData>(recipe.RequirementItems.Count);
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            // Multiplied as long, since count times amount can pass the int range and a wrapped
            // value could look affordable. For 3 batches of 4 the need is 12, so 10 held is not
            // enough. Only the displayed number is capped; the comparison uses the full one.
            long required = (long)count * amount;
            int held = source is null ? 0 : InventoryOperations.CountItem(source, item);
            int shown = (int)Math.Min(required, int.MaxValue);
            lines.Add(new ResourceCheckoutData(item, held >= required, shown, held));
        }
        return lines;
    }

    /// <summary>
    /// An empty list counts as enough, so a recipe without requirements passes.
    /// </summary>
    public static bool AreAllResourcesEnough(List<ResourceCheckoutData> lines)
    {
        foreach (var line in lines)
        {
            if (!line.IsEnough) return false;
        }
        return true;
    }

    public bool HasResourcesForSelectedRecipe()
    {
        var data = ConversionData;
        if (data?.TempRecipeTemplate is not { } recipe || data.TempRecipeItemsCount == 0) return false;
        return AreAllResourcesEnough(CheckoutResources(recipe, data.TempRecipeItemsCount));
    }

    public IConversionResultReceiver? GetResultReceiver() => Owner?.GetLogicComponentByInterface<IConversionResultReceiver>();

    /// <summary>Hands one batch's results to the receiver, whatever the batch count.</summary>
    public void DeliverResults(ConversionRecipe recipe)
    {
        var receiver = GetResultReceiver();
        // Without a receiver on the owner the results are not created at all.
        if (receiver is null) return;
        foreach (var (item, amount) in recipe.ResultItems) receiver.AddResult(ItemHolderFactory.Instance.CreateWithAmount(item, amount));
    }

    public void FinishCurrentItem()
    {
        // When CanFinishItem says no, the state stays Working and the time left stays at or below
        // zero, so Update asks again on the next frame and the batch waits.
        if (GetConversionState() != ConversionState.Working || !CanFinishItem()) return;
        SetState(ConversionState.None);
    }

    /// <summary>The money that finishes the batch now; a recipe without a duration finishes for nothing.</summary>
    public static int SkipPrice(ConversionRecipe? recipe, float timeLeft)
    {
        if (recipe is null || recipe.ConversionTime <= 0f) return 0;
        // Rounds up, so a started fraction costs a whole unit: 30 of 60 seconds left at a full
        // price of 5 gives 2.5, charged as 3. Time below zero gives 0, and the cap below keeps the
        // cast within int.
        float price = MathF.Ceiling(timeLeft / recipe.ConversionTime * recipe.FullSkipPrice);
        return price <= 0f ? 0 : price >= int.MaxValue ? int.MaxValue : (int)price;
    }

    /// <summary>Takes the selection as the running recipe and consumes the ingredients of all its batches at once.</summary>
    protected bool StartSelectedBatches(IInventory? source)
    {
        var data = ConversionData!;
        // Checked before anything is changed, so a refusal leaves both the running recipe and the
        // inventory as they were and only shows a notification.
        if (source is null || !HasResourcesForSelectedRecipe())
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.NotEnoughResources,
                HudNotificationData.FromText(LocalizationTable.Get(NotEnoughResourcesTextKey)));
            return false;
        }
        var recipe = data.TempRecipeTemplate!;
        // The state is not set here; true tells the caller that the ingredients are paid and the
        // conversion may go to Working.
        data.CurrentRecipeTemplate = recipe;
        data.CurrentRecipeItemsCount = data.TempRecipeItemsCount;
        data.ConversionTimeLeft = recipe.ConversionTime;
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            // The ingredients for all batches leave now, so FinishBatch takes nothing later. Three
            // batches of 4 remove 12 at once.
            long total = (long)data.CurrentRecipeItemsCount * amount;
            InventoryOperations.RemoveUpTo(source, item, (int)Math.Min(total, int.MaxValue));
        }
        return true;
    }

    /// <summary>Delivers the batch; true when it was the last one, else the next batch starts with the full time.</summary>
    protected bool FinishBatch()
    {
        var data = ConversionData!;
        if (data.CurrentRecipeTemplate is { } recipe) DeliverResults(recipe);
        // With 3 batches, the first two calls leave 2 and 1 and return false; the third leaves 0
        // and returns true. A count already at zero is not lowered further.
        if (data.CurrentRecipeItemsCount > 0) data.CurrentRecipeItemsCount--;
        if (data.CurrentRecipeItemsCount <= 0 || data.CurrentRecipeTemplate is null) return true;
        // Only the time is reset. FinishCurrentItem has set the state to None by then, so a caller
        // that wants the next batch to run must set Working again.
        data.ConversionTimeLeft = data.CurrentRecipeTemplate.ConversionTime;
        SendEvent(CONVERSION_STATE_CHANGED, null);
        return false;
    }

    /// <summary>
    /// Repeats the event without changing the state, for listeners that need to catch up; an idle
    /// station sends nothing.
    /// </summary>
    protected void SendStateChangedWhenRunning()
    {
        var state = GetConversionState();
        if (state is ConversionState.Paused or ConversionState.Working) SendEvent(CONVERSION_STATE_CHANGED, null);
    }

    private void SetState(ConversionState state)
    {
        ConversionData!.ConversionState = state;
        // A station that has run once keeps its state, its inventories and what it made across saves.
        Owner?.RegisterForSave();
        // The state is the index into BoxedStates, so that array must follow the numeric order of
        // the enum.
        SendEvent(CONVERSION_STATE_CHANGED, BoxedStates[(int)state]);
    }
}
