using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>Something on screen that stands for one inventory slot: a drag source, a drop target or both.</summary>
public interface IItemHolderSlotView
{
    InventorySlot? GetSlot();

    Transform GetRootTransform();

    /// <summary>The list the view scrolls with, or none for a fixed grid.</summary>
    UiScrollView? GetScrollView();

    bool CanDrag();

    void OnClick();
}
