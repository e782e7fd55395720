/*
 * Holds the worn slots in one fixed index order that the requirement names, the save model and the
 * wear point calculation share. The constructor creates or restores the slots, then Init gives
 * each its requirement and listens to it. A slot's OnItemChange is passed on as OnEquipmentChange
 * without a payload, so listeners read the slots to learn what is worn. PlayerInventory makes a
 * new object on create and restore, and listeners belong to one object, so they have to be added
 * to the new one.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The four worn slots (head, body, legs, feet), in no inventory; a change of a worn item raises "OnEquipmentChange".</summary>
public sealed class ClothingEquipment : IModelViewEventSource, IModelViewEventListener
{
    public const string OnEquipmentChange = "OnEquipmentChange";

    private static readonly string[] RequirementNames = ["head_slot_requirement", "body_slot_requirement", "legs_slot_requirement", "feet_slot_requirement"];

    private readonly ModelViewEventSource events = new();
    private readonly InventorySlot[] slots = new InventorySlot[4];

    /// <param name="record">The saved slots; four empty ones without it.</param>
    /// <param name="requirements">The requirement of a named template.</param>
    public ClothingEquipment(ClothingEquipmentSaveModel? record, Func<string, SlotRequirement> requirements)
    {
        // The saved items are in place before Init starts listening, so loading them raises no
        // OnEquipmentChange.
        for (int i = 0; i < slots.Length; i++) slots[i] = InventorySlot.Create(null, record?.Slots[i]);
        Init(requirements);
    }

    public InventorySlot GetHeadSlot() => slots[0];

    public IReadOnlyList<InventorySlot> GetClothingSlots() => slots;

    /// <summary>Each kit item goes into the slot of its wear point; one without a wear point is not worn.</summary>
    public void PutStartingClothes(StartingInventory kit)
    {
        foreach (var (name, amount) in kit.Clothing)
        {
            var holder = ItemHolderFactory.Instance.CreateByName(name, amount);
            if (holder.IsNull) continue;
            // The distance from Head is the slot index: Head itself gives 0 and a value three
            // above it gives 3. This holds only while the enum lists the wear points in slot
            // order; a result outside 0 to 3 is refused below.
            int index = (int)holder.Item.Clothing.WearPoint - (int)WearPoint.Head;
            if (!holder.Item.Clothing.IsSet || index < 0 || index >= slots.Length)
            {
                Log.Warning($"Player inventory: starting clothing \"{name}\" has no wear point; it is not worn");
                continue;
            }
            slots[index].SetHolder(holder);
        }
    }

    public ClothingEquipmentSaveModel ToSaveModel()
    {
        var model = new ClothingEquipmentSaveModel();
        for (int i = 0; i < slots.Length; i++) model.Slots[i] = slots[i].ToSaveModel();
        return model;
    }

    public void ClearAll()
    {
        for (int i = 0; i < slots.Length; i++) slots[i].SetHolder(NullItemHolder.Instance);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (string.Equals(name, InventorySlot.OnItemChange, StringComparison.Ordinal)) Notify(OnEquipmentChange, null);
    }

    public void AddListener(IModelViewEventListener listener) => events.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => events.RemoveListener(listener);

    /// <summary>
    /// The sender argument is ignored; listeners get this object as the source, not the slot that
    /// changed.
    /// </summary>
    public void Notify(string name, object? payload, IModelViewEventSource? sender = null) => events.Notify(name, payload, this);

    private void Init(Func<string, SlotRequirement> requirements)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].SetRequirement(requirements(RequirementNames[i]));
            slots[i].AddListener(this);
        }
    }
}
