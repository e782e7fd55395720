/*
 * Chooses, on entry, what follows a shot: Empty without rounds, another shot while a non-single
 * weapon's trigger is held, otherwise Ready.
 */
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponAfterShotState(FireWeaponItemState owner) : FireWeaponItemStateBase(owner)
{
    public override void Enter()
    {
        if (Owner.GetAmmo() == 0)
        {
            Owner.SwitchState(Owner.Empty);
            Owner.Sounds.OnSeriesEnd();
            return;
        }
        if (Owner.Template?.FireType != FireType.Single && Owner.TriggerHeld)
        {
            // The series goes on, so OnSeriesEnd is not called and a looping shot sound keeps
            // playing.
            Owner.SwitchState(Owner.Shot);
            return;
        }
        Owner.SwitchState(Owner.Ready);
        Owner.Sounds.OnSeriesEnd();
    }
}
