/*
 * Carries a slot's item with the pointer by driving the shared InventorySlot.TransferController
 * and the controller's drag object. Enter starts at None, the first HandleDrag that can open a
 * transfer moves to OnDrag, and HandleDragEnd or Exit closes it. DragState records whether this
 * state has a transfer open, so whichever of the two closes it first sets None and the other then
 * does nothing.
 */
using System.Numerics;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Ui.Items;

/// <summary>
/// A press that moved: it carries the slot's item once a delta lets the transfer begin. Leaving this state any
/// other way than a drop (a release before the drag end, a reset, Escape) puts the item back.
/// </summary>
public sealed class ItemHolderSlotViewStateDrag : ItemHolderSlotViewState
{
    public ItemHolderSlotViewStateDrag(ItemHolderSlotInteractionController controller) : base(controller) { }

    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.Drag;

    public DragState DragState { get; private set; }

    public override void Enter()
    {
        DragState = DragState.None;
        if (Controller.CurrentView is not { } view || !view.CanDrag()) Controller.ChangeState(Controller.Idle);
    }

    public override void Exit()
    {
        // After a drag end the state is already None, so a finished drop is not cancelled on the
        // way out.
        if (DragState != DragState.OnDrag) return;
        DragState = DragState.None;
        Controller.DragObject?.HideDragObject();
        InventorySlot.TransferController.CancelTransfer();
    }

    public override void HandlePress(bool pressed)
    {
        if (!pressed) Controller.ChangeState(Controller.Idle);
    }

    public override void HandleDrag(Vector2 delta)
    {
        // Tried again on each delta until a transfer begins; the delta that begins it also moves
        // the drag object.
        if (DragState == DragState.None) TryBegin();
        if (DragState == DragState.OnDrag) Controller.DragObject?.MoveBy(delta);
    }

    public override void HandleDragEnd(IItemHolderSlotView? dropTarget)
    {
        if (DragState != DragState.OnDrag) return;
        // Cleared before the drop, so an Exit that runs during it finds nothing to cancel.
        DragState = DragState.None;
        Controller.DragObject?.HideDragObject();
        var transfer = InventorySlot.TransferController;
        if (dropTarget?.GetSlot() is { } target) Controller.Drop(target);
        else transfer.CancelTransfer();
    }

    private void TryBegin()
    {
        if (Controller.CurrentView is not { } view || view.GetSlot() is not { } slot) return;
        // An empty slot is turned away only when it is also not Active.
        if (slot.IsEmpty() && !slot.Active) return;
        var transfer = InventorySlot.TransferController;
        if (!transfer.BeginTransfer(slot)) return;
        DragState = DragState.OnDrag;
        var dragged = transfer.GetDraggedHolder();
        Controller.DragObject?.ShowItem(dragged, view.GetRootTransform().Position);
    }
}
