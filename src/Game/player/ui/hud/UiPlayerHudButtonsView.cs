using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Help;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>The shop, inventory and help buttons with the two construction-mode buttons.</summary>
public sealed class UiPlayerHudButtonsView : UiBaseWidgetView
{
    public const string HelpDialog = UiGameHelpView.TemplateName;

    public SceneObject? ShopButton { get; set; }

    public SceneObject? InventoryButton { get; set; }

    public SceneObject? HelpButton { get; set; }

    public UiEnterToConstructionModeButton? EnterToConstructionModeButton { get; set; }

    public UiOpenConstructionPlaceViewButton? OpenConstructionPlaceViewButton { get; set; }

    protected override void OnPostInit()
    {
        HudButtons.OnClick(ShopButton, () => HudLinks.Player?.PressControlButton(HudControlButton.Shop, true));
        HudButtons.OnClick(InventoryButton, () => HudLinks.Player?.PressControlButton(HudControlButton.Inventory, true));
        HudButtons.OnClick(HelpButton, () => PlayerUiPanels.ShowDialog(HelpDialog, null));
        EnterToConstructionModeButton?.Init(this);
        OpenConstructionPlaceViewButton?.Init(this);
    }

    public void ShowButtons()
    {
        HelpButton?.SetActive(HudLinks.ShowHelpButton);
        HudViewVisibility.Set(this, true);
    }
}
