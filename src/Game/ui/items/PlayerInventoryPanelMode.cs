/*
 * Names the inventory panel's two modes; Inbox is the enum's default.
 */
namespace Coastborne.Game.Ui.Items;

public enum PlayerInventoryPanelMode
{
    Inbox = 0,
    CustomPanel = 1,
}
