/*
 * RefreshButton picks what the button shows and stores the matching State, and OnClick later acts
 * on that State. The owner has to call RefreshButton whenever the recipe, the player's level or
 * the craft settings change, since nothing here watches them. The checks run in a fixed order:
 * level first, then unlocking, then resources and bench. The controller passed to the last refresh
 * is the one a click works on.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>
/// The one button under a recipe: it starts the craft, unlocks the recipe for skill points, or says why the recipe
/// cannot be crafted. Named "CraftButton" for scripts.
/// </summary>
public sealed class CraftButtonView : UiBaseWidgetView
{
    public const string ObjectName = "CraftButton";
    public const string NeedLevelKey = "ui-need_level_to_unlock";
    public const string NotEnoughResourcesKey = "ui-not_enough_resources_to_craft";
    public const string NeedWorkbenchKey = "ui-need_workbench_to_craft";
    public const string NeedGunbenchKey = "ui-need_gunbench_to_craft";
    public const string StartCraftKey = "ui-start_craft";
    public const string UnlockKey = "ui-unlock_craft_item_for_points";

    /// <summary>
    /// Null until the first RefreshButton, and clicks do nothing before that.
    /// </summary>
    private CraftController? controller;

    public UiLabel? ButtonLabel { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public UiLabel? LockedLabel { get; set; }

    public UiLabel? LockedCountLabel { get; set; }

    public UiSprite? LockedSprite { get; set; }

    public CraftButtonState State { get; private set; }

    protected override void OnInit(UiParams? parameters) => UiEventListener.Get(SceneObject).Click += _ => OnClick();

    public void RefreshButton(CraftController craft, CraftRecipe recipe, int playerLevel)
    {
        controller = craft;
        // The level comes before the unlock check, so a player of level 4 sees the level message
        // on a level 5 recipe, even one already unlocked, and cannot spend points on it.
        if (playerLevel < recipe.LevelRequirement)
        {
            ShowErrorState(NeedLevelKey, recipe);
            return;
        }
        SetActive(ButtonLabel, true);
        SetActive(LockedLabel, false);
        // A locked recipe returns here, so missing resources or a missing bench are not reported
        // until it is unlocked.
        if (!recipe.Unlocked)
        {
            ShowUnlockState(recipe);
            return;
        }
        switch (craft.ComputeSettingsState())
        {
            case CraftSettingsState.NotEnoughResources:
                ShowErrorState(NotEnoughResourcesKey, recipe);
                break;
            // The settings state only says that a bench is missing; the recipe's template tells
            // which one, and so which message to show.
            case CraftSettingsState.NeedBench when recipe.Template.BenchRequirement == CraftController.Workbench:
                ShowErrorState(NeedWorkbenchKey, recipe);
                break;
            case CraftSettingsState.NeedBench when recipe.Template.BenchRequirement == CraftController.Gunbench:
                ShowErrorState(NeedGunbenchKey, recipe);
                break;
            case CraftSettingsState.Ok:
                ShowCraftState();
                break;
        }
    }

    /// <summary>
    /// State may be older than the world, so the settings are computed again before a craft starts:
    /// resources spent since the last refresh stop it here. A running craft blocks unlocking as
    /// well as crafting, and the Error state matches neither branch.
    /// </summary>
    private void OnClick()
    {
        if (controller is null || controller.GetControllerState() == CraftControllerState.CraftInProgress) return;
        if (State == CraftButtonState.Unlock) controller.UnlockForPoints();
        else if (State == CraftButtonState.Craft && controller.ComputeSettingsState() == CraftSettingsState.Ok) controller.StartCraft();
    }

    private void ShowCraftState()
    {
        State = CraftButtonState.Craft;
        SetActive(ButtonLabel, true);
        SetActive(LockedLabel, false);
        SetActive(LockedCountLabel, false);
        SetActive(LockedSprite, false);
        Colour(CraftPanelColors.ButtonLabelNormal, CraftPanelColors.ButtonNormal);
        if (ButtonLabel is not null) ButtonLabel.Text = LocalizationTable.Get(StartCraftKey);
    }

    private void ShowUnlockState(CraftRecipe recipe)
    {
        State = CraftButtonState.Unlock;
        // The normal label gives way to the locked labels, so only the background is coloured
        // here.
        SetActive(ButtonLabel, false);
        if (BackgroundSprite is not null) BackgroundSprite.Color = ColorSchemeManager.GetColor(CraftPanelColors.ButtonUnlockForPoints);
        string text = LocalizationTable.Get(UnlockKey);
        if (LockedLabel is not null) LockedLabel.Text = text;
        // A free recipe shows the plain text in LockedLabel. One with a cost uses LockedCountLabel
        // and the sprite instead: a cost of 3 puts "(3)" after the text.
        bool free = recipe.UnlockCost <= 0;
        SetActive(LockedLabel, free);
        SetActive(LockedCountLabel, !free);
        SetActive(LockedSprite, !free);
        if (!free && LockedCountLabel is not null) LockedCountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", text, recipe.UnlockCost);
    }

    private void ShowErrorState(string key, CraftRecipe recipe)
    {
        State = CraftButtonState.Error;
        SetActive(ButtonLabel, true);
        SetActive(LockedLabel, false);
        SetActive(LockedCountLabel, false);
        SetActive(LockedSprite, false);
        Colour(CraftPanelColors.NoWorkbenchLabel, CraftPanelColors.ButtonNoWorkbench);
        // The required level is passed to each error text, but only a text with a {0} placeholder
        // shows it; string.Format ignores an unused argument.
        if (ButtonLabel is not null) ButtonLabel.Text = string.Format(CultureInfo.InvariantCulture, LocalizationTable.Get(key), recipe.LevelRequirement);
    }

    private void Colour(string labelKey, string backgroundKey)
    {
        if (ButtonLabel is not null) ButtonLabel.Color = ColorSchemeManager.GetColor(labelKey);
        if (BackgroundSprite is not null) BackgroundSprite.Color = ColorSchemeManager.GetColor(backgroundKey);
    }

    private static void SetActive(UiWidget? widget, bool active) => widget?.SceneObject.SetActive(active);
}
