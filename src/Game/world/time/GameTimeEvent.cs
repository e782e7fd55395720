namespace Coastborne.Game.World.Time;

/// <summary>A time-window subscription of the game clock; made only by <see cref="GameTimeController.AddTimeEvent"/>.</summary>
public sealed class GameTimeEvent
{
    public const int HoursPerDay = 24;
    public const int MinutesPerHour = 60;
    public const int MinutesPerDay = HoursPerDay * MinutesPerHour;

    internal GameTimeEvent(string name, GameTimeValue start, GameTimeValue end, IGameTimeEventListener? listener)
    {
        Name = name;
        Start = start;
        End = end;
        Listener = listener;
        WrapsMidnight = end.TotalMinutes < start.TotalMinutes;
    }

    public GameTimeValue Start { get; }

    /// <summary>Exclusive.</summary>
    public GameTimeValue End { get; }

    public bool WrapsMidnight { get; }

    /// <summary>The window's state as last told to the listener.</summary>
    public bool IsActive { get; internal set; }

    public string Name { get; }

    public IGameTimeEventListener? Listener { get; }

    /// <summary>Whether the clock's current hour and minute lie inside the window; a window whose start equals its end never is.</summary>
    public static bool IsActiveNow(GameTimeEvent timeEvent) => IsActiveAt(timeEvent, GameTimeController.Instance?.GetMinuteOfDay() ?? 0);

    internal static bool IsActiveAt(GameTimeEvent timeEvent, int minuteOfDay)
    {
        int now = minuteOfDay;
        int start = timeEvent.Start.TotalMinutes;
        int end = timeEvent.End.TotalMinutes;
        if (timeEvent.WrapsMidnight)
        {
            if (now < end) now += MinutesPerDay;
            end += MinutesPerDay;
        }
        return start <= now && now < end;
    }

    internal void Notify(int minuteOfDay)
    {
        IsActive = IsActiveAt(this, minuteOfDay);
        Listener?.OnGameTimeEvent(this);
    }
}
