/*
 * Follows construction mode through its CanActivateChanged event, from OnInit until OnRelease,
 * with Refresh setting the visibility each time. A click goes to the player as a press of
 * whichever control button the subclass names.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>A HUD button shown while construction mode can be turned on; a click presses its control button.</summary>
public abstract class UiConstructionModeButton : UiBaseWidgetView
{
    private IHudConstructionMode? constructionMode;

    protected abstract HudControlButton ControlButton { get; }

    protected override void OnInit(UiParams? parameters)
    {
        HudButtons.OnClick(Root, OnClicked);
        // Kept in a field so that OnRelease unsubscribes from the same object, even if the link
        // has changed since.
        constructionMode = HudLinks.ConstructionMode;
        if (constructionMode is not null) constructionMode.CanActivateChanged += Refresh;
        Refresh();
    }

    protected override void OnRelease()
    {
        if (constructionMode is not null) constructionMode.CanActivateChanged -= Refresh;
    }

    /// <summary>
    /// With no construction mode linked, the button stays hidden.
    /// </summary>
    public void Refresh() => Root.SetActive(constructionMode?.CanActivateConstructionMode ?? false);

    private void OnClicked()
    {
        if (Root.ActiveSelf) HudLinks.Player?.PressControlButton(ControlButton, true);
    }
}
