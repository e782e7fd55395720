using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>Wallet notices as global HUD notifications.</summary>
public sealed class HudWalletNotices : IWalletNotices
{
    public const string NotificationName = "wallet_save_notice";

    public void Tell(string textKey) =>
        UiEventBus.Instance.Publish(UiEventType.ShowNotification, new GameNotificationEvent(NotificationName, textKey, GameNotificationType.Global, 0f));
}
