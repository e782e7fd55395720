using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Links;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>
/// A wallet amount that follows its change message on the shop topic. The money view opens the shop on a click;
/// the soft-currency view does so only when its template has the button.
/// </summary>
public sealed class UiMoneyAmountHudView : UiBaseWidgetView, IEventBusListener
{
    public const string ShopPanel = "IngameShopPanel";

    public UiLabel? AmountLabel { get; set; }

    public SceneObject? OpenShopButton { get; set; }

    /// <summary>Soft currency instead of money.</summary>
    public bool SoftCurrency { get; set; }

    private string ChangeMessage => SoftCurrency ? MessageNames.ShopEvents.SoftCurrencyAmountChanged : MessageNames.ShopEvents.MoneyAmountChanged;

    protected override void OnPostInit()
    {
        EventBus.Instance.Subscribe(Topic.ShopEvents, this);
        var wallets = HudLinks.Wallets;
        ShowAmount(wallets is null ? 0 : SoftCurrency ? wallets.SoftCurrency : wallets.Money);
        HudButtons.OnClick(OpenShopButton, OpenShop);
    }

    protected override void OnRelease() => EventBus.Instance.Unsubscribe(Topic.ShopEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name != ChangeMessage) return;
        switch (message.Payload)
        {
            case int amount:
                ShowAmount(amount);
                break;
            case long amount:
                ShowAmount(amount);
                break;
        }
    }

    public static void OpenShop() => PlayerUiPanels.ShowPanel(ShopPanel, null);

    private void ShowAmount(long amount)
    {
        if (AmountLabel is not null) AmountLabel.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
