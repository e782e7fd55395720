/*
 * Adds the pistol's own state to the shared gun rig: an equipped flag, and aim and reload as
 * animator integers, 1 for on and 0 for off. Its model goes under the right-hand placer.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

public sealed class PistolHandsController : FireWeaponHandsController
{
    public SceneObject? _pistolWeaponRightHandPlacer { get; set; }

    public bool IsEquipped { get; private set; }

    public override void OnEquip() => IsEquipped = true;

    public override void OnUnequip() => IsEquipped = false;

    public override void SetAim(bool aim) => SetAimAndReloadStates("AimState", aim);

    public override void SetReload(bool reload) => SetAimAndReloadStates("ReloadState", reload);

    public override SceneObject? CreateItemView(ItemHolder holder) => CreateWeaponView(holder, _pistolWeaponRightHandPlacer);
}
