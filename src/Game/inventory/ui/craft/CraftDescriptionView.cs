/*
 * SetDescriptionState swaps between the settings widget and the progress view, so that one hides
 * as the other shows. RefreshDescription fills in the item and the settings, but only in the
 * CraftSettings state, so the state has to be set before the refresh.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>The right side of the craft screen: the item, then either the recipe's settings or the running craft.</summary>
public sealed class CraftDescriptionView : UiBaseWidgetView
{
    public ItemBaseDescriptionView? ItemBaseDescriptionView { get; set; }

    public CraftSettingsWidget? CraftSettingsWidget { get; set; }

    public CraftDescriptionProgressView? ProgressView { get; set; }

    public CraftPanelState State { get; private set; }

    protected override void OnInit(UiParams? parameters)
    {
        CraftSettingsWidget?.Init(this);
        ProgressView?.Init(this);
        // The progress view starts hidden until SetDescriptionState reports a running craft.
        ProgressView?.Hide();
    }

    public void SetDescriptionState(CraftPanelState state)
    {
        State = state;
        bool running = state == CraftPanelState.CraftInProgress;
        if (running)
        {
            ProgressView?.Show();
            CraftSettingsWidget?.Hide();
        }
        else
        {
            ProgressView?.Hide();
            CraftSettingsWidget?.Show();
        }
    }

    public void RefreshDescription(CraftPlayer player)
    {
        // During a craft, or with no recipe selected, the item and settings shown earlier stay as
        // they are.
        if (State != CraftPanelState.CraftSettings || player.Craft.GetSelectedRecipe() is not { } recipe) return;
        ItemBaseDescriptionView?.ShowItemBase(recipe.Item);
        CraftSettingsWidget?.RefreshSettings(player, recipe);
    }
}
