using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory;

/// <summary>An ordered list of slots of one layer, with one requirement for all of them; every container of the game is one.</summary>
public class Inventory : IModelViewEventSource, IInventory
{
    public const string OnSlotChange = "OnSlotChange";
    public const string InventorySizeChanged = "InventorySizeChanged";

    private readonly List<InventorySlot> slots = new();
    private readonly List<IInventoryChangeListener> changeListeners = new();
    private readonly ModelViewEventSource events = new();
    private SlotRequirement requirement = NullSlotRequirement.Instance;
    private InventoryLayer layer;

    public Inventory(int slotCount, InventoryLayer layer)
    {
        this.layer = layer;
        for (int i = 0; i < slotCount; i++) AddSlot();
    }

    /// <summary>A saved inventory; one saved without slots comes back with one empty slot.</summary>
    public Inventory(InventorySaveModel model)
    {
        layer = model.Layer;
        foreach (var record in model.Slots) Adopt(InventorySlot.Create(this, record));
        if (slots.Count == 0) AddSlot();
    }

    public int GetSlotCount() => slots.Count;

    public IReadOnlyList<InventorySlot> GetSlots() => slots;

    public InventoryLayer GetLayer() => layer;

    public InventorySlot AddSlot() => Adopt(InventorySlot.Create(this, null));

    InventorySlot? IInventory.AddSlot() => AddSlot();

    /// <summary>The removed slot keeps its holder and belongs to no inventory.</summary>
    public void RemoveSlotAt(int index)
    {
        if (index < 0 || index >= slots.Count) return;
        var slot = slots[index];
        slots.RemoveAt(index);
        slot.Detach();
    }

    public void SetSlotRequirement(SlotRequirement slotRequirement)
    {
        requirement = slotRequirement;
        for (int i = 0; i < slots.Count; i++) slots[i].SetRequirement(slotRequirement);
    }

    public SlotRequirement GetSlotRequirement() => requirement;

    /// <summary>The template's requirement when it is found (else the current one stays), then its layer; the caller applies the slot count.</summary>
    public void ApplyTemplate(InventoryTemplate template)
    {
        if (!string.IsNullOrEmpty(template.SlotsRequirement) && SlotRequirementTemplate.Find(template.SlotsRequirement) is { } found)
            SetSlotRequirement(SlotRequirement.FromTemplate(found));
        layer = template.Layer;
    }

    public void AddChangeListener(IInventoryChangeListener listener)
    {
        if (!changeListeners.Contains(listener)) changeListeners.Add(listener);
    }

    public void RemoveChangeListener(IInventoryChangeListener listener) => changeListeners.Remove(listener);

    public void NotifyChanged(string reason)
    {
        for (int i = changeListeners.Count - 1; i >= 0; i--)
        {
            if (i < changeListeners.Count) changeListeners[i].OnInventoryChanged(this, reason);
        }
    }

    public void RaiseEvent(string name) => Notify(name, this);

    public void OnSlotChanged(InventorySlot slot) => NotifyChanged(OnSlotChange);

    public void AddListener(IModelViewEventListener listener) => events.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => events.RemoveListener(listener);

    /// <summary>The payload goes out with this inventory as the source, whatever source is given.</summary>
    public void Notify(string name, object? payload, IModelViewEventSource? sender = null) => events.Notify(name, payload, this);

    private InventorySlot Adopt(InventorySlot slot)
    {
        slot.AttachTo(this);
        slot.SetRequirement(requirement);
        slots.Add(slot);
        return slot;
    }
}
