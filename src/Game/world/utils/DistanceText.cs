using System.Globalization;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.World.Utils;

/// <summary>Distances as the player reads them: metres and kilometres, or feet and miles in the imperial system.</summary>
public static class DistanceText
{
    public const string MeterKey = "unit-meter";
    public const string KilometerKey = "unit-kilometer";
    public const string FootKey = "unit-foot";
    public const string MileKey = "unit-mile";
    public const float FeetPerMeter = 3.28084f;

    /// <summary>In the measurement system of the player's settings.</summary>
    public static string FormatDistance(float meters) =>
        FormatDistance(meters, OptionsServices.Settings?.Current.Gameplay.SystemOfMeasurement ?? SystemOfMeasurement.InternationalSystem);

    public static string FormatDistance(float meters, SystemOfMeasurement system) =>
        system == SystemOfMeasurement.ImperialSystem
            ? Format(meters * FeetPerMeter, 80f, 5280f, FootKey, MileKey)
            : Format(meters, 50f, 1000f, MeterKey, KilometerKey);

    private static string Format(float value, float nearLimit, float bigUnit, string smallKey, string bigKey)
    {
        var culture = CultureInfo.InvariantCulture;
        if (value < nearLimit) return string.Format(culture, "{0:0} {1}", value, LocalizationTable.Get(smallKey));
        if (value > bigUnit) return string.Format(culture, "{0:0.00} {1}", value / bigUnit, LocalizationTable.Get(bigKey));
        // To the nearest ten, exact halves to the even ten.
        return string.Format(culture, "{0:0} {1}", MathF.Round(value / 10f, MidpointRounding.ToEven) * 10f, LocalizationTable.Get(smallKey));
    }
}
