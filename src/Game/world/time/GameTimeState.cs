/*
 * Holds the clock's values without logic: GameTimeController writes them and derives DayFraction,
 * Hour and Minute from SecondsOfDay over DayLength, so they must be updated together.
 */
using Coastborne.Game.Entities.Records;

namespace Coastborne.Game.World.Time;

/// <summary>The game clock's calendar state; the defaults hold only until the world-time table is applied.</summary>
public sealed class GameTimeState
{
    public float DayLength { get; internal set; } = 1200f;

    public float SecondsOfDay { get; internal set; } = 530f;

    /// <summary>
    /// Reaches exactly 1 when SecondsOfDay equals DayLength, as Advance rolls the day only beyond
    /// it; Hour is then 24.
    /// </summary>
    public float DayFraction { get; internal set; }

    public GameMonthData? CurrentMonth { get; internal set; }

    public float DayTemperature { get; internal set; }

    public float NightTemperature { get; internal set; }

    public int DaysInYear { get; internal set; } = 365;

    public int DayIndex { get; internal set; }

    public int DayOfMonth { get; internal set; }

    public int Hour { get; internal set; }

    public int Minute { get; internal set; }

    public float TimeScale { get; internal set; } = 1f;
}
