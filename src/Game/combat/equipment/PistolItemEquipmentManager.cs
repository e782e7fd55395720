/*
 * Supplies the fire-weapon base with the pistol answers: it takes only the Pistol category and
 * looks up the pistol hands through the owner's rigs.
 */
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Combat.Equipment;

public sealed class PistolItemEquipmentManager : FireWeaponEquipmentManagerBase
{
    protected override string Family => "pistols";

    protected override bool TakesCategory(WeaponCategory category) => category == WeaponCategory.Pistol;

    protected override BaseHandsController? FindHands(WeaponCategory category) => Owner?.HandsViews?.GetHandsController<PistolHandsController>();
}
