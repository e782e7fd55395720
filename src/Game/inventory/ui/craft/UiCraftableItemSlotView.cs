/*
 * Shows one craft recipe as a list row and keeps its look in step with the controller's selection.
 * BindRecipe stores the recipe, fills icon and name, then runs RefreshLockState and
 * RefreshSelection. A click changes nothing in the row itself: it asks the controller to select
 * the recipe, and the row redraws when a CraftSettingsStateChange message reaches OnEvent.
 * Controller has to be set before BindRecipe, because the selection is read through it.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>A row of the craft list: the recipe's icon, dimmed above the player's level, marked when it can be unlocked.</summary>
public sealed class UiCraftableItemSlotView : UiBaseWidgetView, IEventBusListener
{
    public const string TemplateName = "CraftSlot";
    public const int IconSize = 130;

    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? BackgroundSpriteSelected { get; set; }

    public UiSprite? IconSprite { get; set; }

    public SceneObject? AccentIcon { get; set; }

    public UiLabel? NameLabel { get; set; }

    public CraftController? Controller { get; set; }

    public CraftRecipe? Recipe { get; private set; }

    public bool Selected { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        // The handler reads Recipe at the moment of the click, so a row bound to another recipe
        // needs no new handler, and a click before the first bind does nothing.
        UiEventListener.Get(SceneObject).Click += _ =>
        {
            if (Recipe is not null) Controller?.SelectRecipe(Recipe);
        };
        EventBus.Instance.Subscribe(Topic.CraftControllerEvents, this);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.CraftControllerEvents, this);

    /// <summary>
    /// Repeats the unsubscribe of OnRelease for a view that is destroyed without a release, which
    /// would otherwise stay subscribed to the topic.
    /// </summary>
    protected override void OnDestroy() => EventBus.Instance.Unsubscribe(Topic.CraftControllerEvents, this);

    public void BindRecipe(CraftRecipe recipe, int level)
    {
        Recipe = recipe;
        if (IconSprite is not null)
        {
            ItemIconHelper.SetItemSprite(IconSprite, recipe.Item.Common.Icon);
            ItemIconHelper.FitSpriteSize(IconSprite, IconSize, IconSize);
        }
        if (NameLabel is not null) NameLabel.Text = Engine.Ui.Localization.LocalizationTable.Get(recipe.Item.Common.LocalizedName);
        RefreshLockState(level);
        RefreshSelection();
    }

    public void RefreshLockState(int level)
    {
        if (Recipe is null) return;
        bool belowLevel = level < Recipe.LevelRequirement;
        // With a requirement of 5, level 4 gives a dimmed row without the mark, level 5 shows the
        // mark, and an unlocked recipe loses it.
        AccentIcon?.SetActive(!belowLevel && !Recipe.Unlocked);
        var background = ColorSchemeManager.GetColor(belowLevel ? CraftPanelColors.ItemBackgroundLocked : CraftPanelColors.ItemBackgroundUnlocked);
        if (BackgroundSprite is not null) BackgroundSprite.Color = background;
        if (BackgroundSpriteSelected is not null) BackgroundSpriteSelected.Color = background;
        if (IconSprite is not null) IconSprite.Color = belowLevel ? ColorSchemeManager.GetColor(CraftPanelColors.ItemIconDisabled) : Color.White;
    }

    public void RefreshSelection()
    {
        // Without the null test, a row with no recipe would count as selected whenever the
        // controller has no selection either, since null equals null.
        Selected = Recipe is not null && Controller?.GetSelectedRecipe() == Recipe;
        // Objects, not sprites, are switched: the selected look has a frame of its own under it.
        BackgroundSpriteSelected?.SceneObject.SetActive(Selected);
        BackgroundSprite?.SceneObject.SetActive(!Selected);
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.CraftControllerEvents.CraftSettingsStateChange) RefreshSelection();
    }
}
