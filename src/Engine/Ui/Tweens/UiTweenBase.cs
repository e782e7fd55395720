namespace Coastborne.Engine.Ui.Tweens;

/// <summary>
/// Something that plays over time: a single tween or a sequence. Playback is driven by an elapsed time
/// (see <see cref="Goto"/>) so a sequence can place its children exactly, whatever the frame steps.
/// </summary>
public abstract class UiTweenBase
{
    private Action? onComplete;

    /// <summary>The object the tween animates, used to kill all tweens of one target.</summary>
    public object? Target { get; protected init; }

    public float Delay { get; private set; }

    /// <summary>True when the tween follows real time, so it keeps playing while the game clock is paused.</summary>
    public bool UsesRealTime { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsPlaying => !IsComplete && !IsKilled;

    /// <summary>Length of the tween after its delay.</summary>
    public abstract float Duration { get; }

    internal float Elapsed { get; set; }

    internal bool IsInSequence { get; set; }

    public UiTweenBase SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    public UiTweenBase SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public UiTweenBase OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying) return;
        if (complete) Complete();
        IsKilled = true;
    }

    /// <summary>Jumps to the end and reports completion.</summary>
    public void Complete()
    {
        if (!IsPlaying) return;
        Goto(Delay + Duration);
    }

    /// <summary>Plays the tween to the given time since it started (its delay included). Returns true once it is complete.</summary>
    internal bool Goto(float elapsed)
    {
        if (!IsPlaying) return true;
        Elapsed = elapsed;
        if (elapsed < Delay) return false;
        float local = elapsed - Delay;
        bool finished = local >= Duration;
        Apply(finished ? Duration : local);
        if (!finished) return false;
        IsComplete = true;
        onComplete?.Invoke();
        return true;
    }

    /// <summary>Shows the state at a local time in 0..Duration.</summary>
    protected abstract void Apply(float localTime);
}
