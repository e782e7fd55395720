using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>What the craft screen's right side shows; it follows the controller's state.</summary>
public enum CraftPanelState
{
    CraftSettings = 0,
    CraftInProgress = 1,
}
