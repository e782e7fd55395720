/*
 * A CountdownTimer is driven here by hand through Tick, with a counter raised by its callback.
 * xUnit creates a new class instance for each test, so the counter starts at zero every time.
 */
using Coastborne.Game.Core.Timers;

namespace Coastborne.Game.Tests.Core.Timers;

public class CountdownTimerTests
{
    private int fired;

    [Fact]
    public void FiresOnceWhenItRunsOutAndThenStops()
    {
        var timer = new CountdownTimer(2f, () => fired++);
        timer.Tick(1.5f);
        Assert.Equal(0, fired);
        // 0.5 of 2 seconds is left, so progress is the remaining share, not the elapsed one.
        Assert.Equal(0.25f, timer.GetProgress());
        timer.Tick(1f);
        timer.Tick(5f);
        Assert.Equal(1, fired);
        Assert.False(timer.IsRunning);
        // The overshoot is kept: 0.5 - 1 = -0.5. The later tick of 5 changes nothing because the
        // timer has stopped.
        Assert.Equal(-0.5f, timer.RemainingTime);
    }

    [Fact]
    public void AZeroDurationFiresOnTheFirstTick()
    {
        var timer = new CountdownTimer(0f, () => fired++);
        timer.Tick(0f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AStoppedTimerWaitsForRestartAndTheFullDuration()
    {
        var timer = new CountdownTimer(1f, () => fired++);
        timer.Tick(0.9f);
        timer.Stop();
        timer.Tick(1f);
        Assert.Equal(0, fired);
        timer.SetDuration(3f);
        timer.Restart();
        timer.Tick(2.9f);
        Assert.Equal(0, fired);
        timer.Tick(0.1f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ARestartFromTheCallbackRepeatsOncePerDuration()
    {
        // Declared before it is assigned because the callback captures the variable; the callback
        // first runs inside Tick, when it is set.
        CountdownTimer? timer = null;
        timer = new CountdownTimer(1f, () =>
        {
            fired++;
            timer!.Restart();
        });
        for (int i = 0; i < 10; i++) timer.Tick(0.5f);
        Assert.Equal(5, fired);
        // A restart made inside the callback must survive it, so the timer may not mark itself
        // stopped after calling back.
        Assert.True(timer.IsRunning);
    }
}
