/*
 * Gives a stacked state its hooks and transition shortcuts. StackFiniteStateMachine.GoTo sets
 * StateParams and Sfsm, then calls Enter and Resume; Pause runs when another state is pushed on
 * top, and Exit when this one is popped.
 */
namespace Coastborne.Game.Core.Fsm;

/// <summary>A state of a <see cref="StackFiniteStateMachine{T}"/>; every hook is empty unless overridden.</summary>
public abstract class SfsmBaseState<T>
{
    public StackFiniteStateMachine<T> Sfsm { get; internal set; } = null!;

    public T StateParams { get; internal set; } = default!;

    public virtual void Enter()
    {
    }

    public virtual void Pause()
    {
    }

    /// <summary>
    /// Runs after Enter and again when BackToPreviousState uncovers the state, so one-time set-up
    /// belongs in Enter. DropdownStack uncovers the bottom state without this call.
    /// </summary>
    public virtual void Resume()
    {
    }

    public virtual void ManualUpdate(float delta)
    {
    }

    public virtual void Exit()
    {
    }

    /// <summary>
    /// With pauseCurrent true this state stays on the stack below the new one; with false it is
    /// popped and exited.
    /// </summary>
    public void GoTo(SfsmBaseState<T> state, bool pauseCurrent) => Sfsm.GoTo(state, pauseCurrent);

    public void GoTo<TState>(bool pauseCurrent) where TState : SfsmBaseState<T>, new() => Sfsm.GoTo<TState>(pauseCurrent);
}
