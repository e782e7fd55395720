using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Craft;

/// <summary>What a click on the craft button does: start the craft, unlock the recipe, or nothing (it shows why).</summary>
public enum CraftButtonState
{
    Craft = 0,
    Unlock = 1,
    Error = 2,
}
