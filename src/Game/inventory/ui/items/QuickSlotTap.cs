using Coastborne.Game.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A tap on a quick slot, from the HUD or the number keys: food is eaten, anything else goes to the hands.</summary>
public static class QuickSlotTap
{
    public static void Use(InventorySlot slot)
    {
        if (PlayerItemsLink.Inventory is not { } inventory) return;
        if (inventory.QuickSlots.UseQuickSlot(slot, PlayerItemsLink.Hands())) slot.SetSelected(true);
    }

    public static void UseAt(int index)
    {
        if (PlayerItemsLink.Inventory is not { } inventory) return;
        var slots = inventory.QuickSlots.Inventory.GetSlots();
        if (index >= 0 && index < slots.Count) Use(slots[index]);
    }

    /// <summary>The wheel: the selection moves one quick slot on or back, wrapping round the bar.</summary>
    public static void Step(int direction)
    {
        if (PlayerItemsLink.Inventory is not { } inventory || direction == 0) return;
        var slots = inventory.QuickSlots.Inventory.GetSlots();
        if (slots.Count == 0) return;
        int current = -1;
        if (inventory.QuickSlots.GetSelectedQuickSlot() is { } selected)
            for (int i = 0; i < slots.Count; i++)
                if (ReferenceEquals(slots[i], selected)) current = i;
        int next = current < 0 ? (direction > 0 ? 0 : slots.Count - 1) : ((current + Math.Sign(direction)) % slots.Count + slots.Count) % slots.Count;
        Use(slots[next]);
    }
}
