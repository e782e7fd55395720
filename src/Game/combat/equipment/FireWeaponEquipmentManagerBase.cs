/*
 * Equips fire weapons whose category the subclass takes, with one controller for them all and a
 * hands rig that the subclass finds by category. The base class keeps the accepted stack;
 * activation reads it back, looks up its category again and sets the controller up before starting
 * it.
 */
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Fire weapons of some categories: not broken, with fire-weapon properties, shown by one hands rig.</summary>
public abstract class FireWeaponEquipmentManagerBase : ItemHolderEquipmentManagerBase
{
    protected abstract bool TakesCategory(WeaponCategory category);

    protected abstract BaseHandsController? FindHands(WeaponCategory category);

    protected abstract string Family { get; }

    protected override bool AcceptsItem(ItemHolder holder)
    {
        var item = holder.Item;
        // Two separate fields must both say fire weapon: the use category here and the item
        // category in CategoryOf.
        if (ItemHolderOperations.IsBroken(holder) || item.Common.PlayerUseItemCategory != PlayerUseItemCategory.FireWeapon) return false;
        // An item without a weapon template gives null and fails the pattern, so TakesCategory is
        // only asked about a real category.
        return CategoryOf(item) is { } category && TakesCategory(category);
    }

    public FireWeaponController? Controller { get; private set; }

    protected override void OnCreate()
    {
        if (Owner?.Player is { } player) Controller = new FireWeaponController(player);
    }

    protected override void OnActivate()
    {
        if (CategoryOf(GetItem().Item) is not { } category) return;
        // Without a player at Bind, or with a rig of another class, no weapon starts and the
        // family is logged once.
        if (Controller is null || FindHands(category) is not FireWeaponHandsController hands)
        {
            ReportNoController(Family);
            return;
        }
        Controller.Setup(GetItem(), hands);
        Controller.Activate();
    }

    protected override void OnDeactivate() => Controller?.Deactivate();

    protected override void OnCancelAction() => Controller?.CancelAction();

    protected override void OnTick(float dt) => Controller?.Tick(dt);

    /// <summary>The weapon category, when the item is a fire weapon with a template of its own name.</summary>
    public static WeaponCategory? CategoryOf(ItemBase item)
    {
        if (item.Common.ItemCategory != ItemCategory.FireWeapon || item.FireWeapon.GetTemplate() is not { } template) return null;
        return template.WeaponCategory;
    }
}
