using System.Globalization;
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Stations.CarService.Ui;

/// <summary>The condition and refusal texts the repair and refuel widgets share.</summary>
public static class ServiceWidgetTexts
{
    public const string NoNeedToRepair = "ui-no_need_to_repair";
    public const string NotEnoughCoins = "ui-not_enough_coins";

    /// <summary>A 0..1 ratio as a percentage with at most one decimal; nothing left reads "0%", not an empty text.</summary>
    public static string Percent(float ratio) => (ratio * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%";

    public static string Price(int price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Engine: no need to repair" and the like.</summary>
    public static string NoNeedFor(string partKey) => LocalizationTable.Get(partKey) + ": " + LocalizationTable.Get(NoNeedToRepair);

    public static void Notify(INotificationPanel? panel, string text) => panel?.ShowNotification(text);
}
