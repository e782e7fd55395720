/*
 * Tells whether a drag from a slot currently carries an item.
 */
namespace Coastborne.Game.Ui.Items;

public enum DragState
{
    None = 0,
    OnScrollViewDrag = 1,
    OnDrag = 2,
}
