namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>One view state of the weapon in the hands; all hooks do nothing unless a state says otherwise.</summary>
public abstract class FireWeaponViewStateBase(FireWeaponController owner)
{
    protected FireWeaponController Owner { get; } = owner;

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnActionPressed()
    {
    }

    public virtual void OnActionReleased()
    {
    }

    public virtual void OnReload()
    {
    }

    public virtual void OnAimToggle()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void OnCancelAction()
    {
    }

    public virtual void OnHide()
    {
    }
}
