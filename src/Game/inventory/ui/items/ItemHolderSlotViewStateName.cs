/*
 * Labels the gesture's four states; each state class reports its own.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

public enum ItemHolderSlotViewStateName
{
    Idle = 0,
    Pressed = 1,
    LongTap = 2,
    Drag = 3,
}
