namespace Coastborne.Game.Combat.Hands;

/// <summary>One state of a tool in the hands (the bow, the fishing rod); all hooks do nothing unless a state says otherwise.</summary>
public abstract class HeldToolState<TOwner>(TOwner owner)
{
    protected TOwner Owner { get; } = owner;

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

/// <summary>A tool whose showing state brings it up into the hands and then leaves it idle.</summary>
public interface IShowingTool
{
    void PlayShowAnimation();

    void SwitchToIdle();
}

/// <summary>The tool coming up into the hands: its show animation, then idle after 0.3 s.</summary>
public abstract class HeldToolShowingState<TOwner>(TOwner owner) : HeldToolState<TOwner>(owner) where TOwner : IShowingTool
{
    public const float Duration = 0.3f;

    public float Elapsed { get; private set; }

    public override void Enter()
    {
        Elapsed = 0f;
        Owner.PlayShowAnimation();
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Duration <= Elapsed) Owner.SwitchToIdle();
    }
}
