using Coastborne.Game.Player.Saves;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.World.Utils;

/// <summary>Saved UTC date-times of the world's objects: 0 is the minimum date ("never"), and elapsed time is never negative.</summary>
public static class WorldDateTime
{
    public static DateTime Now => GameTimeController.GetCurrentDateTime();

    public static long ToBinary(DateTime utc) => utc == DateTime.MinValue ? 0L : SaveDateValue.ToBinary(utc);

    /// <summary>A value that does not decode (a damaged save) counts as never.</summary>
    public static DateTime FromBinary(long value) => value == 0L ? DateTime.MinValue : SaveDateValue.FromBinary(value, DateTime.MinValue);

    public static double MinutesSince(DateTime start, DateTime now) => Math.Max(0.0, (now - start).TotalMinutes);

    public static double SecondsSince(DateTime start, DateTime now) => Math.Max(0.0, (now - start).TotalSeconds);
}
