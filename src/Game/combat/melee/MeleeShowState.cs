/*
 * Picks the starting state of a newly equipped weapon entirely within Enter, so it is passed
 * through without waiting for a tick.
 */
namespace Coastborne.Game.Combat.Melee;

public sealed class MeleeShowState(MeleeWeaponController controller) : MeleeWeaponStateBase(controller)
{
    public override void Enter()
    {
        if (Controller.Flags.IsSwimming)
        {
            Controller.SwitchState(Controller.Hidden);
            return;
        }
        Controller.SetInteger(MeleeWeaponController.ShowState, 1);
        Controller.SwitchState(Controller.Showing);
    }
}
