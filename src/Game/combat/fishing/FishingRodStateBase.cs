namespace Coastborne.Game.Combat.Fishing;

/// <summary>One state of the rod in the hands; all hooks do nothing unless a state says otherwise.</summary>
public abstract class FishingRodStateBase(FishingRodController owner)
{
    protected FishingRodController Owner { get; } = owner;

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
