using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Doors, windows and the like, put into the placers of a house.</summary>
public sealed class CustomConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public override bool AcceptsType(Type type) => type == typeof(ItemBase);

    public override bool AcceptsObject(object thing)
    {
        Item = NullItemBase.Instance;
        if (thing is not ItemBase { IsNull: false } item || item.Common.ItemCategory != ItemCategory.HouseCustomConstruction) return false;
        Item = item;
        return true;
    }

    protected override void OnActivate() => ReportNoController("custom constructions");
}
