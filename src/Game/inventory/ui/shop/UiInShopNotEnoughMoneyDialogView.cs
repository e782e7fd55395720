using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Shop;

/// <summary>Tells the player a pack costs more than the money held; the button goes back to the shop's first view.</summary>
public sealed class UiInShopNotEnoughMoneyDialogView : UiBaseDialogView
{
    public UiGameShopPanel? ShopPanel { get; set; }

    public SceneObject? GotoMoneyTabButton { get; set; }

    public SceneObject? CloseButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (CloseButton is not null) UiEventListener.Get(CloseButton).Click += _ => Close();
        if (GotoMoneyTabButton is not null)
        {
            UiEventListener.Get(GotoMoneyTabButton).Click += _ =>
            {
                ShopPanel?.ResetTabs();
                Close();
            };
        }
    }

    private void Close()
    {
        Hide();
        Release();
    }
}
