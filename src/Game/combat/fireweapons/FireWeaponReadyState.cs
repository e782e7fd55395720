/*
 * Starts a series on a trigger press, entering Shot before the press sound plays.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponReadyState(FireWeaponItemState owner) : FireWeaponItemStateBase(owner)
{
    public override void OnFirePressed()
    {
        Owner.SwitchState(Owner.Shot);
        Owner.Sounds.OnFirePressed();
    }
}
