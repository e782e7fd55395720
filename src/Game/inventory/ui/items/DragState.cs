/*
 * Tells apart no drag, a scroll view drag and OnDrag.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

public enum DragState
{
    None = 0,
    OnScrollViewDrag = 1,
    OnDrag = 2,
}
