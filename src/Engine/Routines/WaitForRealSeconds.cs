using Coastborne.Engine.Time;

namespace Coastborne.Engine.Routines;

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds : RoutineWait
{
    private readonly float seconds;
    private double until;

    public WaitForRealSeconds(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = GameTime.UnscaledTime + seconds;

    internal override bool IsOver => GameTime.UnscaledTime >= until;
}
