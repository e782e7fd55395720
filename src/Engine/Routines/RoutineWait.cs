namespace Coastborne.Engine.Routines;

/// <summary>What a routine can yield to wait on. Yielding null waits one frame; yielding an IEnumerator runs it as a sub-routine.</summary>
public abstract class RoutineWait
{
    /// <summary>Called when the routine yields this wait, so one wait object can be yielded again.</summary>
    internal virtual void Begin() { }

    internal abstract bool IsOver { get; }
}
