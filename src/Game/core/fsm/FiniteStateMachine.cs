namespace Coastborne.Game.Core.Fsm;

/// <summary>
/// A flat state machine over a main object T. States reached by type are created once per machine and
/// reused, so a state keeps its fields between visits.
/// </summary>
public abstract class FiniteStateMachine<T>
{
    private readonly Dictionary<Type, FsmBaseState<T>> cachedStates = new();

    protected FiniteStateMachine(T stateParams)
    {
        StateParams = stateParams;
        State = new ZeroState();
    }

    public T StateParams { get; protected set; }

    public FsmBaseState<T> CurrentState => State;

    protected FsmBaseState<T> State { get; private set; }

    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>The new main object reaches each state at its next entry.</summary>
    public void SetStateParams(T stateParams) => StateParams = stateParams;

    /// <summary>Exit the current state, then Initialize and Enter the new one (even when it is the same).</summary>
    public void GoTo(FsmBaseState<T> newState)
    {
        State.Exit();
        State = newState;
        newState.StateParams = StateParams;
        newState.Fsm = this;
        newState.Initialize();
        newState.Enter();
    }

    public void GoTo<TState>() where TState : FsmBaseState<T>, new()
    {
        if (!cachedStates.TryGetValue(typeof(TState), out var state))
        {
            state = new TState();
            cachedStates.Add(typeof(TState), state);
        }
        GoTo(state);
    }

    /// <summary>The do-nothing state a machine starts in.</summary>
    public sealed class ZeroState : FsmBaseState<T>
    {
        public override void Enter()
        {
        }

        public override void Exit()
        {
        }
    }
}
