/*
 * Sets the animator's ShowState to 0 on entry and 1 on exit, and leaves for Idle, which picks
 * running or air on its own next tick.
 */
namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>Put away while swimming; drawn again on leaving the water.</summary>
public sealed class FireWeaponViewHiddenState(FireWeaponController owner) : FireWeaponViewStateBase(owner)
{
    public override void Enter() => Owner.Animator?.SetInteger(FireWeaponController.ShowState, 0);

    public override void Tick(float dt)
    {
        if (!Owner.Flags.IsSwimming) Owner.SwitchState(Owner.Idle);
    }

    public override void Exit() => Owner.Animator?.SetInteger(FireWeaponController.ShowState, 1);
}
