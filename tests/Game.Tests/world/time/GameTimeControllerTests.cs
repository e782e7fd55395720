/*
 * Tests how the game clock moves and what it posts. There are two ways forward: Advance, the
 * per-frame step, and the arithmetic ones, RestoreFromSave and SkipHours, which work out days and
 * time in one go. They treat the end of the year differently, and offline time posts no new-day
 * message while skipped hours do. Place writes the clock's state directly to set up a boundary,
 * and the messages are read from the base class's Posted list.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Time;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.World.Time;

public sealed class GameTimeControllerTests : ClockTest
{
    /// <summary>
    /// The single message name that the tests below look for when a day begins.
    /// </summary>
    private const string Names = MessageNames.TimeEvents.NewDayStarted;

    [Fact]
    public void NewGameStartsAtTheTablesDayAndTime()
    {
        // The start time is put into the table just before the months, as the shared table has
        // none.
        var clock = NewClock(TwoMonthYear.Replace("\"months\"", "\"start_game_cycle_time_in_game_time\": { \"hour\": 7, \"minute\": 45 }, \"months\""));
        // 100 seconds are an hour of game time, yet 7:45 is expected after ForceUpdate, so the
        // time passed before that call must not show.
        clock.Advance(100f);
        Posted.Clear();

        clock.ForceUpdate();

        Assert.Equal(2400f, clock.GetDayLength());
        Assert.Equal(118, clock.GetDayIndex());
        Assert.Equal((7, 45), (clock.GetHour(), clock.GetMinute()));
        Assert.Equal("spring", clock.GetCurrentMonth()!.Name);
        // Days of the month count from 1: 118 - 0 + 1 = 119.
        Assert.Equal(119, clock.GetDayOfMonth());
        Assert.Contains(Posted, p => p.Name == MessageNames.TimeEvents.ForcedUpdate);
    }

    [Fact]
    public void DayRollsOnlyPastTheDayLength_AndTheMinuteAcrossMidnightCounts()
    {
        var clock = NewClock();
        // Exactly the day length is still the same day, as the roll needs more than 2400 seconds.
        Place(clock, 10, 2400f);
        Posted.Clear();
        clock.Advance(0f);
        Assert.Equal(10, clock.GetDayIndex());

        Place(clock, 10, 2399.5f);
        // An advance of zero brings the clock up to date with the state written by Place, so that
        // the next step counts its minutes from 23:59.
        clock.Advance(0f);
        Assert.Equal((23, 59), (clock.GetHour(), clock.GetMinute()));
        Posted.Clear();
        clock.Advance(1f);

        Assert.Equal(11, clock.GetDayIndex());
        // The remainder carries over: 2399.5 + 1 - 2400 = 0.5.
        Assert.Equal(0.5f, clock.GetSecondsOfDay(), 3);
        Assert.Contains(Posted, p => p.Name == Names);
        // From 23:59 to 0:00 counts as one minute gained, not as a drop of 1439.
        Assert.Equal(new object?[] { 1 }, Minutes());
    }

    [Fact]
    public void MinutesGainedArePosted()
    {
        var clock = NewClock();
        SetTime(clock, 10, 0);
        Posted.Clear();

        // Three and a half minutes post 3 as one payload, as the unfinished minute does not count
        // yet.
        clock.Advance(clock.GetDayLength() / 1440f * 3.5f);

        Assert.Equal(3, clock.GetMinute());
        Assert.Contains(Posted, p => p.Name == MessageNames.TimeEvents.TimeSecondsChanged && (int)p.Payload! == 3);
    }

    [Fact]
    public void PerFrameRollReachesTheLastDayThenWraps_ArithmeticAdvanceNever()
    {
        var clock = NewClock();
        // The per-frame roll goes on to day 365 and wraps after it, so it passes through 366 day
        // indexes.
        Place(clock, 364, 2399.9f);
        clock.Advance(1f);
        Assert.Equal(365, clock.GetDayIndex());
        Place(clock, 365, 2399.9f);
        clock.Advance(1f);
        Assert.Equal(0, clock.GetDayIndex());

        // The arithmetic path wraps at days_in_year, so one second past the end of day 364 gives
        // day 0 and never 365.
        clock.RestoreFromSave(364, 2399.9f, 1);
        Assert.Equal(0, clock.GetDayIndex());
        clock.RestoreFromSave(364, 0f, 0);
        clock.SkipHours(24);
        Assert.Equal(0, clock.GetDayIndex());
    }

    [Fact]
    public void OfflineSecondsAdvanceDaysAndTimeWithoutANewDayMessage()
    {
        var clock = NewClock();
        Posted.Clear();

        // 600 + 8400 = 9000 seconds, which is three days and 1800 seconds. Day 363 + 3 = 366 wraps
        // at 365 to day 1.
        clock.RestoreFromSave(363, 600f, (int)(3.5 * 2400));

        Assert.Equal(1, clock.GetDayIndex());
        Assert.Equal(1800f, clock.GetSecondsOfDay(), 2);
        Assert.DoesNotContain(Posted, p => p.Name == Names);
        // The forced update comes last, so its listeners read the clock after the time has been
        // restored.
        Assert.Equal(MessageNames.TimeEvents.ForcedUpdate, Posted[^1].Name);
        Assert.Equal("spring", clock.GetCurrentMonth()!.Name);
    }

    [Fact]
    public void MonthChangesWithTheDay_AndADayOfNoMonthKeepsThePrevious()
    {
        // With spring starting on day 1, day 0 belongs to no month.
        var clock = NewClock(TwoMonthYear.Replace("\"start_day\": 0", "\"start_day\": 1"));
        clock.RestoreFromSave(200, 0f, 0);
        // Autumn starts on day 181, so day 200 is its 20th day.
        Assert.Equal(("autumn", 20, 5f, -4f), (clock.GetCurrentMonth()!.Name, clock.GetDayOfMonth(), clock.GetDayTemperature(), clock.GetNightTemperature()));

        Place(clock, 365, 2399.9f);
        clock.Advance(1f);

        Assert.Equal(0, clock.GetDayIndex());
        // Day 0 matches no month, so the month before it stays and GetCurrentMonth does not turn
        // null.
        Assert.Equal("autumn", clock.GetCurrentMonth()!.Name);
    }

    [Theory]
    [InlineData(10, 8, new int[0])]
    [InlineData(16, 8, new[] { 0 })]
    [InlineData(22, 8, new[] { 0 })]
    [InlineData(22, 30, new[] { 0, 1 })]
    public void SkippingHours_StartsEveryNewDayPassedInOrder(int fromHour, int hours, int[] daysStarted)
    {
        var clock = NewClock();
        clock.RestoreFromSave(364, 0f, 0);
        SetTime(clock, fromHour, 0);
        var seen = new DaysSeen(clock);
        Bus.Subscribe(Topic.TimeEvents, seen);

        clock.SkipHours(hours);

        Assert.Equal(daysStarted, seen.Days);
        Assert.Equal(daysStarted.Length, Posted.Count(p => p.Name == Names));
        Assert.Equal(((fromHour + hours) % 24, daysStarted.Length == 0 ? 364 : daysStarted[^1]), (clock.GetHour(), clock.GetDayIndex()));
    }

    /// <summary>The day index each "new_day_started" finds on the clock.</summary>
    private sealed class DaysSeen(GameTimeController clock) : IEventBusListener
    {
        public List<int> Days { get; } = new();

        public void OnEvent(EventBusMessage message)
        {
            // Reads the clock during the message, so a skip over two days must set each day before
            // posting it. Posting both at the end would record the last day twice.
            if (message.Name == Names) Days.Add(clock.GetDayIndex());
        }
    }

    /// <summary>
    /// Writes the state without posting anything or checking the day, so a test can stand just
    /// before a boundary. Follow it with Advance to let the clock react.
    /// </summary>
    private static void Place(GameTimeController clock, int day, float secondsOfDay)
    {
        clock.State.DayIndex = day;
        clock.State.SecondsOfDay = secondsOfDay;
    }

    [Theory]
    [InlineData("\"days_in_year\": 365", "\"days_in_year\": 0", "days_in_year")]
    [InlineData("\"end_day\": 180", "\"end_day\": -1", "months")]
    [InlineData("\"common_game_cycle_time_in_minutes\": 40", "\"common_game_cycle_time_in_minutes\": 0", "common_game_cycle_time_in_minutes")]
    public void ACalendarOfNoLengthIsALoadErrorNamingTheTable(string from, string to, string key)
    {
        // The check happens while the calendar is built, before a clock exists. The error carries
        // the file and the key so that the faulty table entry can be found.
        var error = Assert.Throws<GameDataLoadException>(() => Calendar(TwoMonthYear.Replace(from, to)));

        Assert.Equal("WorldTimeData.json", error.File);
        Assert.Equal(key, error.Key);
    }

    [Fact]
    public void SecondClockIsRefusedAndTheFirstStays()
    {
        var first = NewClock();
        using var log = new LogCapture();

        // The constructor itself registers the instance, so building a second clock is enough to
        // cause the error, and the result is not needed.
        _ = new GameTimeController(null, Bus);

        Assert.Same(first, GameTimeController.Instance);
        Assert.True(log.Contains(Engine.Services.LogLevel.Error, GameTimeController.SecondClockMessage));
    }

    [Fact]
    public void CurrentDateTimeIsTheInjectedUtcClock()
    {
        // GetCurrentDateTime is static and reads the wall clock handed over here. It starts at
        // 12:00, so five minutes make 12:05.
        NewClock();
        WallClock.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(new DateTime(2026, 5, 1, 12, 5, 0, DateTimeKind.Utc), GameTimeController.GetCurrentDateTime());
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 1f)]
    [InlineData(-3, 0f)]
    public void TimeScaleIsClampedAndScalesTheFrame(int scale, float expectedFactor)
    {
        var clock = NewClock();
        clock.RestoreFromSave(1, 100f, 0);

        // The scale is held between 0 and 1: 5 acts as 1, so ten seconds pass as ten, and -3 acts
        // as 0, which stops the clock and never runs it back.
        clock.SetTimeScale(scale);
        clock.Advance(10f);

        Assert.Equal(100f + 10f * expectedFactor, clock.GetSecondsOfDay(), 3);
    }
}
