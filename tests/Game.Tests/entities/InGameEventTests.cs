/*
 * Checks the timing of a repeating event and how its manager starts and stops it. The timing tests
 * tick one second at a time, and RecordingEvent notes the second of each start and end. The
 * manager test ticks in fractions and reads the event's state instead.
 */
using Coastborne.Game.Entities.Events;

namespace Coastborne.Game.Tests.Entities;

public sealed class InGameEventTests
{
    private static RecordingEvent Event(double delay, double duration, double repeat) =>
        new(TimeSpan.FromSeconds(delay), TimeSpan.FromSeconds(duration), TimeSpan.FromSeconds(repeat));

    [Fact]
    public void AStartedEvent_WaitsItsDelay_IsActiveForItsDuration_AndRepeatsFromEachStart()
    {
        var timed = Event(2, 3, 10);
        timed.StartEvent();

        for (int second = 1; second <= 16; second++) timed.Tick(second, 1f);

        // The repeat counts from start to start: 2 + 10 = 12, not 5 + 10. Each run ends 3 seconds
        // after it began.
        Assert.Equal(new[] { "started 2", "ended 5", "started 12", "ended 15" }, timed.Calls);
    }

    [Fact]
    public void ADurationEqualToTheRepeat_EndsAndStartsInOneTick()
    {
        var timed = Event(0, 2, 2);
        timed.StartEvent();

        for (int second = 1; second <= 3; second++) timed.Tick(second, 1f);

        // Even with no delay the start waits for the first tick. At second 3 the end must be
        // reported before the new start.
        Assert.Equal(new[] { "started 1", "ended 3", "started 3" }, timed.Calls);
    }

    [Fact]
    public void ADurationLongerThanTheRepeat_IsRefused()
    {
        var failure = Assert.Throws<ArgumentException>(() => Event(0, 5, 4));

        Assert.StartsWith(InGameEvent.DurationTooLongMessage, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void StartEvents_StartsOnlyDisabledEventsOfTheKind_AndAStoppedEventWaitsItsDelayAgain()
    {
        var manager = new InGameEventManager();
        manager.Init();
        var timed = Event(2, 1, 5);
        manager.Events!.Add(timed);
        manager.StartEvents(InGameEvents.DroneFlying);
        manager.Tick(1.5f);

        // The event is already waiting, so this must not restart its delay: 1.5 + 1 = 2.5 passes
        // the 2 seconds, while a restart would leave only 1.
        manager.StartEvents(InGameEvents.DroneFlying);
        manager.Tick(1f);
        Assert.Equal(EventState.InProgress, timed.State);

        manager.StopAll();
        // Time spent stopped does not count. Afterwards 1.5 of 2 seconds have passed, so the event
        // is still starting.
        manager.Tick(1f);
        manager.StartEvents(InGameEvents.DroneFlying);
        manager.Tick(1.5f);
        Assert.Equal(EventState.Starting, timed.State);
    }

    private sealed class RecordingEvent : InGameEvent
    {
        private int now;

        public RecordingEvent(TimeSpan delay, TimeSpan duration, TimeSpan repeat)
            : base(InGameEvents.DroneFlying, delay, duration, repeat)
        {
        }

        public List<string> Calls { get; } = new();

        public void Tick(int second, float deltaTime)
        {
            // Stored before the base tick runs, because OnStarted and OnEnded are called from
            // within it and stamp this second.
            now = second;
            Tick(deltaTime);
        }

        protected override void OnStarted() => Calls.Add($"started {now}");

        protected override void OnEnded() => Calls.Add($"ended {now}");
    }
}
