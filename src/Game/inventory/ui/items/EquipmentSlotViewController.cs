using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A slot view for one place on the body: what it holds is worn there.</summary>
public class EquipmentSlotViewController : ItemHolderSlotViewController
{
    public WearPoint WearPoint { get; set; } = WearPoint.Head;
}
