using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The five quick slots from which tools and weapons go into the hands; the selected one is the game's selected slot.</summary>
public sealed class QuickSlots
{
    public const int SlotCount = 5;

    private QuickSlotsSaveModel? record;

    public QuickSlots(ConsumableItemUser consumables) => Consumables = consumables;

    public Inventory Inventory { get; private set; } = new(SlotCount, InventoryLayer.Base);

    public ConsumableItemUser Consumables { get; }

    public Inventory GetQuickSlotInventory() => Inventory;

    public void CreateNew(StartingInventory kit)
    {
        Inventory = new Inventory(SlotCount, InventoryLayer.Base);
        StartingKitFiller.Add(Inventory, kit.QuickSlots);
    }

    /// <summary>A record without slots brings the starting items back; then the saved selection.</summary>
    public void Restore(QuickSlotsSaveModel? saved, StartingInventory kit)
    {
        record = saved ?? new QuickSlotsSaveModel();
        if (record.QuickSlotsInventory is { Slots.Count: > 0 } inventory)
        {
            Inventory = new Inventory(inventory);
            InventoryOperations.Resize(Inventory, SlotCount);
        }
        else
        {
            CreateNew(kit);
        }
        SelectSlotAt(record.SelectedQuickSlot);
    }

    public QuickSlotsSaveModel ToSaveModel()
    {
        record ??= new QuickSlotsSaveModel();
        record.QuickSlotsInventory = InventoryOperations.ToSaveModel(Inventory);
        record.SelectedQuickSlot = GetSelectedQuickSlot() is { } selected ? IndexOf(selected) : -1;
        return record;
    }

    public void SelectSlotAt(int i)
    {
        if (i >= 0 && i < Inventory.GetSlotCount()) Inventory.GetSlots()[i].SetSelected(true);
    }

    public InventorySlot? GetSelectedQuickSlot() =>
        InventorySlot.GetSelectedSlot() is { } selected && ReferenceEquals(selected.Inventory, Inventory) ? selected : null;

    /// <summary>A tap: a consumable is used (the slot is not selected); anything else, an empty slot too, is offered to the hands. True: select the slot.</summary>
    public bool UseQuickSlot(InventorySlot slot, IPlayerEquipment? equipment)
    {
        if (Consumables.IsConsumableHolder(slot.Holder))
        {
            Consumables.TryUse(slot.Holder);
            return false;
        }
        if (equipment is null) return true;
        // An empty slot is offered too: nothing takes it, so the hands go empty and the slot is selected.
        return equipment.TryEquip(slot.Holder) || slot.IsEmpty();
    }

    /// <summary>After the hands switched: the selected quick slot's tool or weapon goes into them.</summary>
    public void SyncHandsWithSelection(IPlayerEquipment equipment)
    {
        if (GetSelectedQuickSlot() is { } slot && !slot.IsEmpty() && !Consumables.IsConsumableHolder(slot.Holder)) equipment.TryEquip(slot.Holder);
    }

    private int IndexOf(InventorySlot slot)
    {
        var slots = Inventory.GetSlots();
        for (int i = 0; i < slots.Count; i++)
        {
            if (ReferenceEquals(slots[i], slot)) return i;
        }
        return -1;
    }
}
