using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The area an item is dropped on to put it on the ground in front of the player; never a drag source.</summary>
public sealed class UiDropItemView : UiBaseWidgetView, IItemHolderSlotView
{
    private InventorySlot? slot;

    protected override void OnInit(UiParams? parameters) => slot = PlayerItemsLink.Root()?.DropSlot.Slot;

    public InventorySlot? GetSlot() => slot;

    public Transform GetRootTransform() => Transform;

    public UiScrollView? GetScrollView() => null;

    public bool CanDrag() => false;

    public void OnClick() { }
}
