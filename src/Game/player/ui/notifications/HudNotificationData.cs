using System.Globalization;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Player.Ui.Notifications;

/// <summary>The payload of every message on the notification topic: an optional icon, an amount and a text already localised.</summary>
public sealed record HudNotificationData(string Icon, string AmountText, string Text)
{
    public static HudNotificationData FromItemChange(ItemBase item, int amount, bool added) => new(
        item.Common.Icon ?? string.Empty,
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", added ? "+" : "-", amount),
        LocalizationTable.Get(item.Common.LocalizedName));

    public static HudNotificationData FromText(string text) => new(string.Empty, string.Empty, text);
}
