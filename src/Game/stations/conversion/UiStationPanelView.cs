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
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Items;
using Coastborne.Game.World.Inventories;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>
/// A recipe station's block in the inventory screen: the recipe chooser (arrows, count, what it needs), the run in
/// progress (time left, items left), the results' slots and, at a fire station, the fuel slot and the fire button.
/// </summary>
public sealed class UiStationPanelView : UiBaseWidgetView
{
    public const string PanelShownFormat = "Station panel \"{0}\" shown for \"{1}\"";
    public const string StartFireTextKey = "ui-start_fire";
    public const string StopFireTextKey = "ui-stop_fire";

    private readonly StringBuilder text = new();
    private List<ConversionRecipe> recipes = new();
    private ConversionStationComponent? station;
    private int selected;
    private int count = 1;
    private int shownSeconds = -1;
    private int shownLeft = -1;
    private ConversionState shownState = (ConversionState)(-1);
    private bool? shownFire;

    public string TemplateName { get; set; } = string.Empty;

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public InventorySlotsPanel? FuelInventorySlotsPanel { get; set; }

    public UiLabel? RecipeTitle { get; set; }

    public UiLabel? RecipeItemsLabel { get; set; }

    public UiLabel? CountLabel { get; set; }

    public SceneObject? SwitchRecipeLeftButton { get; set; }

    public SceneObject? SwitchRecipeRightButton { get; set; }

    public SceneObject? CountDownButton { get; set; }

    public SceneObject? CountUpButton { get; set; }

    public UiLabel? ProgressLabel { get; set; }

    public UiSprite? ProcessingFillSprite { get; set; }

    public SceneObject? StartButton { get; set; }

    public UiBackgroundAndLabelButton? FireButton { get; set; }

    public ConversionStationComponent? Station => station;

    public ConversionRecipe? SelectedRecipe => selected >= 0 && selected < recipes.Count ? recipes[selected] : null;

    public int SelectedCount => count;

    protected override void OnInit(UiParams? parameters)
    {
        var entity = parameters is not null && parameters.TryGetValue(ConversionStationComponent.EntityParameter, out var value) ? value as EntityController : null;
        station = entity?.SceneObject.GetComponent<ConversionStationComponent>();
        var inventories = entity?.GetDataComponent<InventoryDataComponent>();
        DestinationInventorySlotsPanel?.Init(this, Slots(inventories?.GetInventory(DestinationInventoryLogicComponent.DestinationInventoryName)));
        FuelInventorySlotsPanel?.Init(this, Slots(inventories?.GetInventory(FireConversionPowerComponent.FuelInventoryName)));
        HudButtons.OnClick(SwitchRecipeLeftButton, () => Switch(-1));
        HudButtons.OnClick(SwitchRecipeRightButton, () => Switch(1));
        HudButtons.OnClick(CountDownButton, () => ChangeCount(-1));
        HudButtons.OnClick(CountUpButton, () => ChangeCount(1));
        HudButtons.OnClick(StartButton, () => station?.StartRecipe());
        if (FireButton is not null) HudButtons.OnClick(FireButton.GetSceneObject(), ToggleFire);
        recipes = station?.Conversion?.GetAvailableRecipes() ?? new List<ConversionRecipe>();
        Select(0, 1);
        Log.Info(string.Format(CultureInfo.InvariantCulture, PanelShownFormat, TemplateName, entity?.TemplateName ?? string.Empty));
    }

    protected override void OnShow()
    {
        DestinationInventorySlotsPanel?.Show();
        FuelInventorySlotsPanel?.Show();
        RefreshSelection();
        RefreshProgress();
    }

    protected override void OnTick(float deltaTime) => RefreshProgress();

    /// <summary>Arrows stop at the first and the last recipe.</summary>
    public void Switch(int step) => Select(Math.Clamp(selected + step, 0, Math.Max(0, recipes.Count - 1)), 1);

    public void ChangeCount(int step) => Select(selected, count + step);

