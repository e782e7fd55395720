/*
 * Leaves on entry: to Ready with a round loaded, otherwise to Empty.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponCheckAmmoState(FireWeaponItemState owner) : FireWeaponItemStateBase(owner)
{
    public override void Enter() => Owner.SwitchState(Owner.GetAmmo() > 0 ? Owner.Ready : Owner.Empty);
}
