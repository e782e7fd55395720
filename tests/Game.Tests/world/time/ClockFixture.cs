/*
 * Shared base for the clock tests. Each test gets its own event bus, a wall clock moved by hand
 * and a list of all time messages posted, and NewClock builds a game clock on them.
 * GameTimeController keeps a static instance, so it is reset before and after each test. SetTime
 * also posts messages, so a test that counts them clears Posted first.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.World.Time;

/// <summary>The game clock is a single instance: these tests run one at a time, each on a fresh clock.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameClockCollection
{
    public const string Name = "Game clock";
}

[Collection(GameClockCollection.Name)]
public abstract class ClockTest : IDisposable, IEventBusListener
{
    /// <summary>
    /// A day lasts 40 real minutes, which is 2400 seconds, so a game minute takes 2400 / 1440,
    /// about 1.67 seconds. A new game starts on day 118, in spring.
    /// </summary>
    public const string TwoMonthYear = """
        {
          "days_in_year": 365,
          "common_game_cycle_time_in_minutes": 40,
          "StartGameDay": 118,
          "months": {
            "spring": { "name": "spring", "start_day": 0, "end_day": 180, "day_temp": 24, "night_temp": 10, "rain_chance": 0.3 },
            "autumn": { "name": "autumn", "start_day": 181, "end_day": 365, "day_temp": 5, "night_temp": -4, "rain_chance": 0.5 }
          }
        }
        """;

    protected ClockTest()
    {
        // A clock left from before would make the next one be refused as a second clock.
        GameTimeController.ResetForTests();
        Bus.Subscribe(Topic.TimeEvents, this);
    }

    protected EventBus Bus { get; } = new();

    protected ManualClock WallClock { get; } = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));

    protected List<(string Name, object? Payload)> Posted { get; } = new();

    /// <summary>The payloads of every "time_seconds_changed" posted, in order.</summary>
    protected List<object?> Minutes() => Posted.Where(p => p.Name == MessageNames.TimeEvents.TimeSecondsChanged).Select(p => p.Payload).ToList();

    protected static WorldCalendar Calendar(string json) => WorldCalendar.From(new GameWorldTimeData(JsonParser.Parse(json)));

    /// <summary>
    /// The clock is made by AmbienceManager, as in a test that also needs the temperature.
    /// </summary>
    protected GameTimeController NewClock(string json = TwoMonthYear) => new AmbienceManager(Calendar(json), Bus, WallClock).Clock;

    /// <summary>Puts the clock at a time of day by an arithmetic advance from midnight of the same day.</summary>
    protected static void SetTime(GameTimeController clock, int hour, int minute)
    {
        clock.RestoreFromSave(clock.GetDayIndex(), 0f, 0);
        // Rounding up keeps the clock from landing in the minute before. 19:59 is 1998.33 seconds:
        // 1999 reads 19:59, while 1998 would read 19:58.
        clock.AdvanceSeconds((long)Math.Ceiling((hour * 60 + minute) * clock.GetDayLength() / 1440.0));
    }

    public void OnEvent(EventBusMessage message) => Posted.Add((message.Name, message.Payload));

    public void Dispose()
    {
        GameTimeController.ResetForTests();
        GC.SuppressFinalize(this);
    }
}

internal sealed class RecordingTimeListener : IGameTimeEventListener
{
    public List<bool> Calls { get; } = new();

    /// <summary>
    /// Stores whether the window is active at the moment of the call, so a start gives true and an
    /// end gives false, unless the clock has already moved past the window.
    /// </summary>
    public void OnGameTimeEvent(GameTimeEvent timeEvent) => Calls.Add(GameTimeEvent.IsActiveNow(timeEvent));
}
