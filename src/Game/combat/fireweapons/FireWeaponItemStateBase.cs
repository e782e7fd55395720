/*
 * Gives each event an empty default, so a state overrides only what it reacts to; a trigger press
 * during Shot, for instance, does nothing.
 */
namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>One state of a fire weapon's timing and ammunition.</summary>
public abstract class FireWeaponItemStateBase(FireWeaponItemState owner)
{
    protected FireWeaponItemState Owner { get; } = owner;

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnFirePressed()
    {
    }

    public virtual void OnAmmoChanged()
    {
    }
}
