namespace Coastborne.Game.Combat.Bow;

/// <summary>One state of the bow in the hands; all hooks do nothing unless a state says otherwise.</summary>
public abstract class BowStateBase(BowStateMachine owner)
{
    protected BowStateMachine Owner { get; } = owner;

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnActionPressed()
    {
    }

    public virtual void Exit()
    {
    }
}
