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
        if (ItemHolderOperations.IsBroken(holder) || item.Common.PlayerUseItemCategory != PlayerUseItemCategory.FireWeapon) return false;
        return CategoryOf(item) is { } category && TakesCategory(category);
    }

    protected override void OnActivate()
    {
        if (CategoryOf(GetItem().Item) is not { } category || FindHands(category) is null) return;
        ReportNoController(Family);
    }

    /// <summary>The weapon category, when the item is a fire weapon with a template of its own name.</summary>
    public static WeaponCategory? CategoryOf(ItemBase item)
    {
        if (item.Common.ItemCategory != ItemCategory.FireWeapon || item.FireWeapon.GetTemplate() is not { } template) return null;
        return template.WeaponCategory;
    }
}
