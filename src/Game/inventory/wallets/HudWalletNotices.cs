/*
 * Turns a wallet's text key and detail into localized text for the HUD's notice queue, under one
 * notification name.
 */
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Ui.Notifications;

namespace Coastborne.Game.Inventory.Wallets;

/// <summary>Wallet notices in the HUD's notification strip.</summary>
public sealed class HudWalletNotices : IWalletNotices
{
    public const string NotificationName = "wallet_save_notice";

    /// <summary>
    /// A plain replace leaves a text without "{0}" as it is.
    /// </summary>
    public void Tell(string textKey, string detail) =>
        HudNoticeQueue.Tell(NotificationName, LocalizationTable.Get(textKey).Replace("{0}", detail, StringComparison.Ordinal));
}
