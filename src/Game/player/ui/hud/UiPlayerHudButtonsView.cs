using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>
/// The shop, inventory and help buttons with the two construction-mode buttons. The help button follows its
/// switch in the options as soon as it changes; F1 opens the help like the button, unless a menu is open. It is the
/// same help a new game opens with.
/// </summary>
public sealed class UiPlayerHudButtonsView : UiBaseWidgetView
{
    public const string HelpDialog = UiHelpPanel.TemplateName;
    public const Key HelpKey = Key.F1;

    public SceneObject? ShopButton { get; set; }

    public SceneObject? InventoryButton { get; set; }

    public SceneObject? HelpButton { get; set; }

    public UiEnterToConstructionModeButton? EnterToConstructionModeButton { get; set; }

    public UiOpenConstructionPlaceViewButton? OpenConstructionPlaceViewButton { get; set; }

    protected override void OnPostInit()
    {
        HudButtons.OnClick(ShopButton, () => HudLinks.Player?.PressControlButton(HudControlButton.Shop, true));
        HudButtons.OnClick(InventoryButton, () => HudLinks.Player?.PressControlButton(HudControlButton.Inventory, true));
        HudButtons.OnClick(HelpButton, OpenHelp);
        EnterToConstructionModeButton?.Init(this);
        OpenConstructionPlaceViewButton?.Init(this);
    }

    protected override void OnTick(float deltaTime)
    {
        if (HelpButton is { } help && help.ActiveSelf != HudLinks.ShowHelpButton) help.SetActive(HudLinks.ShowHelpButton);
        if (InputDevices.Keyboard.WentDown(HelpKey) && DisplayManager.Instance?.GetCurrentScreen()?.AreControlsDisabled != true) OpenHelp();
    }

    private static void OpenHelp() => PlayerUiPanels.ShowDialog(HelpDialog, null);

    public void ShowButtons()
    {
        HelpButton?.SetActive(HudLinks.ShowHelpButton);
        HudViewVisibility.Set(this, true);
    }
}
