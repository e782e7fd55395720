using System.Globalization;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Vehicles.Cargo.Ui;

/// <summary>How the cargo widgets write an order's condition and time left.</summary>
public static class CargoTexts
{
    public static readonly Color TimeLeft = new(0.3f, 0.85f, 0.35f);
    public static readonly Color NoTimeLeft = new(0.95f, 0.2f, 0.15f);

    /// <summary>Whole percent, rounded down: 0.999 is 99%, not 100%.</summary>
    public static string Condition(float condition) => string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Floor(condition * 100f));

    /// <summary>Game minutes as hours and minutes, "02:05" for 125.</summary>
    public static string Time(int minutes)
    {
        int left = Math.Max(0, minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left / 60, left % 60);
    }

    public static Color TimeColor(int minutes) => minutes <= 0 ? NoTimeLeft : TimeLeft;
}
