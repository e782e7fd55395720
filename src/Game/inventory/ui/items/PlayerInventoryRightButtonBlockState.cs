/*
 * Four contents for a button block, Empty being the default value.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

public enum PlayerInventoryRightButtonBlockState
{
    Empty = 0,
    EquipmentPanel = 1,
    InventoryPanel = 2,
    InboxPanel = 3,
}
