namespace Coastborne.Engine.Routines;

/// <summary>Resumes at the end of the current frame, after every update and routine, before removals.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    public static readonly WaitForEndOfFrame Instance = new();

    internal override bool IsOver => true;
}
