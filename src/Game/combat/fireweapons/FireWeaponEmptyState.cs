/*
 * Answers a trigger press with the empty-trigger sound and moves to Ready once rounds are loaded.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponEmptyState(FireWeaponItemState owner) : FireWeaponItemStateBase(owner)
{
    public override void OnFirePressed() => Owner.Sounds.OnEmptyTrigger();

    public override void OnAmmoChanged()
    {
        if (Owner.GetAmmo() > 0) Owner.SwitchState(Owner.Ready);
    }
}
