namespace Coastborne.Game.Core.Timers;

/// <summary>
/// A countdown that calls back once when it runs out. Constructed running; the running flag is cleared
/// before the callback, so a callback that calls <see cref="Restart"/> makes a repeating timer.
/// </summary>
public sealed class CountdownTimer
{
    private readonly Action callback;

    public CountdownTimer(float duration, Action callback)
    {
        Duration = duration;
        RemainingTime = duration;
        this.callback = callback;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; }

    public float RemainingTime { get; private set; }

    public float Duration { get; private set; }

    public void Restart()
    {
        RemainingTime = Duration;
        IsRunning = true;
    }

    /// <summary>The overshoot of a long frame is not carried over; the remaining time may go negative.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsRunning) return;
        RemainingTime -= deltaTime;
        if (RemainingTime > 0f) return;
        IsRunning = false;
        callback();
    }

    public void Stop() => IsRunning = false;

    /// <summary>Applies from the next <see cref="Restart"/>.</summary>
    public void SetDuration(float duration) => Duration = duration;

    /// <summary>Remaining time over duration: 1 right after a restart, 0 or below when it fired.</summary>
    public float GetProgress() => RemainingTime / Duration;
}
