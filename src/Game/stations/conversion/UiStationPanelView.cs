using System.Globalization;
using System.Text;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Conversion;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Stations.Benches;
using Coastborne.Game.Stations.Recipes;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>
/// A recipe station's block in the inventory screen: the recipe chooser (arrows, count, what it needs), the run in
/// progress (time left, items left), the results' slots and, at a fire station, the fuel slot and the fire button.
/// </summary>
public sealed class UiStationPanelView : UiBaseWidgetView, IConversionRecipeSelectHandler, Core.Events.IModelViewEventListener
{
    public const string PanelShownFormat = "Station panel \"{0}\" shown for \"{1}\"";
    public const string StartFireTextKey = "ui-start_fire";
    public const string StopFireTextKey = "ui-stop_fire";
    public const string InsertBlueprintTextKey = "ui-insert_blueprint";

    private List<ConversionRecipe> recipes = new();
    private ConversionStationComponent? station;
    private bool showsResults;
    private int selected;
    private int count = 1;
    private int shownSeconds = -1;
    private int shownLeft = -1;
    private int shownPrice = -1;
    private ConversionState shownState = (ConversionState)(-1);
    private bool? shownFire;
    private ItemHolder? shownBlueprint;

    public string TemplateName { get; set; } = string.Empty;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public InventorySlotsPanel? FuelInventorySlotsPanel { get; set; }

    /// <summary>A motherbench's blueprint slot: the blueprint in it picks the recipe.</summary>
    public InventorySlotsPanel? BlueprintInventorySlotsPanel { get; set; }

    /// <summary>The parts that choose a recipe, hidden while one runs.</summary>
    public List<SceneObject> ChooserParts { get; } = new();

    /// <summary>The parts that show a run, hidden while none does.</summary>
    public List<SceneObject> ProgressParts { get; } = new();

    public string StartFireKey { get; set; } = StartFireTextKey;

    public string StopFireKey { get; set; } = StopFireTextKey;

    public UiLabel? RecipeTitle { get; set; }

    /// <summary>The selected recipe's ingredients as icons with held/needed amounts.</summary>
    public UiRecipeItemsGridView? RecipeItemsView { get; set; }

    public SceneObject? SwitchRecipeLeftButton { get; set; }

    public SceneObject? SwitchRecipeRightButton { get; set; }

    public SceneObject? ShowAllRecipesButton { get; set; }

    public CountSliderWidget? CountSlider { get; set; }

    public UiSprite? FuelFillSprite { get; set; }

    public UiBackgroundAndLabelButton? SkipButton { get; set; }

    public UiLabel? ProgressLabel { get; set; }

    public UiSprite? ProcessingFillSprite { get; set; }

    public SceneObject? StartButton { get; set; }

    /// <summary>A bench's create button, coloured by whether the player holds what the chosen run needs.</summary>
    public UiBackgroundAndLabelButton? CreateButton { get; set; }

    public UiBackgroundAndLabelButton? FireButton { get; set; }

    public ConversionStationComponent? Station => station;

    public ConversionRecipe? SelectedRecipe => selected >= 0 && selected < recipes.Count ? recipes[selected] : null;

