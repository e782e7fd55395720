/*
 * Keeps the bag's active slot count, the backpack slot's requirement and State in step with what
 * the backpack slot and the bag hold. CreateNew and Restore set up both inventories, then Init
 * fetches the requirements, registers this controller as change listener and evaluates once. Later
 * changes to either inventory come back through OnInventoryChanged to Evaluate. Before Init has
 * run, changes to the inventories are not followed and both requirements are the null one.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Requirements;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The backpack slot and the bag it opens: the bag's active slots are the worn backpack's capacity.</summary>
public sealed class BackpackController : IInventoryChangeListener, IModelViewEventSource
{
    public const int BagSlots = 10;
    public const string ControllerStateChanged = "ControllerStateChanged";
    public const string BackpackSlotRequirement = "backpack_slot_requirement";
    public const string NotEmptyBackpackSlotRequirement = "backpack_slot_requirement_on_not_empty_backpack";

    private readonly ModelViewEventSource events = new();
    private readonly Func<string, SlotRequirement> requirements;
    private SlotRequirement emptyBackpackRequirement = NullSlotRequirement.Instance;
    private SlotRequirement notEmptyBackpackRequirement = NullSlotRequirement.Instance;
    private bool updating;

    /// <param name="requirements">The requirement of a named template.</param>
    public BackpackController(Func<string, SlotRequirement> requirements) => this.requirements = requirements;

    public BackpackControllerState State { get; private set; }

    public Inventory BackpackSlotInventory { get; private set; } = new(1, InventoryLayer.Base);

    public Inventory Bag { get; private set; } = new(BagSlots, InventoryLayer.Base);

    /// <summary>A backpack's bag slots, never more than the bag has.</summary>
    public static int CapacityOf(ItemBase backpack) => Math.Clamp(backpack.InventoryExpand.SlotsAmount, 0, BagSlots);

    public BackpackControllerState GetState() => State;

    public void CreateNew()
    {
        BackpackSlotInventory = new Inventory(1, InventoryLayer.Base);
        Bag = new Inventory(BagSlots, InventoryLayer.Base);
        Init();
    }

    public void Restore(PlayerInventorySaveModel record)
    {
        BackpackSlotInventory = record.BackpackSlotInventory is { } slot ? new Inventory(slot) : new Inventory(1, InventoryLayer.Base);
        Bag = record.BagInventory is { } bag ? new Inventory(bag) : new Inventory(BagSlots, InventoryLayer.Base);
        // Has to come before Init: the saved bag's active slot count is the only clue to the
        // missing backpack's size, and Init's evaluation sets that count to 0 while the backpack
        // slot is empty. The listeners are not attached yet either, so filling the slot triggers
        // no evaluation.
        RestoreMissingBackpack();
        InventoryOperations.Resize(Bag, BagSlots);
        Init();
    }

    /// <summary>
    /// Fills only the backpack and bag parts of a record that PlayerInventory has begun. State is
    /// not saved, because Init works it out again from the two inventories.
    /// </summary>
    public void ToSaveModel(PlayerInventorySaveModel record)
    {
        record.BackpackSlotInventory = InventoryOperations.ToSaveModel(BackpackSlotInventory);
        record.BagInventory = InventoryOperations.ToSaveModel(Bag);
    }

    public void Init()
    {
        emptyBackpackRequirement = requirements(BackpackSlotRequirement);
        notEmptyBackpackRequirement = requirements(NotEmptyBackpackSlotRequirement);
        BackpackSlotInventory.AddChangeListener(this);
        Bag.AddChangeListener(this);
        UpdateState();
    }

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        // CreateNew and Restore swap in new inventories, so a change reported by a replaced one
        // must not evaluate the current pair.
        if (ReferenceEquals(inventory, BackpackSlotInventory) || ReferenceEquals(inventory, Bag)) UpdateState();
    }

    public void AddListener(IModelViewEventListener listener) => events.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => events.RemoveListener(listener);

    /// <summary>
    /// The sender argument is ignored; listeners get this controller as the source.
    /// </summary>
    public void Notify(string name, object? payload, IModelViewEventSource? sender = null) => events.Notify(name, payload, this);

    // Compacting the bag tells this controller again; the outer update decides the state.
    private void UpdateState()
    {
        if (updating) return;
        updating = true;
        try
        {
            Evaluate();
        }
        finally
        {
            // Reset even when Evaluate throws, since a flag left true would make each later change
            // return early and freeze State.
            updating = false;
        }
    }

    private void Evaluate()
    {
        var before = State;
        var slot = BackpackSlotInventory.GetSlots()[0];
        if (slot.IsEmpty())
        {
            // Without a backpack the whole bag is closed, and the state is NoBackpack whatever the
            // bag still holds.
            InventoryOperations.SetActiveSlotCount(Bag, 0);
            slot.SetRequirement(emptyBackpackRequirement);
            State = BackpackControllerState.NoBackpack;
        }
        else
        {
            // A backpack with SlotsAmount 6 opens 6 slots, and one with 14 is clamped to 10.
            InventoryOperations.SetActiveSlotCount(Bag, CapacityOf(slot.Holder.Item));
            if (InventoryOperations.IsEmpty(Bag))
            {
                slot.SetRequirement(emptyBackpackRequirement);
                State = BackpackControllerState.BackpackOnly;
            }
            else
            {
                slot.SetRequirement(notEmptyBackpackRequirement);
                // A smaller backpack was put in: the stacks move to the front, what is still left over waits inactive.
                if (InventoryOperations.HasItemsInInactiveSlots(Bag)) InventoryOperations.Compact(Bag);
                State = BackpackControllerState.BackpackAndItems;
            }
        }
        // Only a different State is announced: swapping a 6-slot backpack for an 8-slot one over
        // an empty bag stays BackpackOnly and raises nothing, though the active slot count
        // changes.
        if (State != before) Notify(ControllerStateChanged, null);
    }

    /// <summary>An older save may have an open bag but no backpack: the first backpack of that size is put back.</summary>
    private void RestoreMissingBackpack()
    {
        int active = InventoryOperations.CountActiveSlots(Bag);
        if (active < 1 || !BackpackSlotInventory.GetSlots()[0].IsEmpty()) return;
        foreach (var item in ItemCatalog.Instance.AllItems)
        {
            // The capacity must match exactly: for 6 open slots, backpacks of 5 or 8 are passed
            // over. Because of the clamp, 10 open slots match a backpack of 10 or more. With no
            // match the slot stays empty and Init then closes the bag.
            if (!item.InventoryExpand.IsSet || CapacityOf(item) != active) continue;
            Log.Warning($"Player inventory: the bag has {active} open slots but no backpack; a \"{item.GetName()}\" was put into the backpack slot");
            BackpackSlotInventory.GetSlots()[0].SetHolder(ItemHolderFactory.Instance.Create(item));
            return;
        }
    }
}
