/*
 * Waits for a press on a slot and hands it to the Pressed state; a release or drag arriving here
 * falls through to the base class's empty hooks.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

public sealed class ItemHolderSlotViewStateIdle : ItemHolderSlotViewState
{
    public ItemHolderSlotViewStateIdle(ItemHolderSlotInteractionController controller) : base(controller) { }

    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.Idle;

    public override void HandlePress(bool pressed)
    {
        if (pressed) Controller.ChangeState(Controller.Pressed);
    }
}
