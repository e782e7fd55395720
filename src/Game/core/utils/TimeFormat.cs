using System.Globalization;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Utils;

/// <summary>Time texts of timers and cooldowns.</summary>
public static class TimeFormat
{
    public const string TooLongMessage = "M:S more than 10 mins";
    public const string ErrorText = "error";

    /// <summary>"h: 1 m: 2 s: 5"; whole days are not shown.</summary>
    public static string FormatSpan(TimeSpan span) =>
        string.Create(CultureInfo.InvariantCulture, $"h: {span.Hours} m: {span.Minutes} s: {span.Seconds}");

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
}
