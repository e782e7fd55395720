/*
 * Only routes: Enter goes to Hidden when the player is swimming, otherwise sets ShowState to 1 and
 * goes on to Showing.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponViewShowState(FireWeaponController owner) : FireWeaponViewStateBase(owner)
{
    public override void Enter()
    {
        if (Owner.Flags.IsSwimming)
        {
            Owner.SwitchState(Owner.Hidden);
            return;
        }
        Owner.Animator?.SetInteger(FireWeaponController.ShowState, 1);
        Owner.SwitchState(Owner.Showing);
    }
}
