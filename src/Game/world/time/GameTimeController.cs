using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.World.Time;

/// <summary>
/// The one game clock: real seconds into the game day, day of year and month, hour and minute, its messages on
/// <see cref="Topic.TimeEvents"/> and the time-window subscriptions.
/// </summary>
public sealed class GameTimeController : ITimeOfDaySource
{
    public const string SecondClockMessage = "Attempt of creating second Game Time Controller";
    public const string NullListenerMessage = "GameTimeEventListener is null";
    public const string EmptyNameMessage = "GameTimeEventName is null or empty";

    private static GameTimeController? instance;

    private readonly EventBus events;
    private readonly IClock wallClock;
    private readonly WorldCalendar? calendar;
    private readonly Dictionary<int, List<GameTimeEvent>> timeEvents = new();

    /// <param name="calendar">The world-time table; null keeps the built-in defaults.</param>
    /// <param name="wallClock">The source of UTC "now"; the engine's clock when null.</param>
    public GameTimeController(WorldCalendar? calendar, EventBus events, IClock? wallClock = null)
    {
        this.events = events;
        this.wallClock = wallClock ?? Clock.Current;
        this.calendar = calendar;
        if (instance is not null)
        {
            Log.Error(SecondClockMessage);
            return;
        }
        instance = this;
        if (calendar is not null) LoadFromTimeTable(calendar);
    }

    public static GameTimeController? Instance => instance;

    public GameTimeState State { get; } = new();

    float ITimeOfDaySource.DayFraction => State.DayFraction >= 1f ? 0f : State.DayFraction;

    /// <summary>UTC wall-clock now: the reference of every real-time cooldown and drop time, never game time.</summary>
    public static DateTime GetCurrentDateTime() => instance?.wallClock.UtcNow ?? Clock.UtcNow;

    public float GetDayFraction() => State.DayFraction;

    public GameMonthData? GetCurrentMonth() => State.CurrentMonth;

    public int GetDayOfMonth() => State.DayOfMonth;

    public float GetDayTemperature() => State.DayTemperature;

    public float GetNightTemperature() => State.NightTemperature;

    public int GetMinute() => State.Minute;

    public int GetHour() => State.Hour;

    public float GetSecondsOfDay() => State.SecondsOfDay;

    public int GetDayIndex() => State.DayIndex;

    public float GetDayLength() => State.DayLength;

    internal int GetMinuteOfDay() => State.Hour * GameTimeEvent.MinutesPerHour + State.Minute;

    public void SetTimeScale(int value) => State.TimeScale = Math.Clamp(value, 0, 1);

    /// <summary>
    /// A time of day (fraction, 0 midnight) the clock takes after every start or load instead of the table's or
    /// the save's: the program's start-time option for scripted runs; null leaves the clock alone.
    /// </summary>
    public static float? StartDayFraction { get; set; }

    /// <summary>New-game start: the table's start values, then "forced_update".</summary>
    public void ForceUpdate()
    {
        if (calendar is not null) LoadFromTimeTable(calendar);
        ApplyStartDayFraction();
        LookUpMonth();
        events.Publish(Topic.TimeEvents, MessageNames.TimeEvents.ForcedUpdate);
    }

    /// <summary>Load: the saved day and cycle time, then the time the game was closed, then "forced_update".</summary>
    public void RestoreFromSave(int savedGameDay, float savedCycleTime, int offlineSeconds)
    {
        State.DayIndex = savedGameDay;
        State.SecondsOfDay = savedCycleTime;
        AdvanceSeconds(Math.Max(0, offlineSeconds));
        ApplyStartDayFraction();
        events.Publish(Topic.TimeEvents, MessageNames.TimeEvents.ForcedUpdate);
    }

