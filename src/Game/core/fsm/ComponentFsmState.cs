/*
 * Gives a state its hooks and a way to switch states from inside. ComponentFiniteStateMachine.GoTo
 * sets Owner and Machine before Initialize and Enter, and calls Exit when the next transition
 * leaves the state.
 */
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Fsm;

/// <summary>A state of a <see cref="ComponentFiniteStateMachine"/>; every hook is empty unless overridden.</summary>
public abstract class ComponentFsmState
{
    public Component? Owner { get; internal set; }

    public ComponentFiniteStateMachine? Machine { get; internal set; }

    public virtual void Initialize()
    {
    }

    public virtual void Enter()
    {
    }

    /// <summary>
    /// The base machine does not call this; a concrete Execute or other code has to.
    /// </summary>
    public virtual void ManualUpdate(float delta)
    {
    }

    public virtual void Exit()
    {
    }

    /// <summary>
    /// Machine is null until the state is first entered, so a call from a constructor throws.
    /// </summary>
    public void GoTo(ComponentFsmState state) => Machine!.GoTo(state);

    public void GoTo<TState>() where TState : ComponentFsmState, new() => Machine!.GoTo<TState>();
}
