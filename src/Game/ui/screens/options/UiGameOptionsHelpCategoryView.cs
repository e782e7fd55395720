/*
 * Loads the stored help button switch on init and on each show, and saves it as soon as the player
 * flips it, with no save button in between. The tutorial button opens the help panel through the
 * display manager and touches no settings.
 */
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>The help button switch (saved at once) and the tutorial, which opens the help panel.</summary>
public sealed class UiGameOptionsHelpCategoryView : UiBaseWidgetView, IUiMenuButtonOwner, IUiMenuToggleButtonOwner
{
    public UiMenuButton? TutorialButton { get; set; }

    public UiMenuToggleButton? HelpActivationMenuToggleButton { get; set; }

    protected override void OnPostInit()
    {
        HelpActivationMenuToggleButton?.Init(this);
        TutorialButton?.Init(this);
        Refresh();
    }

    protected override void OnShow() => Refresh();

    public void OnMenuToggleChanged(UiMenuToggleButton toggle)
    {
        if (toggle != HelpActivationMenuToggleButton || OptionsServices.Settings is not { } store) return;
        store.Current.Control.ShowHelpButton = toggle.IsOn();
        store.Save();
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button == TutorialButton) DisplayManager.Instance?.ShowDialog(UiHelpPanel.TemplateName, null);
    }

    private void Refresh()
    {
        // Silent, because a reported change would reach OnMenuToggleChanged and save the value
        // that was just read.
        if (OptionsServices.Settings is { } store) HelpActivationMenuToggleButton?.SetOn(store.Current.Control.ShowHelpButton, notify: false);
    }
}