    /// <summary>Per-frame advance; at most one day rolls per call, and the minutes gained count across midnight.</summary>
    public void Advance(float deltaTime)
    {
        int daysPassed = 0;
        State.SecondsOfDay += State.TimeScale * deltaTime;
        if (State.SecondsOfDay > State.DayLength)
        {
            State.SecondsOfDay -= State.DayLength;
            State.DayIndex++;
            daysPassed = 1;
            LookUpMonth();
            PostNewDay();
        }
        State.DayFraction = State.SecondsOfDay / State.DayLength;
        PostMinutesGained(UpdateHourAndMinute() + daysPassed * GameTimeEvent.MinutesPerDay);
    }

    /// <summary>Arithmetic advance by whole seconds; posts no "new_day_started" however many days pass.</summary>
    public void AdvanceSeconds(long seconds)
    {
        FoldDays((State.SecondsOfDay + (double)seconds) / State.DayLength + State.DayIndex);
        State.DayFraction = State.SecondsOfDay / State.DayLength;
        PostMinutesGained(UpdateHourAndMinute());
        LookUpMonth();
    }

    /// <summary>
    /// Sleep and taxi rides: whole hours on, each midnight passed starting its new day in order as the running clock
    /// does, then every subscription whose state changed is told once and the hours count as minutes gained.
    /// </summary>
    public void SkipHours(long hours)
    {
        State.SecondsOfDay += State.DayLength * hours / GameTimeEvent.HoursPerDay;
        double days = (double)State.SecondsOfDay / State.DayLength + State.DayIndex;
        PassMidnights((long)Math.Floor((double)State.SecondsOfDay / State.DayLength));
        FoldDays(days);
        if (days > 0) LookUpMonth();
        State.DayFraction = State.SecondsOfDay / State.DayLength;
        UpdateHourAndMinute();
        // The time of day alone cannot tell a sleep past midnight, nor one of a whole day: the hours slept are the count.
        PostMinutesGained(hours * GameTimeEvent.MinutesPerHour);
        int now = GetMinuteOfDay();
        foreach (var bucket in timeEvents.Values)
        {
            foreach (var timeEvent in bucket)
            {
                if (GameTimeEvent.IsActiveAt(timeEvent, now) != timeEvent.IsActive) timeEvent.Notify(now);
            }
        }
    }

    public GameTimeEvent AddTimeEvent(IGameTimeEventListener? listener, string? name, GameTimeValue start, GameTimeValue end)
    {
        if (listener is null) Log.Error(NullListenerMessage);
        if (string.IsNullOrEmpty(name)) Log.Error(EmptyNameMessage);
        bool usable = listener is not null && !string.IsNullOrEmpty(name);
        var timeEvent = new GameTimeEvent(name ?? string.Empty, start, end, usable ? listener : null);
        timeEvent.IsActive = GameTimeEvent.IsActiveAt(timeEvent, GetMinuteOfDay());
        AddToBucket(start.Hour, timeEvent);
        // Listed once per hour it has a boundary in, so a window inside one hour is told once per boundary.
        if (end.Hour != start.Hour) AddToBucket(end.Hour, timeEvent);
        return timeEvent;
    }

    public void RemoveTimeEvent(GameTimeEvent timeEvent)
    {
        foreach (var bucket in timeEvents.Values) bucket.Remove(timeEvent);
    }

    internal static void ResetForTests() => instance = null;

    // The day rolls one midnight at a time: listeners of each new day see its own day index and month at its start.
    // The caller sets the time of day reached afterwards.
    private void PassMidnights(long midnights)
    {
        for (long i = 0; i < midnights; i++)
        {
            State.DayIndex = (State.DayIndex + 1) % State.DaysInYear;
            State.SecondsOfDay = 0f;
            LookUpMonth();
            PostNewDay();
        }
    }

    private void PostNewDay()
    {
        Log.Info($"New day started: day {State.DayIndex}");
        events.Publish(Topic.TimeEvents, MessageNames.TimeEvents.NewDayStarted);
    }

