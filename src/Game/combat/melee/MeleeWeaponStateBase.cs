/*
 * Gives states their controller and empty handlers, so a state overrides only what it reacts to
 * and ignores the rest.
 */
namespace Coastborne.Game.Combat.Melee;

public abstract class MeleeWeaponStateBase(MeleeWeaponController controller)
{
    protected MeleeWeaponController Controller { get; } = controller;

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnAttackPressed()
    {
    }

    public virtual void Exit()
    {
    }
}
