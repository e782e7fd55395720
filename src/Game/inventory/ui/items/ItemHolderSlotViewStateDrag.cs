/*
 * Carries out the drag part of the slot gesture, either scrolling a list or moving an item. Enter
 * refuses views that cannot be dragged, and HandleDrag feeds deltas to Decide until it settles on
 * one of the two. HandleDragEnd finishes a drop, while Exit undoes whatever is still in progress.
 * DragState is what those methods share: it must be back at None once a drag is settled, or Exit
 * would cancel it.
 */
using System.Numerics;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// A press that moved: it carries the slot's item once a delta lets the transfer begin. Leaving this state any
/// other way than a drop (a release before the drag end, a reset, Escape) puts the item back.
/// </summary>
public sealed class ItemHolderSlotViewStateDrag : ItemHolderSlotViewState
{
    public const float VerticalDegrees = 15f;

    private UiScrollView? scrollView;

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
        // Only unfinished work is undone here, since HandleDragEnd has already reset DragState
        // after a normal end.
        if (DragState == DragState.OnScrollViewDrag) scrollView?.Press(false);
        else if (DragState == DragState.OnDrag)
        {
            Controller.DragObject?.HideDragObject();
            InventorySlot.TransferController.CancelTransfer();
        }
        DragState = DragState.None;
        scrollView = null;
    }

    public override void HandlePress(bool pressed)
    {
        if (!pressed) Controller.ChangeState(Controller.Idle);
    }

    public override void HandleDrag(Vector2 delta)
    {
        // While nothing has begun, each delta tries again, and the delta that settles the choice
        // is also applied just below.
        if (DragState == DragState.None) Decide(delta);
        if (DragState == DragState.OnScrollViewDrag) scrollView?.Drag(delta);
        else if (DragState == DragState.OnDrag) Controller.DragObject?.MoveBy(delta);
    }

    public override void HandleDragEnd(IItemHolderSlotView? dropTarget)
    {
        if (DragState == DragState.OnScrollViewDrag)
        {
            DragState = DragState.None;
            scrollView?.Press(false);
            scrollView = null;
            return;
        }
        if (DragState != DragState.OnDrag) return;
        // Cleared before the drop so that the Exit that follows does not cancel a transfer already
        // handled.
        DragState = DragState.None;
        Controller.DragObject?.HideDragObject();
        var transfer = InventorySlot.TransferController;
        if (dropTarget?.GetSlot() is { } target) Controller.Drop(target);
        else transfer.CancelTransfer();
    }

    /// <summary>Within 15° of straight up or down, a slot in a list scrolls the list; otherwise the item is carried.</summary>
    public static bool IsVertical(Vector2 delta)
    {
        // A zero delta has no direction and would divide zero by zero below, so it counts as
        // vertical.
        if (delta.LengthSquared() < 1e-30f) return true;
        // Angle away from the vertical axis, up and down alike: (1, 4) gives about 14° and
        // scrolls, (1, 3) gives about 18° and carries the item.
        float angle = MathF.Acos(Math.Clamp(Math.Abs(delta.Y) / delta.Length(), 0f, 1f)) * 180f / MathF.PI;
        return angle <= VerticalDegrees;
    }

    private void Decide(Vector2 delta)
    {
        if (Controller.CurrentView?.GetScrollView() is { } list && IsVertical(delta))
        {
            DragState = DragState.OnScrollViewDrag;
            scrollView = list;
            list.Press(true);
            return;
        }
        TryBegin();
    }

    private void TryBegin()
    {
        if (Controller.CurrentView is not { } view || view.GetSlot() is not { } slot) return;
        if (slot.IsEmpty() && !slot.Active) return;
        var transfer = InventorySlot.TransferController;
        // A refused transfer leaves DragState at None, so a later delta may try again.
        if (!transfer.BeginTransfer(slot)) return;
        DragState = DragState.OnDrag;
        var dragged = transfer.GetDraggedHolder();
        Controller.DragObject?.ShowItem(dragged, view.GetRootTransform().Position);
    }
}