    private void ApplyStartDayFraction()
    {
        if (StartDayFraction is not { } fraction) return;
        State.SecondsOfDay = fraction * State.DayLength;
        State.DayFraction = fraction;
        PostMinutesGained(UpdateHourAndMinute());
    }

    private void LoadFromTimeTable(WorldCalendar table)
    {
        State.DaysInYear = table.DaysInYear;
        State.DayLength = table.DayLength;
        State.SecondsOfDay = table.StartSecondsOfDay;
        State.DayIndex = table.StartDay;
        State.DayFraction = State.SecondsOfDay / State.DayLength;
        PostMinutesGained(UpdateHourAndMinute());
    }

    private void FoldDays(double days)
    {
        double whole = Math.Floor(days);
        State.DayIndex = (int)(((long)whole % State.DaysInYear + State.DaysInYear) % State.DaysInYear);
        State.SecondsOfDay = (float)(State.DayLength * (days - whole));
    }

    /// <summary>Hour and minute from the day fraction, with their boundary notifications; gives the change in minutes of the day.</summary>
    private int UpdateHourAndMinute()
    {
        int oldHour = State.Hour;
        int oldMinute = State.Minute;
        State.Hour = (int)MathF.Floor(State.DayFraction * GameTimeEvent.HoursPerDay);
        State.Minute = (int)MathF.Floor(State.DayFraction * GameTimeEvent.MinutesPerDay) - State.Hour * GameTimeEvent.MinutesPerHour;
        if (State.Hour == oldHour && State.Minute == oldMinute) return 0;
        NotifyBoundaries(oldHour * GameTimeEvent.MinutesPerHour + oldMinute, GetMinuteOfDay());
        return (State.Hour - oldHour) * GameTimeEvent.MinutesPerHour + (State.Minute - oldMinute);
    }

    // A clock set to a time of day (a load, the start time) posts only a forward change, as it always has.
    private void PostMinutesGained(long minutes)
    {
        if (minutes >= 1) events.Publish(Topic.TimeEvents, MessageNames.TimeEvents.TimeSecondsChanged, (int)Math.Min(minutes, int.MaxValue));
    }

    // Every boundary minute passed since the last update is told, in order, so a long frame skips no window.
    private void NotifyBoundaries(int fromMinute, int toMinute)
    {
        int passed = toMinute - fromMinute;
        if (passed <= 0) passed += GameTimeEvent.MinutesPerDay;
        int now = GetMinuteOfDay();
        for (int step = 1; step <= passed; step++)
        {
            int minute = (fromMinute + step) % GameTimeEvent.MinutesPerDay;
            if (!timeEvents.TryGetValue(minute / GameTimeEvent.MinutesPerHour, out var bucket)) continue;
            for (int i = 0; i < bucket.Count; i++)
            {
                var timeEvent = bucket[i];
                if (timeEvent.Start.TotalMinutes != minute && timeEvent.End.TotalMinutes != minute) continue;
                timeEvent.Notify(now);
                // A listener that removed its own window must not make the next one in the list be skipped.
                if (i < bucket.Count && !ReferenceEquals(bucket[i], timeEvent)) i--;
            }
        }
    }

    private void LookUpMonth()
    {
        if (State.DayIndex > State.DaysInYear) State.DayIndex = 0;
        if (calendar is null) return;
        foreach (var month in calendar.Months)
        {
            if (month.StartDay > State.DayIndex || State.DayIndex > month.EndDay) continue;
            State.CurrentMonth = month;
            State.DayOfMonth = State.DayIndex - month.StartDay + 1;
            State.DayTemperature = month.DayTemperature;
            State.NightTemperature = month.NightTemperature;
            return;
        }
    }

    private void AddToBucket(int hour, GameTimeEvent timeEvent)
    {
        if (!timeEvents.TryGetValue(hour, out var bucket))
        {
            bucket = new List<GameTimeEvent>();
            timeEvents.Add(hour, bucket);
        }
        bucket.Add(timeEvent);
    }
}
