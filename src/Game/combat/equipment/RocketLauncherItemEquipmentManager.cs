/*
 * Supplies the fire-weapon base with the rocket launcher answers: it takes that single category,
 * finds the matching hands rig, and gives null hands for any other category.
 */
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.Equipment;

public sealed class RocketLauncherItemEquipmentManager : FireWeaponEquipmentManagerBase
{
    protected override string Family => "rocket launchers";

    protected override bool TakesCategory(WeaponCategory category) => category == WeaponCategory.RocketLauncher;

    protected override BaseHandsController? FindHands(WeaponCategory category) =>
        category == WeaponCategory.RocketLauncher ? Owner?.HandsViews?.GetHandsController<RocketLauncherHandsController>() : null;
}
