using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Shop;

namespace Coastborne.Game.Player.Ui.Dialogs;

/// <summary>Says a purchase or a craft skip costs more than the player has; OK closes it, the shop button opens the shop's money tab.</summary>
public sealed class UiNotEnoughMoneyDialog : UiBaseDialogView
{
    public const string TemplateName = "InGameNotEnoughMoneyDialog";

    public SceneObject? OkButton { get; set; }

    public SceneObject? GotoMoneyTabButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        UiDialogButtons.CloseOnClick(OkButton, this);
        if (GotoMoneyTabButton is not null) UiEventListener.Get(GotoMoneyTabButton).Click += _ => GoToMoneyTab();
    }

    public void GoToMoneyTab()
    {
        (PlayerUiPanels.ShowPanel(UiGameShopPanel.TemplateName, null) as UiGameShopPanel)?.ShowOtherItemsTab();
        Hide();
        Release();
    }
}
