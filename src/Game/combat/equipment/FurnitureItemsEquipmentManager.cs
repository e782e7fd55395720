using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Decor items placed on a plot; placed furniture joins once the building subsystem has it.</summary>
public sealed class FurnitureItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public override bool AcceptsType(Type type) => type == typeof(ItemBase);

    public override bool AcceptsObject(object thing)
    {
        Item = NullItemBase.Instance;
        if (thing is not ItemBase { IsNull: false } item || item.Common.ItemCategory != ItemCategory.HouseDecorObject) return false;
        Item = item;
        return true;
    }

    protected override void OnActivate() => ReportNoController("furniture");
}
