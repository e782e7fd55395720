/*
 * Keeps the started routines in a list and resumes each when its wait is over. Start advances a
 * new routine at once to its first wait; after that RunFramePass resumes those whose wait has
 * ended, and RunEndOfFramePass those waiting on WaitForEndOfFrame. Both go through Advance, which
 * records the new wait and its frame. Stopped routines stay listed until a pass ends, so indices
 * hold while bodies start and stop others.
 */
using System.Collections;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Routines;

/// <summary>
/// Steps the routines after the frame's updates. A routine resumes at the earliest in the frame after the one it
/// yielded in, except for end-of-frame waits, which resume at the end of the same frame.
/// </summary>
internal static class RoutineScheduler
{
    /// <summary>A routine nesting deeper than this is almost certainly recursing without end.</summary>
    private const int MaxNesting = 64;

    private static readonly List<Routine> Running = new();
    private static bool inEndOfFramePass;

    public static Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed) throw new InvalidOperationException($"Cannot start a routine on destroyed {owner}");
        var routine = new Routine(owner, body);
        (owner.OwnedRoutines ??= new List<Routine>()).Add(routine);
        Running.Add(routine);
        // The body may finish inside this call, so the returned handle can already be stopped.
        Advance(routine);
        return routine;
    }

    public static void StopAll(Component owner)
    {
        var owned = owner.OwnedRoutines;
        if (owned is null) return;
        // Backwards, because Stop removes the routine from this same list.
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Stop();
    }

    public static void RunFramePass()
    {
        long frame = GameTime.FrameCount;
        // Routines started by a body during the pass land beyond this count; Start has already
        // advanced them.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = Running[i];
            // A routine that yielded in frame 10 is passed over until frame 11. End-of-frame waits
            // are left out here, since their IsOver is true and would resume them in the wrong
            // pass.
            if (!routine.IsRunning || routine.YieldFrame >= frame || routine.Waiting is WaitForEndOfFrame) continue;
            if (IsWaitOver(routine)) Advance(routine);
        }
        RemoveFinished();
    }

    public static void RunEndOfFramePass()
    {
        inEndOfFramePass = true;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (!routine.IsRunning || routine.Waiting is not WaitForEndOfFrame || routine.YieldedInEndOfFramePass) continue;
            Advance(routine);
        }
        inEndOfFramePass = false;
        // Without this, a routine that yielded another end-of-frame wait during the pass would be
        // skipped in the next frame's pass.
        for (int i = 0; i < Running.Count; i++) Running[i].YieldedInEndOfFramePass = false;
        RemoveFinished();
    }

    private static bool IsWaitOver(Routine routine)
    {
        try
        {
            return routine.Waiting switch
            {
                null => true,
                RoutineWait wait => wait.IsOver,
                IAsyncOperation operation => operation.IsDone,
                _ => true,
            };
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{routine.Owner} routine wait");
            routine.Stop();
            return false;
        }
    }

    /// <summary>Runs the routine to its next wait, entering yielded sub-routines and leaving finished ones.</summary>
    private static void Advance(Routine routine)
    {
        while (routine.IsRunning)
        {
            bool moved;
            try
            {
                moved = routine.Current.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{routine.Owner} routine");
                routine.Stop();
                return;
            }
            // The body may have stopped its own routine, which empties the stack that Pop and
            // Current need.
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.Pop();
                if (routine.Depth == 0)
                {
                    routine.Stop();
                    return;
                }
                // The parent goes on at once, in the same frame, after its sub-routine ends.
                continue;
            }
            object? yielded = routine.Current.Current;
            if (yielded is IEnumerator nested)
            {
                // With 64 enumerators stacked, a 65th ends the whole routine, not just the
                // innermost one.
                if (routine.Depth >= MaxNesting)
                {
                    Log.Error($"{routine.Owner}: routine nested deeper than {MaxNesting}, stopped");
                    routine.Stop();
                    return;
                }
                routine.Push(nested);
                continue;
            }
            (yielded as RoutineWait)?.Begin();
            routine.Waiting = yielded;
            routine.YieldFrame = GameTime.FrameCount;
            routine.YieldedInEndOfFramePass = inEndOfFramePass;
            return;
        }
    }

    private static void RemoveFinished() => Running.RemoveAll(static routine => !routine.IsRunning);

    public static void ResetForTests()
    {
        Running.Clear();
        inEndOfFramePass = false;
    }
}
