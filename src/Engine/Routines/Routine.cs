/*
 * Keeps one routine's stack of nested enumerators, innermost on top, with the wait state that
 * RoutineScheduler records at each yield and reads before resuming it.
 */
using System.Collections;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Routines;

/// <summary>A handle on a running routine: stop it, or ask whether it is still running.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        frames.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal object? Waiting;
    internal long YieldFrame;
    internal bool YieldedInEndOfFramePass;

    internal IEnumerator Current => frames.Peek();

    internal int Depth => frames.Count;

    internal void Push(IEnumerator nested) => frames.Push(nested);

    internal void Pop() => frames.Pop();

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Waiting = null;
        // Peek throws on an empty stack, so once a routine may have been stopped, IsRunning has to
        // be checked before Current is read.
        frames.Clear();
        Owner.OwnedRoutines?.Remove(this);
    }

    public override string ToString() => $"routine of {Owner}";
}
