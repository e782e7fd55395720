using System.Globalization;
using System.Text;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>Time texts of timers and cooldowns.</summary>
public static class TimeFormat
{
    public const string TooLongMessage = "M:S more than 10 mins";
    public const string ErrorText = "error";

    /// <summary>"1h 2m 5s", "20s", "1h 5s": units of zero are left out, "0s" when all are; whole days are not shown.</summary>
    public static string FormatSpan(TimeSpan span)
    {
        if (span.Hours == 0 && span.Minutes == 0) return string.Create(CultureInfo.InvariantCulture, $"{span.Seconds}s");
        var text = new StringBuilder();
        Append(text, span.Hours, 'h');
        Append(text, span.Minutes, 'm');
        Append(text, span.Seconds, 's');
        return text.ToString();
    }

    public static string FormatSeconds(float seconds) => FormatSpan(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0)));

    /// <summary>"1:05"; above 600 s logs an error and gives "error".</summary>
    public static string FormatMinutesSeconds(float seconds)
    {
        if (seconds > 600f)
        {
            Log.Error(TooLongMessage);
            return ErrorText;
        }
        int whole = (int)seconds;
        int minutes = whole / 60;
        int rest = whole % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest:00}");
    }

    private static void Append(StringBuilder text, int amount, char unit)
    {
        if (amount == 0) return;
        if (text.Length > 0) text.Append(' ');
        text.Append(amount.ToString(CultureInfo.InvariantCulture)).Append(unit);
    }
}