    /// <summary>At least one; at most what the held ingredients make, never above one stack of the product.</summary>
    public static int ClampCount(int wanted, int makeable, int stack) => Math.Max(1, Math.Min(wanted, Math.Min(Math.Max(1, makeable), Math.Max(1, stack))));

    private void Select(int index, int wanted)
    {
        selected = index;
        var recipe = SelectedRecipe;
        var conversion = station?.Conversion;
        count = recipe is null || conversion is null ? 1 : ClampCount(wanted, conversion.GetMaxConversionCount(recipe), ProductStack(recipe));
        conversion?.SelectRecipe(recipe, recipe is null ? 0 : count);
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        var recipe = SelectedRecipe;
        if (RecipeTitle is not null) RecipeTitle.Text = recipe is null ? string.Empty : LocalizationTable.Get(recipe.LocalizedName).ToUpperInvariant();
        if (CountLabel is not null) CountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
        if (RecipeItemsLabel is null) return;
        text.Clear();
        if (recipe is not null && station?.Conversion is { } conversion)
        {
            foreach (var line in conversion.CheckoutResources(recipe, count))
            {
                if (text.Length > 0) text.Append('\n');
                text.Append(LocalizationTable.Get(line.Item.Common.LocalizedName)).Append("  ")
                    .Append(line.HeldAmount.ToString(CultureInfo.InvariantCulture)).Append('/').Append(line.RequiredAmount.ToString(CultureInfo.InvariantCulture));
            }
        }
        RecipeItemsLabel.Text = text.ToString();
    }

    private void RefreshProgress()
    {
        var conversion = station?.Conversion;
        var data = conversion?.ConversionData;
        var state = conversion?.GetConversionState() ?? ConversionState.None;
        // Shown seconds round up, so 61.2 s reads 62 s; a paused run shows its frozen time.
        int seconds = state == ConversionState.None ? 0 : (int)MathF.Ceiling(MathF.Max(0f, data!.ConversionTimeLeft));
        int left = state == ConversionState.None ? 0 : data!.CurrentRecipeItemsCount;
        if (state != shownState || seconds != shownSeconds || left != shownLeft)
        {
            if (ProgressLabel is not null)
                ProgressLabel.Text = state == ConversionState.None ? LocalizationTable.Get("ui-station_idle")
                    : string.Format(CultureInfo.InvariantCulture, "{0}  x{1}", TimeFormat.FormatSeconds(seconds), left);
            if (state == ConversionState.None && shownState != ConversionState.None && shownState >= 0) RefreshSelection();
            shownState = state;
            shownSeconds = seconds;
            shownLeft = left;
        }
        if (ProcessingFillSprite is not null)
        {
            float full = data?.CurrentRecipeTemplate?.ConversionTime ?? 0f;
            // A recipe without a duration shows full rather than dividing by it.
            ProcessingFillSprite.FillAmount = state == ConversionState.None ? 0f : full <= 0f ? 1f : 1f - Math.Clamp(data!.ConversionTimeLeft / full, 0f, 1f);
        }
        if (FireButton is not null && station is CampfireComponent fire && fire.IsFireBurning() != shownFire)
        {
            shownFire = fire.IsFireBurning();
            if (FireButton.MainLabel is not null) FireButton.MainLabel.Text = LocalizationTable.Get(shownFire == true ? StopFireTextKey : StartFireTextKey);
        }
    }

    private void ToggleFire()
    {
        if (station is not CampfireComponent fire) return;
        if (fire.IsFireBurning()) fire.StopFire();
        else fire.StartFire();
    }

    private static int ProductStack(ConversionRecipe recipe)
    {
        foreach (var (item, _) in recipe.ResultItems) return item.Common.MaxInSlot;
        return 1;
    }

    private static UiParams Slots(Inventory.Inventory? inventory) =>
        inventory is null ? new UiParams() : UiParams.With(InventorySlotsPanel.InventoryParameter, inventory);
}
