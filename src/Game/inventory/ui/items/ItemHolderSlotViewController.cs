using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// One inventory slot on screen: background by state, the item, and the pointer turned into the shared slot
/// gesture. Right click uses a consumable; Shift+click moves the stack to the other side of the screen.
/// </summary>
public class ItemHolderSlotViewController : UiBaseWidgetView, IItemHolderSlotView, IModelViewEventListener,
    IUiPressHandler, IUiDragHandler, IUiHoverHandler, IUiRightClickHandler, IUiScrollHandler
{
    public const string NoSlotMessage = "No linked ItemHolder slot!";

    private InventorySlot? slot;
    private UiScrollView? scrollView;

    public UiItemHolderView? ItemHolderView { get; set; }

    /// <summary>The slot's background, coloured by the slot's state.</summary>
    public UiSelectableSpriteView? SelectableView { get; set; }

    /// <summary>The outline of what the slot takes, on slots with a requirement.</summary>
    public UiItemHolderSlotRequirementView? RequirementView { get; set; }

    /// <summary>Where Shift+click sends a slot's stack; set by the open inventory screen, none elsewhere.</summary>
    public static Func<InventorySlot, IInventory?>? QuickMoveTarget { get; set; }

    public static ItemHolderSlotInteractionController InteractionController => ItemHolderSlotInteractionController.Shared;

    protected Color NormalColor { get; set; }

    protected Color SelectedColor { get; set; }

    protected Color InactiveColor { get; set; }

    public InventorySlot? GetSlot() => slot;

    public Transform GetRootTransform() => Root.Transform;

    public UiScrollView? GetScrollView() => scrollView;

    /// <summary>Set by a scrolling list for the views it pools: vertical drags and the wheel scroll it.</summary>
    public void SetScrollView(UiScrollView? view) => scrollView = view;

    public void OnScroll(float delta) => scrollView?.Scroll(delta);

    public bool CanDrag() => IsDraggable();

    public void OnClick()
    {
        if (slot is not null && UiRoot.FindFirst()?.Input.IsShiftHeld == true && QuickMoveTarget?.Invoke(slot) is { } target)
        {
            InventoryOperations.TryQuickMove(target, slot);
            return;
        }
        Select();
    }

    protected override void OnPostInit()
    {
        ItemHolderView?.Init(this);
        SetupColors();
        SelectableView?.SetColors(NormalColor, SelectedColor, InactiveColor);
    }

    protected override void OnShow()
    {
        slot?.AddListener(this);
        RefreshView();
    }

    protected override void OnHide() => slot?.RemoveListener(this);

    protected override void OnRelease() => slot?.RemoveListener(this);

    public void BindSlot(InventorySlot? newSlot)
    {
        slot?.RemoveListener(this);
        slot = newSlot;
        if (ShownFlag) slot?.AddListener(this);
        RequirementView?.BindRequirement(newSlot);
        OnItemSet();
        RefreshView();
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (name == InventorySlot.OnSetItem) OnItemSet();
        RefreshView();
    }

    public void RefreshView()
    {
        if (slot is null)
        {
            Log.Warning(NoSlotMessage);
            ItemHolderView?.Show(Holders.NullItemHolder.Instance);
            return;
        }
        if (!slot.Active) SelectableView?.ShowInactive();
        else if (slot.Selected) SelectableView?.ShowSelected();
        else SelectableView?.ShowNormal();
        ItemHolderView?.Show(slot.Holder);
    }

    public const string UnselectedColorKey = "item_holder_unselected";
    public const string SelectedColorKey = "item_holder_selected";
    public const string InactiveColorKey = "item_holder_slot_inactive";

    /// <summary>The background's three colours from the colour scheme.</summary>
    protected virtual void SetupColors()
    {
        NormalColor = ColorSchemeManager.GetColor(UnselectedColorKey);
        SelectedColor = ColorSchemeManager.GetColor(SelectedColorKey);
        InactiveColor = ColorSchemeManager.GetColor(InactiveColorKey);
    }

    protected virtual void Select()
    {
        if (slot is { Active: true }) slot.SetSelected(true);
    }

    protected virtual void OnItemSet() { }

    protected virtual bool IsDraggable() => true;

    /// <summary>The right button uses what can be used at once (food, drink, medicine).</summary>
    public virtual void OnRightClick()
    {
        if (slot is null || slot.IsEmpty() || PlayerItemsLink.Inventory is not { } inventory) return;
        inventory.Consumables.TryUse(slot.Holder);
    }

    public void OnPress(bool pressed) => InteractionController.HandlePress(this, pressed);

    public void OnDragStart() => InteractionController.HandleDragStart(this);

    public void OnDrag(Vector2 screenDelta) => InteractionController.HandleDrag(this, screenDelta);

    public void OnDragEnd() => InteractionController.HandleDragEnd(this, DropTargetView());

    public void OnHover(bool over) => InteractionController.HandleHover(this, over);

    /// <summary>The slot view under the pointer at release, read from the toolkit's drop target.</summary>
    public static IItemHolderSlotView? DropTargetView()
    {
        var target = UiRoot.FindFirst()?.Input.DropTarget;
        return target?.GetComponent<IItemHolderSlotView>();
    }
}
