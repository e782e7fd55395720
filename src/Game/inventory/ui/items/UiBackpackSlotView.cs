/*
 * Binds the first slot of the player's backpack inventory and mirrors it in the outline and on the
 * preview figure. Two paths lead to RefreshBackpackSlot: OnItemSet, when the slot's item changes,
 * and the nested listener, when the backpack controller reports a new state.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The backpack slot beside the figure: an outline while empty, and the backpack shown on the figure's back.</summary>
public sealed class UiBackpackSlotView : ItemHolderSlotViewController
{
    /// <summary>
    /// Kept so that OnRelease unsubscribes from the same controller OnInit subscribed to.
    /// </summary>
    private BackpackController? backpack;
    private readonly BackpackListener listener;

    public UiBackpackSlotView() => listener = new BackpackListener(this);

    public SceneObject? BackgroundIcon { get; set; }

    public HumanCharacterVisualsController? Preview { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        backpack = PlayerItemsLink.Inventory?.Backpack;
        if (backpack is null) return;
        backpack.AddListener(listener);
        // BindSlot calls OnItemSet, so this also draws the first state.
        BindSlot(backpack.BackpackSlotInventory.GetSlots()[0]);
    }

    protected override void OnRelease()
    {
        backpack?.RemoveListener(listener);
        base.OnRelease();
    }

    /// <summary>
    /// A plain click selects nothing here; Shift+click still moves the stack, as OnClick handles
    /// that before it calls Select.
    /// </summary>
    protected override void Select() { }

    protected override void OnItemSet() => RefreshBackpackSlot();

    public void RefreshBackpackSlot()
    {
        if (GetSlot() is not { } slot) return;
        BackgroundIcon?.SetActive(slot.IsEmpty());
        if (Preview is null) return;
        if (slot.IsEmpty()) Preview.HideBackpack();
        else Preview.ShowEquippedItem(slot.Holder.Item);
    }

    /// <summary>
    /// A separate object, because the view's own OnModelViewEvent already serves the slot's events.
    /// </summary>
    private sealed class BackpackListener(UiBackpackSlotView owner) : IModelViewEventListener
    {
        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
        {
            if (name == BackpackController.ControllerStateChanged) owner.RefreshBackpackSlot();
        }
    }
}
