using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The clock and calendar texts of the HUD: "7 : 05", "JUNE 12", "-3 °C".</summary>
public static class HudClockFormat
{
    public const string TemperatureFormat = "{0} °C";

    public static string Time(int hour, int minute) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{hour} : {(minute < 10 ? "0" : string.Empty)}{minute}");

    /// <summary>The calendar names its months by localisation key; a name without a text is shown as it is.</summary>
    public static string Date(string monthName, int dayOfMonth) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{LocalizationTable.Get(monthName).ToUpperInvariant()} {dayOfMonth}");

    public static string Temperature(int degrees) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TemperatureFormat, degrees);
}
