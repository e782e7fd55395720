/*
 * Turns a slot into a readable inventory name and index by comparing references with the
 * inventories the player's root holds. NameOf tries the known owners one after another and falls
 * back to Other; IndexOf looks in the slot's own inventory, or in the clothing set when it has
 * none.
 */
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>The names the logs give a slot's inventory ("Bag", "Pockets", "QuickSlots", "Inbox", ...) and its index there.</summary>
public static class InventoryNames
{
    public const string Bag = "Bag";
    public const string Pockets = "Pockets";
    public const string QuickSlots = "QuickSlots";
    public const string Backpack = "Backpack";
    public const string Clothing = "Clothing";
    public const string Inbox = "Inbox";
    public const string ConstructionInbox = "ConstructionInbox";
    public const string Ground = "Ground";
    public const string Other = "Box";

    public static string NameOf(InventorySlot slot, PlayerInventoryRoot? root)
    {
        var player = root?.Inventory;
        // Tested before the owner, so that the drop slot is named Ground whichever inventory it
        // belongs to.
        if (root is not null && ReferenceEquals(slot, root.DropSlot.Slot)) return Ground;
        var owner = slot.Inventory;
        if (player is null) return Other;
        // Clothing slots are looked for only here, among slots without an owning inventory, so
        // they are found by searching the clothing set.
        if (owner is null) return Contains(player.Clothing.GetClothingSlots(), slot) ? Clothing : Other;
        if (ReferenceEquals(owner, player.Backpack.Bag)) return Bag;
        if (ReferenceEquals(owner, player.Pockets.Inventory)) return Pockets;
        if (ReferenceEquals(owner, player.QuickSlots.Inventory)) return QuickSlots;
        if (ReferenceEquals(owner, player.Backpack.BackpackSlotInventory)) return Backpack;
        // The owner is not null at this point, so a player without an inbox gives null on the
        // right and simply does not match.
        if (ReferenceEquals(owner, player.Inbox?.Inbox.Inventory)) return Inbox;
        if (ReferenceEquals(owner, player.ConstructionInbox?.Inbox.Inventory)) return ConstructionInbox;
        return Other;
    }

    /// <summary>The slot's place in its inventory or clothing set; −1 when it is in neither.</summary>
    public static int IndexOf(InventorySlot slot, PlayerInventoryRoot? root)
    {
        if (slot.Inventory is { } owner) return IndexIn(owner.GetSlots(), slot);
        return root is null ? -1 : IndexIn(root.Inventory.Clothing.GetClothingSlots(), slot);
    }

    private static bool Contains(IReadOnlyList<InventorySlot> slots, InventorySlot slot) => IndexIn(slots, slot) >= 0;

    /// <summary>
    /// Compares by reference, because the question is which slot this is, not whether two slots
    /// hold the same. A linear search; −1 when absent.
    /// </summary>
    private static int IndexIn(IReadOnlyList<InventorySlot> slots, InventorySlot slot)
    {
        for (int i = 0; i < slots.Count; i++)
            if (ReferenceEquals(slots[i], slot)) return i;
        return -1;
    }
}
