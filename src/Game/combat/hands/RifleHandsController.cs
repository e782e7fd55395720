/*
 * Routes aiming and reloading through one inherited helper, differing only in the state name, and
 * builds the rifle's view at its own placer.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

public sealed class RifleHandsController : FireWeaponHandsController
{
    public SceneObject? _rifleWeaponPlacer { get; set; }

    public override void SetAim(bool aim) => SetAimAndReloadStates("AimState", aim);

    public override void SetReload(bool reload) => SetAimAndReloadStates("ReloadState", reload);

    public override SceneObject? CreateItemView(ItemHolder holder) => CreateWeaponView(holder, _rifleWeaponPlacer);
}
