namespace Coastborne.Game.Player.Ui.Common;

/// <summary>The clock and calendar texts of the HUD: "7 : 05", "JUNE 12", "-3 °C".</summary>
public static class HudClockFormat
{
    public const string TemperatureFormat = "{0} °C";

    public static string Time(int hour, int minute) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{hour} : {(minute < 10 ? "0" : string.Empty)}{minute}");

    public static string Date(string monthName, int dayOfMonth) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{monthName.ToUpperInvariant()} {dayOfMonth}");

    public static string Temperature(int degrees) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TemperatureFormat, degrees);
}
