/*
 * Gives the inherited CreateWeaponView this rig's placer; aiming and reloading stay as the base
 * class has them.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

public sealed class RocketLauncherHandsController : FireWeaponHandsController
{
    public SceneObject? _rocketLauncherWeaponPlacer { get; set; }

    public override SceneObject? CreateItemView(ItemHolder holder) => CreateWeaponView(holder, _rocketLauncherWeaponPlacer);
}