    public int SelectedCount => count;

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(ConversionStationComponent.EntityParameter, out var value) ? value as EntityController : null;
        station = entity?.SceneObject.GetComponent<ConversionStationComponent>();
        var inventories = entity?.GetDataComponent<InventoryDataComponent>();
        var destination = inventories?.GetInventory(DestinationInventoryLogicComponent.DestinationInventoryName);
        // A station that sets its products down beside it has no result slots to show.
        showsResults = destination is not null;
        DestinationInventorySlotsPanel?.Init(this, Slots(destination));
        FuelInventorySlotsPanel?.Init(this, Slots(inventories?.GetInventory(FireConversionPowerComponent.FuelInventoryName)));
        BlueprintInventorySlotsPanel?.Init(this, Slots((station as MotherbenchLogicComponent)?.GetInputInventory()));
        HudButtons.OnClick(SwitchRecipeLeftButton, () => Switch(-1));
        HudButtons.OnClick(SwitchRecipeRightButton, () => Switch(1));
        if (CountSlider is not null)
        {
            CountSlider.Init(this, null);
            CountSlider.OnChanged = ChangeCount;
        }
        if (SkipButton is not null) HudButtons.OnClick(SkipButton.GetSceneObject(), () => station?.Conversion?.SkipCurrentItem());
        HudButtons.OnClick(StartButton, () => station?.StartRecipe());
        HudButtons.OnClick(ShowAllRecipesButton, ShowAllRecipes);
        if (FireButton is not null) HudButtons.OnClick(FireButton.GetSceneObject(), ToggleFire);
        recipes = station?.Conversion?.GetAvailableRecipes() ?? new List<ConversionRecipe>();
        SelectFirst();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PanelShownFormat, TemplateName, entity?.TemplateName ?? string.Empty));
    }

    protected override void OnShow()
    {
        if (showsResults) DestinationInventorySlotsPanel?.Show();
        else DestinationInventorySlotsPanel?.Hide();
        FuelInventorySlotsPanel?.Show();
        BlueprintInventorySlotsPanel?.Show();
        PlayerItemsLink.Inventory?.AddListener(this);
        RefreshSelection();
        RefreshProgress();
    }

    protected override void OnHide() => PlayerItemsLink.Inventory?.RemoveListener(this);

    protected override void OnRelease() => PlayerItemsLink.Inventory?.RemoveListener(this);

    protected override void OnTick(float deltaTime) => RefreshProgress();

    /// <summary>Arrows stop at the first and the last recipe.</summary>
    public void Switch(int step) => Select(Math.Clamp(selected + step, 0, Math.Max(0, recipes.Count - 1)));

    /// <summary>The dialog's choice; a recipe this station does not offer selects the first.</summary>
    public void SelectRecipe(ConversionRecipe recipe)
    {
        int index = recipes.IndexOf(recipe);
        Select(index < 0 ? 0 : index);
    }

    public void ShowAllRecipes() => DisplayManager.Instance?.ShowDialog(UiAllCraftRecipesView.TemplateName, new UiParams
    {
        [UiAllCraftRecipesView.AllCraftRecipesParameter] = (IReadOnlyList<ConversionRecipe>)recipes,
        [UiAllCraftRecipesView.RecipeTemplateSelectorParameter] = this,
    });

    /// <summary>The slider's count: kept until the recipe or the held ingredients change.</summary>
    public void ChangeCount(int value)
    {
        count = value;
        station?.Conversion?.SelectRecipe(SelectedRecipe, SelectedRecipe is null ? 0 : count);
        RefreshSelection();
    }

    /// <summary>
    /// The count a selection starts at, and whether the slider shows: one for a product that does not stack,
    /// otherwise the largest batch the held ingredients allow, at least 1 and at most one stack of the product.
    /// </summary>
    public static (int Count, bool SliderShown) StartCount(ConversionRecipe recipe, int maxCount)
    {
        int stack = int.MaxValue;
        foreach (var (item, _) in recipe.ResultItems)
        {
            if (item.Common.MaxInSlot <= 1) return (1, false);
            stack = Math.Min(stack, item.Common.MaxInSlot);
        }
        return (Math.Clamp(maxCount, 1, stack), true);
    }

    /// <summary>A motherbench's recipe is its blueprint's; any other station starts at its first recipe.</summary>
    private void SelectFirst()
    {
        if (station is MotherbenchLogicComponent bench)
        {
            shownBlueprint = bench.Blueprint;
            Select(MotherbenchLogicComponent.SelectByBlueprint(recipes, shownBlueprint));
        }
        else Select(0);
    }

    private void Select(int index)
    {
        selected = index;
        var recipe = SelectedRecipe;
        var conversion = station?.Conversion;
        var (start, shown) = recipe is null || conversion is null ? (1, false) : StartCount(recipe, conversion.GetMaxConversionCount(recipe));
        count = start;
        if (CountSlider is not null)
        {
            CountSlider.Setup(1, shown ? count : 1, count);
            if (shown) CountSlider.Show();
            else CountSlider.Hide();
        }
        conversion?.SelectRecipe(recipe, recipe is null ? 0 : count);
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        var recipe = SelectedRecipe;
        if (RecipeTitle is not null)
        {
            string title = recipe is not null ? LocalizationTable.Get(recipe.LocalizedName) : station is MotherbenchLogicComponent ? LocalizationTable.Get(InsertBlueprintTextKey) : string.Empty;
            RecipeTitle.Text = title.ToUpperInvariant();
        }
        if (RecipeItemsView is not null)
        {
            if (recipe is not null && station?.Conversion is { } conversion) RecipeItemsView.ShowCheckout(conversion.CheckoutResources(recipe, count));
            else RecipeItemsView.Clear();
        }
        RefreshCreateButton();
    }

    /// <summary>
    /// Our buttons are filled cards, so the colour goes on the card and the caption keeps its own: a caption in the
    /// card's colour could not be read.
    /// </summary>
    private void RefreshCreateButton()
    {
        if (CreateButton?.BackgroundSprite is not { } background) return;
        background.Color = ColorSchemeManager.GetColor(station?.HasResourcesForCurrentRecipe() == true
            ? ResourceListItemView.EnoughColorKey : ResourceListItemView.NotEnoughColorKey);
    }

    /// <summary>What the player holds changed: the held amounts and the create button follow.</summary>
    public void OnModelViewEvent(Core.Events.IModelViewEventSource source, string name, object? payload)
    {
        if (station?.Conversion?.GetConversionState() == ConversionState.None) RefreshSelection();
    }

    /// <summary>One line per requirement: the item's name, then held/needed.</summary>
    public static void AppendCheckout(StringBuilder text, IEnumerable<ResourceCheckoutData> lines)
    {
        foreach (var line in lines)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(LocalizationTable.Get(line.Item.Common.LocalizedName)).Append("  ")
                .Append(line.HeldAmount.ToString(CultureInfo.InvariantCulture)).Append('/').Append(line.RequiredAmount.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void RefreshProgress()
    {
        // A run uses its blueprint up; only an idle bench follows what lies in the slot.
        if (station is MotherbenchLogicComponent { Conversion: { } running } bench && running.GetConversionState() == ConversionState.None
            && !ReferenceEquals(bench.Blueprint, shownBlueprint)) SelectFirst();
        var conversion = station?.Conversion;
        var data = conversion?.ConversionData;
        var state = conversion?.GetConversionState() ?? ConversionState.None;
        if (state != shownState)
        {
            // A finished run goes back to choosing, with the counts the ingredients now allow.
            if (state == ConversionState.None && shownState != (ConversionState)(-1)) Select(selected);
            shownState = state;
            foreach (var part in ChooserParts) part.SetActive(state == ConversionState.None);
            foreach (var part in ProgressParts) part.SetActive(state != ConversionState.None);
            shownSeconds = -1;
            shownLeft = -1;
            if (ProgressLabel is not null && state == ConversionState.None) ProgressLabel.Text = LocalizationTable.Get("ui-station_idle");
            if (ProcessingFillSprite is not null && state == ConversionState.None) ProcessingFillSprite.FillAmount = 0f;
        }
        // A paused run keeps showing the time it stopped at.
        if (state == ConversionState.Working) ShowTime(data!);
        else if (state == ConversionState.Paused && shownSeconds < 0) ShowTime(data!);
        if (SkipButton?.MainLabel is not null && data is not null && data.SkipCurrentItemPrice != shownPrice)
        {
            shownPrice = data.SkipCurrentItemPrice;
            SkipButton.MainLabel.Text = shownPrice.ToString(CultureInfo.InvariantCulture);
        }
        if (FuelFillSprite is not null)
        {
            var burner = station is CampfireComponent fire ? fire.Burner?.Data : null;
            FuelFillSprite.FillAmount = burner is { BurningTimeLeft: > 0f, BurningTimeFull: > 0f } ? burner.BurningTimeLeft / burner.BurningTimeFull : 0f;
        }
        if (FireButton is not null && station is IStationSwitch switched && switched.IsSwitchedOn() != shownFire)
        {
            shownFire = switched.IsSwitchedOn();
            if (FireButton.MainLabel is not null) FireButton.MainLabel.Text = LocalizationTable.Get(shownFire == true ? StopFireKey : StartFireKey);
        }
    }

    /// <summary>Whole seconds, rounded up (61.2 s reads 62 s); the fill moves in the same whole-second steps.</summary>
    private void ShowTime(ConversionDataComponent data)
    {
        int seconds = SecondsShown(data.ConversionTimeLeft);
        if (seconds == shownSeconds && data.CurrentRecipeItemsCount == shownLeft) return;
        shownSeconds = seconds;
        shownLeft = data.CurrentRecipeItemsCount;
        if (ProgressLabel is not null)
            ProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}  x{1}", TimeFormat.FormatSeconds(seconds), shownLeft);
        if (ProcessingFillSprite is not null) ProcessingFillSprite.FillAmount = FillAt(seconds, data.CurrentRecipeTemplate?.ConversionTime ?? 0f);
    }

    public static int SecondsShown(float timeLeft) => (int)MathF.Ceiling(MathF.Max(0f, timeLeft));

    /// <summary>A recipe without a duration shows full rather than dividing by it.</summary>
    public static float FillAt(int seconds, float conversionTime) => conversionTime <= 0f ? 1f : Math.Clamp(1f - seconds / conversionTime, 0f, 1f);

    private void ToggleFire()
    {
        if (station is not IStationSwitch switched) return;
        if (switched.IsSwitchedOn()) switched.SwitchOff();
        else switched.SwitchOn();
    }

    private static UiParams Slots(Inventory.Inventory? inventory) =>
        inventory is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, inventory);
}
