/*
 * Puts rifles, shotguns, grenade launchers, arrow launchers and sniper rifles into the one rifle
 * hands rig.
 */
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.Equipment;

public sealed class RifleItemEquipmentManager : FireWeaponEquipmentManagerBase
{
    protected override string Family => "rifles";

    protected override bool TakesCategory(WeaponCategory category) => category is WeaponCategory.Rifle or WeaponCategory.Shotgun
        or WeaponCategory.GrenadeLauncher or WeaponCategory.ArrowLauncher or WeaponCategory.SniperRifle;

    /// <summary>
    /// Reuses TakesCategory, so a category added there gets these hands too, and others get null.
    /// </summary>
    protected override BaseHandsController? FindHands(WeaponCategory category) =>
        TakesCategory(category) ? Owner?.HandsViews?.GetHandsController<RifleHandsController>() : null;
}
