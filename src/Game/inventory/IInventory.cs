using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory;

/// <summary>An ordered list of slots of one layer, as the inventory operations see it: a plain inventory or the player's set.</summary>
public interface IInventory
{
    InventoryLayer GetLayer();

    IReadOnlyList<InventorySlot> GetSlots();

    /// <summary>A new empty slot at the end; none where the slot list is fixed.</summary>
    InventorySlot? AddSlot();

    void RemoveSlotAt(int index);

    void SetSlotRequirement(SlotRequirement requirement);

    SlotRequirement GetSlotRequirement();

    void NotifyChanged(string reason);

    void RaiseEvent(string name);

    void AddChangeListener(IInventoryChangeListener listener);

    void RemoveChangeListener(IInventoryChangeListener listener);
}
