using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Fsm;

/// <summary>
/// A flat machine owned by a scene component. The state-changed callback runs between the new state's
/// Initialize and Enter.
/// </summary>
public abstract class ComponentFiniteStateMachine
{
    protected ComponentFiniteStateMachine(Component owner)
    {
        Owner = owner;
        CurrentState = new NullState();
    }

    public Component Owner { get; protected set; }

    public Action<ComponentFiniteStateMachine>? StateChanged { get; set; }

    public ComponentFsmState CurrentState { get; private set; }

    public Type CurrentStateType => CurrentState.GetType();

    public abstract void Execute();

    public void GoTo(ComponentFsmState newState)
    {
        CurrentState.Exit();
        CurrentState = newState;
        newState.Owner = Owner;
        newState.Machine = this;
        newState.Initialize();
        StateChanged?.Invoke(this);
        newState.Enter();
    }

    /// <summary>Creates a new state each time.</summary>
    public void GoTo<TState>() where TState : ComponentFsmState, new() => GoTo(new TState());

    /// <summary>The do-nothing state a machine starts in; its owner and machine stay unset.</summary>
    public sealed class NullState : ComponentFsmState
    {
        public override void Enter()
        {
        }

        public override void Exit()
        {
        }
    }
}
