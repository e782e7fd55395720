using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// The one gesture all slot views share: a tap selects, a long press (or, on the desktop, resting the pointer)
/// shows the tooltip, a drag carries the item to another slot. Reports from views other than the one the
/// gesture began on are ignored, so only one gesture runs at a time.
/// </summary>
public sealed class ItemHolderSlotInteractionController
{
    public const float HoverTooltipSeconds = 0.5f;

    private static ItemHolderSlotInteractionController? shared;

    private IItemHolderSlotView? hovered;
    private float hoverTime;
    private bool hoverTooltipShown;

    public ItemHolderSlotInteractionController()
    {
        Idle = new ItemHolderSlotViewStateIdle(this);
        Pressed = new ItemHolderSlotViewStatePressed(this);
        LongTap = new ItemHolderSlotViewStateLongTap(this);
        Drag = new ItemHolderSlotViewStateDrag(this);
        Current = Idle;
    }

    public static ItemHolderSlotInteractionController Shared => shared ??= new ItemHolderSlotInteractionController();

    public ItemHolderSlotViewStateIdle Idle { get; }

    public ItemHolderSlotViewStatePressed Pressed { get; }

    public ItemHolderSlotViewStateLongTap LongTap { get; }

    public ItemHolderSlotViewStateDrag Drag { get; }

    public ItemHolderSlotViewState Current { get; private set; }

    public IItemHolderSlotView? CurrentView { get; private set; }

    public SlotTooltips Tooltips { get; } = new();

    /// <summary>The floating icon of a dragged item; none draws nothing.</summary>
    public IItemDragVisual? DragObject { get; set; }

    /// <summary>Touches on the screen now; more than one cancels the gesture.</summary>
    public Func<int> TouchCount { get; set; } = static () => 0;

    public void HandlePress(IItemHolderSlotView view, bool pressed)
    {
        if (pressed && Current == Idle)
        {
            HideHoverTooltip();
            CurrentView = view;
        }
        if (ReferenceEquals(view, CurrentView)) Current.HandlePress(pressed);
    }

    public void HandleDragStart(IItemHolderSlotView view)
    {
        if (ReferenceEquals(view, CurrentView)) Current.HandleDragStart();
    }

    public void HandleDrag(IItemHolderSlotView view, Vector2 delta)
    {
        if (ReferenceEquals(view, CurrentView)) Current.HandleDrag(delta);
    }

    public void HandleDragEnd(IItemHolderSlotView view, IItemHolderSlotView? dropTarget)
    {
        if (ReferenceEquals(view, CurrentView)) Current.HandleDragEnd(dropTarget);
    }

    /// <summary>The pointer came over (or left) a slot view: resting on it while idle shows its tooltip.</summary>
    public void HandleHover(IItemHolderSlotView view, bool over)
    {
        if (over)
        {
            if (ReferenceEquals(hovered, view)) return;
            HideHoverTooltip();
            hovered = view;
            hoverTime = 0f;
        }
        else if (ReferenceEquals(hovered, view))
        {
            HideHoverTooltip();
            hovered = null;
        }
    }

    public void Tick(float deltaTime)
    {
        Current.HandleTick(deltaTime);
        if (TouchCount() > 1) Reset();
        if (hovered is null || Current != Idle || hoverTooltipShown) return;
        hoverTime += deltaTime;
        if (hoverTime <= HoverTooltipSeconds) return;
        hoverTooltipShown = true;
        Tooltips.Show(hovered);
    }

    /// <summary>Leaves the gesture cleanly: a dragged item goes back, a tooltip closes.</summary>
    public void Reset()
    {
        if (Current != Idle) ChangeState(Idle);
        CurrentView = null;
        HideHoverTooltip();
        hovered = null;
    }

    public void ClickCurrentView() => CurrentView?.OnClick();

    public void ChangeState(ItemHolderSlotViewState state)
    {
        Current.Exit();
        Current = state;
        state.Enter();
    }

    /// <summary>Drops the dragged item on a slot and logs what the drop did.</summary>
    public void Drop(InventorySlot target)
    {
        var transfer = InventorySlot.TransferController;
        var source = transfer.GetSourceSlot();
        var dragged = transfer.GetDraggedHolder();
        var type = transfer.Evaluate(target).Type;
        string item = dragged.Item.GetName();
        int amount = dragged.GetAmount();
        transfer.DropOn(target);
        if (source is null) return;
        var root = PlayerItemsLink.Root();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Item transfer {0} {1} x{2}: {3} slot {4} -> {5} slot {6}", type, item, amount,
            InventoryNames.NameOf(source, root), InventoryNames.IndexOf(source, root), InventoryNames.NameOf(target, root), InventoryNames.IndexOf(target, root)));
    }

    private void HideHoverTooltip()
    {
        if (hoverTooltipShown) Tooltips.Hide(hovered);
        hoverTooltipShown = false;
        hoverTime = 0f;
    }

    internal static void ResetForTests() => shared = null;
}
