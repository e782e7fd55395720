/*
 * Ties one garment slot to the player's clothing slot for its wear point, and redraws that spot on
 * the preview figure when the slot's item is set or the owning widget asks for it.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A garment slot beside the figure (head, body, legs, feet); items are dressed by dropping them here.</summary>
public sealed class UiClothingSlotView : EquipmentSlotViewController
{
    public HumanCharacterVisualsController? Preview { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        var slots = PlayerItemsLink.Inventory?.Clothing.GetClothingSlots();
        // The wear point's number is one higher than its list index, so 1 takes slots[0]; 0 gives
        // -1, fails the range check and leaves the view unbound.
        int index = (int)WearPoint - 1;
        if (slots is not null && index >= 0 && index < slots.Count) BindSlot(slots[index]);
    }

    protected override void Select() { }

    protected override void OnItemSet() => RefreshPreviewForSlot();

    public void RefreshPreviewForSlot()
    {
        if (Preview is null || GetSlot() is not { } slot) return;
        if (slot.IsEmpty()) Preview.RemoveClothing(WearPoint);
        else Preview.ShowEquippedItem(slot.Holder.Item);
    }
}
