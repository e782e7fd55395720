using Coastborne.Engine.Time;

namespace Coastborne.Engine.Routines;

/// <summary>Waits a number of seconds of game time; it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds : RoutineWait
{
    private readonly float seconds;
    private double until;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = GameTime.Time + seconds;

    internal override bool IsOver => GameTime.Time >= until;
}
