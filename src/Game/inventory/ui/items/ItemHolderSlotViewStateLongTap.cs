/*
 * Shows the tooltip for as long as this state is current. Exit hides it, so release and drag start
 * only have to change state.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A press held past the long-tap time: the tooltip shows until release or drag.</summary>
public sealed class ItemHolderSlotViewStateLongTap : ItemHolderSlotViewState
{
    public ItemHolderSlotViewStateLongTap(ItemHolderSlotInteractionController controller) : base(controller) { }

    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.LongTap;

    public override void Enter() => Controller.Tooltips.Show(Controller.CurrentView);

    public override void Exit() => Controller.Tooltips.Hide(Controller.CurrentView);

    public override void HandlePress(bool pressed)
    {
        // Unlike a release in the Pressed state, this one sends no click, so a long tap does not
        // select the slot.
        if (!pressed) Controller.ChangeState(Controller.Idle);
    }

    public override void HandleDragStart() => Controller.ChangeState(Controller.Drag);
}
