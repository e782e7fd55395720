using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Tools held in the hand for their use, not their blow: bow, fishing rod, electric link tool, condition scanner, furniture packer and map.</summary>
public sealed class HandToolsEquipmentManager : ItemHolderEquipmentManagerBase
{
    protected override bool AcceptsItem(ItemHolder holder) =>
        !ItemHolderOperations.IsBroken(holder) && holder.Item.Common.PlayerUseItemCategory == PlayerUseItemCategory.SpecialTool;

    protected override void OnActivate()
    {
        switch (GetItem().Item.Common.ItemCategory)
        {
            case ItemCategory.ElectricalWorkItem:
            case ItemCategory.ConditionScanItem:
            case ItemCategory.FurniturePackerItem:
            case ItemCategory.MapNavigation:
            case ItemCategory.FishingRod:
            case ItemCategory.Bow:
                ReportNoController("special tools");
                break;
        }
    }
}
