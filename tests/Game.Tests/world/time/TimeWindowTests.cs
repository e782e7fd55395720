/*
 * Tests time windows, the daily spans for which a listener is told when they start and end.
 * Advance tells a listener of each boundary the clock crosses in that step, while SkipHours tells
 * it once if the window's state differs afterwards. Adding a window makes no call, even if it is
 * active. Most tests set the clock just before a boundary, add a RecordingTimeListener and compare
 * the states it recorded.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.World.Time;

public sealed class TimeWindowTests : ClockTest
{
    [Theory]
    [InlineData(20, 0, 6, 0, 23, 0, true)]
    [InlineData(20, 0, 6, 0, 5, 59, true)]
    [InlineData(20, 0, 6, 0, 6, 0, false)]
    [InlineData(20, 0, 6, 0, 19, 59, false)]
    [InlineData(20, 0, 6, 0, 20, 0, true)]
    [InlineData(9, 0, 17, 30, 17, 29, true)]
    [InlineData(9, 0, 17, 30, 17, 30, false)]
    [InlineData(10, 0, 10, 0, 10, 0, false)]
    public void WindowIsActiveFromStartUpToItsEnd(int startHour, int startMinute, int endHour, int endMinute, int hour, int minute, bool active)
    {
        var clock = NewClock();
        SetTime(clock, hour, minute);
        var timeEvent = clock.AddTimeEvent(new RecordingTimeListener(), "window", new GameTimeValue(startHour, startMinute), new GameTimeValue(endHour, endMinute));

        Assert.Equal(active, GameTimeEvent.IsActiveNow(timeEvent));
        // IsActive must be right as soon as the window is added, before the clock moves again.
        Assert.Equal(active, timeEvent.IsActive);
    }

    [Fact]
    public void FramesAcrossMidnightTellTheWindowAtItsBoundaries()
    {
        var clock = NewClock();
        SetTime(clock, 19, 59);
        var listener = new RecordingTimeListener();
        clock.AddTimeEvent(listener, "street_lamps", new GameTimeValue(20, 0), new GameTimeValue(6, 0));
        float minute = clock.GetDayLength() / 1440f;

        // 660 frames of one minute go from 19:59 to 6:59, across both the start at 20:00 and the
        // end at 6:00 the next day.
        for (int i = 0; i < 11 * 60; i++) clock.Advance(minute);

        Assert.Equal(new[] { true, false }, listener.Calls);
    }

    [Fact]
    public void AFrameJumpingOverSeveralBoundariesTellsEachOnce()
    {
        var clock = NewClock();
        SetTime(clock, 8, 0);
        var shop = new RecordingTimeListener();
        var lunch = new RecordingTimeListener();
        var evening = new RecordingTimeListener();
        clock.AddTimeEvent(shop, "shop", new GameTimeValue(9, 0), new GameTimeValue(18, 0));
        clock.AddTimeEvent(lunch, "lunch", new GameTimeValue(12, 10), new GameTimeValue(12, 40));
        clock.AddTimeEvent(evening, "evening", new GameTimeValue(20, 0), new GameTimeValue(23, 0));

        // Five and a half hours in one step, 550 seconds, from 8:00 to 13:30.
        clock.Advance(clock.GetDayLength() / 24f * 5.5f);

        Assert.Equal((13, 30), (clock.GetHour(), clock.GetMinute()));
        Assert.Equal(new[] { true }, shop.Calls);
        // Lunch both starts and ends within the step, so it is told twice. Both calls read false
        // because the clock already stands at 13:30 when they are made.
        Assert.Equal(new[] { false, false }, lunch.Calls);
        Assert.Empty(evening.Calls);
    }

    [Fact]
    public void SkippingHoursTellsAChangedWindowOnce_AndPostsTheHoursAsMinutesOnce()
    {
        var clock = NewClock();
        SetTime(clock, 22, 0);
        var night = new RecordingTimeListener();
        var unchanged = new RecordingTimeListener();
        clock.AddTimeEvent(night, "night", new GameTimeValue(20, 0), new GameTimeValue(6, 0));
        clock.AddTimeEvent(unchanged, "always_later", new GameTimeValue(14, 0), new GameTimeValue(16, 0));
        int day = clock.GetDayIndex();
        Posted.Clear();

        // 22:00 plus eight hours is exactly 6:00, the end of the night window, where it is no
        // longer active.
        clock.SkipHours(8);

        Assert.Equal((6, 0, day + 1), (clock.GetHour(), clock.GetMinute(), clock.GetDayIndex()));
        Assert.Equal(new[] { false }, night.Calls);
        Assert.Empty(unchanged.Calls);
        // The whole skip is one message of 8 * 60 = 480 minutes, across midnight too.
        Assert.Equal(new object?[] { 480 }, Minutes());
    }

    [Fact]
    public void RemovedWindowIsNotToldAgain()
    {
        var clock = NewClock();
        SetTime(clock, 9, 59);
        var listener = new RecordingTimeListener();
        var timeEvent = clock.AddTimeEvent(listener, "shop", new GameTimeValue(10, 0), new GameTimeValue(11, 0));

        clock.RemoveTimeEvent(timeEvent);
        // Goes to 10:59, past the start, and the 120 minutes after it pass the end as well, so
        // both boundaries would have called a listener still registered.
        clock.SkipHours(1);
        for (int i = 0; i < 120; i++) clock.Advance(clock.GetDayLength() / 1440f);

        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void AListenerRemovingItsWindowWhenToldDoesNotHideTheNextWindow()
    {
        var clock = NewClock();
        SetTime(clock, 9, 59);
        var next = new RecordingTimeListener();
        var selfRemoving = new SelfRemovingListener(clock);
        // The window is known only once AddTimeEvent returns, so it is set here. This is early
        // enough because no call comes before the clock reaches 10:00.
        selfRemoving.Window = clock.AddTimeEvent(selfRemoving, "once", new GameTimeValue(10, 0), new GameTimeValue(11, 0));
        // Starts at the same minute and is added second, so it is still to be told when the first
        // listener removes its window.
        clock.AddTimeEvent(next, "shop", new GameTimeValue(10, 0), new GameTimeValue(12, 0));

        clock.Advance(clock.GetDayLength() / 1440f);

        Assert.Equal(1, selfRemoving.Calls);
        Assert.Equal(new[] { true }, next.Calls);
    }

    [Fact]
    public void WindowWithoutListenerOrNameIsLoggedAndNeverTold()
    {
        var clock = NewClock();
        SetTime(clock, 9, 59);
        var listener = new RecordingTimeListener();
        using var log = new Core.LogCapture();

        clock.AddTimeEvent(null, "shop", new GameTimeValue(10, 0), new GameTimeValue(11, 0));
        clock.AddTimeEvent(listener, "", new GameTimeValue(10, 0), new GameTimeValue(11, 0));
        // Crosses 10:00, where both windows would have started had they been registered.
        clock.Advance(clock.GetDayLength() / 1440f);

        Assert.True(log.Contains(Engine.Services.LogLevel.Error, GameTimeController.NullListenerMessage));
        Assert.True(log.Contains(Engine.Services.LogLevel.Error, GameTimeController.EmptyNameMessage));
        Assert.Empty(listener.Calls);
    }

    private sealed class SelfRemovingListener : IGameTimeEventListener
    {
        private readonly GameTimeController clock;

        public SelfRemovingListener(GameTimeController clock) => this.clock = clock;

        public GameTimeEvent? Window { get; set; }

        public int Calls { get; private set; }

        public void OnGameTimeEvent(GameTimeEvent timeEvent)
        {
            Calls++;
            // Removes the window from within the call, so the clock's list of windows changes
            // while it is telling them.
            clock.RemoveTimeEvent(Window!);
        }
    }
}
