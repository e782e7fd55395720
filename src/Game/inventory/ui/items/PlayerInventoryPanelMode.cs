/*
 * Tells the inbox, the enum's default value, from a custom panel.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

public enum PlayerInventoryPanelMode
{
    Inbox = 0,
    CustomPanel = 1,
}
