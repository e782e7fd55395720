/*
 * Runs a small state machine on tick time. StartEvent only arms the event; Tick calls OnStarted
 * once the delay has passed, then alternates between InProgress and Wait, calling OnEnded as each
 * active phase runs out. cycleTimer counts through both phases, activeTimer only through the
 * active one. StopEvent goes to Disabled without calling OnEnded, and the next tick there zeroes
 * the timers.
 */
namespace Coastborne.Game.Entities.Events;

/// <summary>
/// A repeating timed event: after its start delay it is active for its duration, then idle for the rest of its
/// repeat period, measured from the start of each active phase.
/// </summary>
public abstract class InGameEvent
{
    public const string DurationTooLongMessage = "eventEventDuration must be less than repeatDuration";

    private float startingTimer;
    private float cycleTimer;
    private float activeTimer;
    private float startDelaySeconds;
    private float repeatSeconds;
    private float activeSeconds;

    /// <exception cref="ArgumentException">The active phase is longer than the repeat period.</exception>
    protected InGameEvent(InGameEvents kind, TimeSpan startDelay, TimeSpan eventDuration, TimeSpan repeatDuration)
    {
        if (eventDuration > repeatDuration) throw new ArgumentException(DurationTooLongMessage, nameof(eventDuration));
        Kind = kind;
        StartDelay = startDelay;
        EventDuration = eventDuration;
        RepeatDuration = repeatDuration;
        State = EventState.Disabled;
        ResetTimers();
    }

    public InGameEvents Kind { get; }

    public EventState State { get; protected set; }

    public TimeSpan StartDelay { get; }

    public TimeSpan EventDuration { get; }

    public TimeSpan RepeatDuration { get; }

    public virtual void StartEvent() => State = EventState.Starting;

    public virtual void StopEvent() => State = EventState.Disabled;

    public virtual void Tick(float deltaTime)
    {
        switch (State)
        {
            case EventState.Starting:
                startingTimer += deltaTime;
                if (startDelaySeconds > startingTimer) return;
                OnStarted();
                startingTimer = 0;
                State = EventState.InProgress;
                return;
            case EventState.InProgress:
                cycleTimer += deltaTime;
                activeTimer += deltaTime;
                // With 10 s active and a 30 s repeat, the phase ends at 10 and cycleTimer runs on
                // to 30 in Wait. With equal spans, one tick ends a phase and starts the next.
                if (activeSeconds <= activeTimer) EndActivePhase();
                // A new cycle may begin in the very tick that ended the active phase.
                if (cycleTimer >= repeatSeconds) BeginActivePhase();
                return;
            case EventState.Wait:
                cycleTimer += deltaTime;
                if (cycleTimer >= repeatSeconds) BeginActivePhase();
                return;
            case EventState.Disabled:
                startingTimer = 0;
                cycleTimer = 0;
                activeTimer = 0;
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(State), State, "Unknown in-game event state");
        }
    }

    protected abstract void OnStarted();

    protected abstract void OnEnded();

    protected virtual void BeginActivePhase()
    {
        // Time past the period is dropped: if 30 s is passed at 30.4, the next start is due a full
        // 30 s later, not 29.6.
        cycleTimer = 0;
        State = EventState.InProgress;
        OnStarted();
    }

    protected virtual void EndActivePhase()
    {
        OnEnded();
        State = EventState.Wait;
        activeTimer = 0;
    }

    /// <summary>
    /// The constructor calls this after setting the spans, because the float seconds are read from
    /// them. An override therefore runs before the derived constructor's body.
    /// </summary>
    protected virtual void ResetTimers()
    {
        startingTimer = 0;
        cycleTimer = 0;
        activeTimer = 0;
        startDelaySeconds = (float)StartDelay.TotalSeconds;
        repeatSeconds = (float)RepeatDuration.TotalSeconds;
        activeSeconds = (float)EventDuration.TotalSeconds;
    }
}
