/*
 * Holds one item stack, its owning inventory, its requirement and its active and selected flags.
 * Create builds a slot from a save record or empty, SetHolder swaps the stack, and
 * NotifyHolderChanged reacts to a changed amount; both tell the inventory first and the view
 * listeners after. Selection and the drag controller are static, so all slots share them.
 * ToSaveModel writes the live state back into the record the slot was made with.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Inventory.Transfer;

namespace Coastborne.Game.Inventory;

/// <summary>
/// One place for one stack. Slots tell their views through model-view events and their inventory through
/// <see cref="Inventory.OnSlotChanged"/>; at most one slot of the whole game is selected, announced on the bus.
/// </summary>
public class InventorySlot : IModelViewEventSource
{
    public const string ItemHolderSlotSelected = MessageNames.InventoryEvents.ItemHolderSlotSelected;
    public const string ItemHolderSlotUnselected = MessageNames.InventoryEvents.ItemHolderSlotUnselected;
    public const string OnItemChange = "OnItemChange";
    public const string OnSetItem = "OnSetItem";
    public const string OnActivityStateChange = "OnActivityStateChange";
    public const string OnSelectionStateChange = "OnSelectionStateChange";

    private static InventorySlot? selectedSlot;
    private static ItemTransferController? transferController;

    private readonly ModelViewEventSource events = new();
    private readonly InventorySlotSaveModel saveRecord;

    /// <summary>
    /// Links the holder directly instead of through SetHolder, so no event is raised while the slot
    /// is being built. The null holder is one shared instance and is therefore not linked to a
    /// slot.
    /// </summary>
    private InventorySlot(InventorySlotSaveModel record, ItemHolder holder)
    {
        saveRecord = record;
        Holder = holder;
        Active = record.IsActive;
        if (!holder.IsNull) holder.SetSlot(this);
    }

    /// <summary>The one drag-and-drop controller of the game.</summary>
    public static ItemTransferController TransferController => transferController ??= new ItemTransferController();

    public ItemHolder Holder { get; private set; }

    public Inventory? Inventory { get; private set; }

    public SlotRequirement Requirement { get; private set; } = NullSlotRequirement.Instance;

    public bool Active { get; private set; }

    public bool Selected { get; private set; }

    /// <summary>A slot without owner; <see cref="Inventory"/> sets itself as owner afterwards, so making a slot tells nobody.</summary>
    public static InventorySlot Create(Inventory? owner, InventorySlotSaveModel? record)
    {
        if (record is null) return new InventorySlot(new InventorySlotSaveModel(), NullItemHolder.Instance) { Inventory = owner };
        var part = record.ItemHolder;
        // An empty slot may be saved as a missing holder or as a record carrying the null holder's
        // name; both must give the null holder and not reach the factory.
        var holder = part is null || part.ItemName == ItemHolderSaveModel.NullHolderName ? NullItemHolder.Instance : ItemHolderFactory.Instance.FromSaveModel(part);
        return new InventorySlot(record, holder) { Inventory = owner };
    }

    public static InventorySlot? GetSelectedSlot() => selectedSlot;

    /// <summary>
    /// Checks only the active flag and the requirement. Room for the item is a separate question,
    /// answered by GetFreeSpaceFor.
    /// </summary>
    public static bool CanAcceptItem(InventorySlot slot, ItemBase item) => slot.Active && slot.Requirement.CanDrop() && slot.Requirement.Accepts(item);

    public static bool CanDragFrom(InventorySlot slot) => !slot.IsEmpty() && slot.Requirement.CanDrag() && slot.Active;

    public ItemHolder GetHolder() => Holder;

    public Inventory? GetInventory() => Inventory;

    public SlotRequirement GetRequirement() => Requirement;

    public void SetRequirement(SlotRequirement requirement) => Requirement = requirement;

    public bool IsActive() => Active;

    public bool IsSelected() => Selected;

    public bool IsEmpty() => Holder.IsNull;

    public bool IsFull() => !Holder.IsNull && Holder.GetAmount() == Holder.Item.Common.MaxInSlot;

    public int CountOf(ItemBase item) => Holder.Item.IsSameItem(item) ? Holder.GetAmount() : 0;

    /// <summary>
    /// With a maximum of 20 and 15 held, the same item gets 5, a different item gets 0, and an
    /// empty slot offers the full 20. The active flag and the requirement play no part.
    /// </summary>
    public int GetFreeSpaceFor(ItemBase item)
    {
        if (Holder.IsNull) return item.Common.MaxInSlot;
        return Holder.Item.IsSameItem(item) ? item.Common.MaxInSlot - Holder.GetAmount() : 0;
    }

    public bool TryRemoveAmount(int n) => ItemHolderOperations.TakeAmount(Holder, n);

    public bool TryAddAmount(int n) => ItemHolderOperations.AddAmount(Holder, n);

    /// <summary>A holder is never unlinked from a slot it was in before: moving one means emptying its old slot first.</summary>
    public void SetHolder(ItemHolder holder)
    {
        // Deselects while the old holder is still in place, so listeners of the unselect message
        // see the stack that is leaving.
        if (ReferenceEquals(selectedSlot, this)) SetSelected(false);
        // Cuts the old holder's link to this slot. If a holder were placed in its new slot before
        // its old slot was emptied, this line, run for the old slot, would wipe the new link.
        if (!Holder.IsNull) Holder.SetSlot(null);
        Holder = holder;
        if (!holder.IsNull) holder.SetSlot(this);
        Inventory?.OnSlotChanged(this);
        RaiseEvent(OnSetItem);
    }

    /// <summary>The holder's amount changed: a used-up holder leaves the slot.</summary>
    public void NotifyHolderChanged()
    {
        // A used-up stack goes through SetHolder, so listeners get OnSetItem and not OnItemChange,
        // and the inventory is told once.
        if (!Holder.IsNull && Holder.GetAmount() <= 0)
        {
            SetHolder(NullItemHolder.Instance);
            return;
        }
        Inventory?.OnSlotChanged(this);
        RaiseEvent(OnItemChange);
    }

    /// <summary>An item in a slot that turns inactive stays there.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        RaiseEvent(OnActivityStateChange);
    }

    /// <summary>
    /// An inactive slot ignores the call, whichever way it goes.
    /// </summary>
    public void SetSelected(bool selected)
    {
        if (!Active) return;
        if (selected)
        {
            // The earlier slot lets go first, so its unselect message goes out before this slot's
            // select message. Selecting the selected slot again sends both messages for the same
            // slot.
            selectedSlot?.SetSelected(false);
            selectedSlot = this;
            Selected = true;
            EventBus.Instance.Publish(Topic.InventoryEvents, ItemHolderSlotSelected, this);
        }
        else
        {
            // Read before the field is cleared, because the message below carries this value.
            var previous = selectedSlot;
            if (ReferenceEquals(previous, this)) selectedSlot = null;
            Selected = false;
            EventBus.Instance.Publish(Topic.InventoryEvents, ItemHolderSlotUnselected, previous);
        }
        RaiseEvent(OnSelectionStateChange);
    }

    /// <summary>While this slot's stack is being dragged, the stack is written here, so a save never loses it.</summary>
    public InventorySlotSaveModel ToSaveModel()
    {
        var holder = Holder;
        // Reads the field and not the TransferController property, so saving does not create a
        // controller when nothing was ever dragged.
        if (holder.IsNull && transferController is { } transfer && transfer.IsInProgress() && ReferenceEquals(transfer.GetSourceSlot(), this))
            holder = transfer.GetDraggedHolder();
        // The same record is refilled and returned on each call, so a caller that keeps it will
        // see later saves overwrite it.
        saveRecord.ItemHolder = holder.IsNull ? null : holder.ToSaveModel();
        saveRecord.IsActive = Active;
        return saveRecord;
    }

    public void Detach() => Inventory = null;

    internal void AttachTo(Inventory owner) => Inventory = owner;

    public void RaiseEvent(string name) => Notify(name, this);

    public void AddListener(IModelViewEventListener listener) => events.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => events.RemoveListener(listener);

    /// <summary>
    /// Listeners get this slot as the sender, whatever the sender argument holds.
    /// </summary>
    public void Notify(string name, object? payload, IModelViewEventSource? sender = null) => events.Notify(name, payload, this);

    /// <summary>
    /// Static state outlives single tests, so a selection or a running drag would otherwise leak
    /// into the next one.
    /// </summary>
    internal static void ResetForTests()
    {
        selectedSlot = null;
        transferController = null;
    }
}
