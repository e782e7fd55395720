namespace Coastborne.Game.Core.Fsm;

/// <summary>A state of a <see cref="FiniteStateMachine{T}"/>; every hook is empty unless overridden.</summary>
public abstract class FsmBaseState<T>
{
    public T StateParams { get; internal set; } = default!;

    public FiniteStateMachine<T> Fsm { get; internal set; } = null!;

    /// <summary>Runs at every entry, before <see cref="Enter"/>, also when the state object is reused.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void Enter()
    {
    }

    public virtual void ManualUpdate(float delta)
    {
    }

    public virtual void ManualFixedUpdate(float fixedDelta)
    {
    }

    public virtual void Exit()
    {
    }

    /// <summary>Extra data from the owner; the machine never calls it.</summary>
    public virtual void SetCustomData(object data)
    {
    }

    public void GoTo(FsmBaseState<T> state) => Fsm.GoTo(state);

    public void GoTo<TState>() where TState : FsmBaseState<T>, new() => Fsm.GoTo<TState>();
}
