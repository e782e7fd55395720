namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>A view state that lasts a fixed time: the step's time is added first, then it ends once the duration is reached.</summary>
public abstract class FireWeaponViewTimedState(FireWeaponController owner, float duration) : FireWeaponViewStateBase(owner)
{
    public float Duration { get; } = duration;

    public float Elapsed { get; private set; }

    public override void Enter()
    {
        Elapsed = 0f;
        OnEnter();
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Duration <= Elapsed) OnDone();
    }

    protected virtual void OnEnter()
    {
    }

    protected abstract void OnDone();
}
