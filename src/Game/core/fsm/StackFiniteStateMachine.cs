using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Fsm;

/// <summary>
/// A state machine that keeps its states on a stack: a state can be paused under a new one and resumed
/// when that one is popped. While transitions are locked, <see cref="GoTo"/> does nothing.
/// </summary>
public abstract class StackFiniteStateMachine<T>
{
    public const string NothingBelowMessage = "BackToPreviousState: no state below the current one";

    protected StackFiniteStateMachine(T stateParams)
    {
        StateParams = stateParams;
        Stack.Push(new ZeroState());
    }

    public T StateParams { get; }

    public bool LockedTransactions { get; private set; }

    public SfsmBaseState<T> CurrentState => Stack.Peek();

    public int Depth => Stack.Count;

    protected Stack<SfsmBaseState<T>> Stack { get; } = new();

    /// <summary>Pushes a state, pausing the current one or replacing it; then Enter and Resume on the new one.</summary>
    public void GoTo(SfsmBaseState<T> newState, bool pauseCurrent)
    {
        if (LockedTransactions) return;
        if (pauseCurrent) Stack.Peek().Pause();
        else Stack.Pop().Exit();
        Stack.Push(newState);
        newState.StateParams = StateParams;
        newState.Sfsm = this;
        newState.Enter();
        newState.Resume();
    }

    /// <summary>Creates a new state each time; creates nothing while locked.</summary>
    public void GoTo<TState>(bool pauseCurrent) where TState : SfsmBaseState<T>, new()
    {
        if (LockedTransactions) return;
        GoTo(new TState(), pauseCurrent);
    }

    /// <summary>Exits the current state and resumes the one below; ignores the lock.</summary>
    public void BackToPreviousState()
    {
        // Popping the last state would leave the machine with no current state at all.
        if (Stack.Count < 2)
        {
            Log.Warning(NothingBelowMessage);
            return;
        }
        Stack.Pop().Exit();
        Stack.Peek().Resume();
    }

    /// <summary>Exits and pops every state but the bottom one, from the top down; the bottom gets no call.</summary>
    public void DropdownStack()
    {
        while (Stack.Count > 1)
        {
            Stack.Pop().Exit();
        }
    }

    public void LockTransactions() => LockedTransactions = true;

    public void UnlockTransactions() => LockedTransactions = false;

    public bool CanDoTransaction() => !LockedTransactions;

    public sealed class ZeroState : SfsmBaseState<T>
    {
    }
}
