using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>
/// What the player carries: backpack and bag, pockets, quick slots and clothing. The bag, the pockets and the quick
/// slots act as one inventory (in that order), so every gain adds through one call; what does not fit lands on the
/// ground in front of the character, or, with no character or no world to drop into, in the inbox of its layer.
/// </summary>
public sealed class PlayerInventory : IModelViewEventListener, IInventoryChangeListener, IInventory, IItemLeftoverReceiver
{
    public const string PlayerInventoryChanged = "PlayerInventoryChanged";
    public const string OnInventoryChange = "OnInventoryChange";

    private readonly List<InventorySlot> compositeSlots = new(BackpackController.BagSlots + PocketsInventory.SlotCount + QuickSlots.SlotCount);
    private readonly List<IInventoryChangeListener> changeListeners = new();
    private readonly ModelViewEventSource events = new();
    private readonly Func<string, SlotRequirement> requirements;
    private StartingInventory kit = new();

    /// <param name="requirements">The requirement of a named template (the backpack and clothing slots').</param>
    public PlayerInventory(PlayerVitals vitals, Func<string, SlotRequirement> requirements)
    {
        this.requirements = requirements;
        Consumables = new ConsumableItemUser(vitals, this);
        QuickSlots = new QuickSlots(Consumables);
        Backpack = new BackpackController(requirements);
        Clothing = new ClothingEquipment(null, static _ => NullSlotRequirement.Instance);
    }

    public BackpackController Backpack { get; }

    public PocketsInventory Pockets { get; } = new();

    public QuickSlots QuickSlots { get; }

    /// <summary>Unrestricted and empty until the set is created or restored.</summary>
    public ClothingEquipment Clothing { get; private set; }

    public ConsumableItemUser Consumables { get; }

    public InventoryAmountWatcher AmountWatcher { get; private set; } = new();

    /// <summary>The character in the current scene; none between scenes.</summary>
    public IInventoryCharacter? Character { get; set; }

    /// <summary>Where leftovers go when they cannot be dropped: the inbox of their layer.</summary>
    public PlayerInbox? Inbox { get; set; }

    public ConstructionInbox? ConstructionInbox { get; set; }

    /// <summary>The inbox that keeps items of this one's layer: big items the construction inbox, the rest the inbox.</summary>
    public InboxInventory? InboxOf(ItemBase item) =>
        item.Common.InventoryLayer == InventoryLayer.BigItems ? ConstructionInbox?.GetInventory() : Inbox?.GetInventory();

    public void CreateNew(StartingInventory startingKit)
    {
        kit = startingKit;
        Backpack.CreateNew();
        Pockets.CreateNew(kit);
        QuickSlots.CreateNew(kit);
        Clothing = new ClothingEquipment(null, requirements);
        Clothing.PutStartingClothes(kit);
        Connect();
    }

    public void Restore(PlayerInventorySaveModel record, StartingInventory startingKit)
    {
        kit = startingKit;
        Backpack.Restore(record);
        QuickSlots.Restore(record.QuickSlots, kit);
        Pockets.Restore(record.PocketsInventory);
        Clothing = new ClothingEquipment(record.ClothingEquipment, requirements);
        Connect();
    }

    public PlayerInventorySaveModel ToSaveModel()
    {
        var record = new PlayerInventorySaveModel
        {
            PocketsInventory = Pockets.ToSaveModel(),
            ClothingEquipment = Clothing.ToSaveModel(),
            QuickSlots = QuickSlots.ToSaveModel(),
        };
        Backpack.ToSaveModel(record);
        return record;
    }

    /// <summary>Every stack the player has: backpack slot, bag, pockets, quick slots, then head, body, legs and feet.</summary>
    public List<ItemHolder> GetAllStacks()
    {
        var stacks = InventoryOperations.GetAllHolders(Backpack.BackpackSlotInventory);
        stacks.AddRange(InventoryOperations.GetAllHolders(this));
        foreach (var slot in Clothing.GetClothingSlots())
        {
            if (!slot.IsEmpty()) stacks.Add(slot.Holder);
        }
        return stacks;
    }

    /// <summary>Adds to the bag, pockets and quick slots; the rest is dropped or, failing that, goes to the inbox.</summary>
    public void AddOrDrop(ItemBase item, int n)
    {
        int rest = InventoryOperations.AddItem(this, item, n);
        if (rest <= 0 || item.IsNull) return;
        if (Character is { } character && WorldItemSpawnerLink.Current is not null)
        {
            var position = character.Position + character.HorizontalForward;
            EventBus.Instance.Publish(Topic.WorldItemEvents, MessageNames.WorldItemEvents.DropItemToTheGround, new SpawnWorldItemByItemBaseMessage(item, rest, position));
            return;
        }
        ToInbox(item, rest, inbox => inbox.AddItem(item, rest, notify: true));
    }

    /// <summary>The same for an existing stack, which keeps its wear and weapon state.</summary>
    public void AddOrDrop(ItemHolder holder)
    {
        if (holder.IsNull || InventoryOperations.AddHolder(this, holder) <= 0) return;
        DropToGround(holder);
    }

    /// <summary>In front of the character; with no character or no world to drop into, into the inbox of the stack's layer.</summary>
    public void DropToGround(ItemHolder holder)
    {
        if (Character is { } character && WorldItemSpawnerLink.Current is { } spawner)
        {
            spawner.CreateWorldItem(holder, character.Position + character.HorizontalForward, System.Numerics.Vector3.Zero);
            return;
        }
        ToInbox(holder.Item, holder.GetAmount(), inbox => inbox.AddItemHolder(holder, notify: true));
    }

    /// <summary>For the bag a death leaves: every stack is taken out of every part of the set.</summary>
    public List<ItemHolder> TakeAllItems()
    {
        var stacks = GetAllStacks();
        InventoryOperations.Clear(Backpack.Bag);
        InventoryOperations.Clear(Pockets.Inventory);
        Clothing.ClearAll();
        InventoryOperations.Clear(QuickSlots.Inventory);
        InventoryOperations.Clear(Backpack.BackpackSlotInventory);
        return stacks;
    }

    public void AddListener(IModelViewEventListener listener) => events.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => events.RemoveListener(listener);

    public void OnInventoryChanged(IInventory inventory, string reason)
    {
        events.Notify(PlayerInventoryChanged, inventory, null);
        NotifyChanged(reason);
    }

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (string.Equals(name, OnInventoryChange, StringComparison.Ordinal)) events.Notify(PlayerInventoryChanged, payload, null);
    }

    public InventoryLayer GetLayer() => InventoryLayer.Base;

    public IReadOnlyList<InventorySlot> GetSlots() => compositeSlots;

    public InventorySlot? AddSlot() => null;

    public void RemoveSlotAt(int index)
    {
    }

    public void SetSlotRequirement(SlotRequirement requirement)
    {
    }

    public SlotRequirement GetSlotRequirement() => NullSlotRequirement.Instance;

    public void NotifyChanged(string reason)
    {
        for (int i = changeListeners.Count - 1; i >= 0; i--)
        {
            if (i < changeListeners.Count) changeListeners[i].OnInventoryChanged(this, reason);
        }
    }

    public void RaiseEvent(string name)
    {
    }

    public void AddChangeListener(IInventoryChangeListener listener)
    {
        if (!changeListeners.Contains(listener)) changeListeners.Add(listener);
    }

    public void RemoveChangeListener(IInventoryChangeListener listener) => changeListeners.Remove(listener);

    private void Connect()
    {
        compositeSlots.Clear();
        compositeSlots.AddRange(Backpack.Bag.GetSlots());
        compositeSlots.AddRange(Pockets.Inventory.GetSlots());
        compositeSlots.AddRange(QuickSlots.Inventory.GetSlots());
        AmountWatcher = new InventoryAmountWatcher();
        AmountWatcher.AddInventory(Backpack.Bag);
        AmountWatcher.AddInventory(Pockets.Inventory);
        AmountWatcher.AddInventory(QuickSlots.Inventory);
        Backpack.Bag.AddChangeListener(this);
        Pockets.Inventory.AddChangeListener(this);
        QuickSlots.Inventory.AddChangeListener(this);
    }

    private void ToInbox(ItemBase item, int amount, Func<InboxInventory, int> add)
    {
        var inbox = InboxOf(item);
        if (inbox is null)
        {
            Log.Error($"Player inventory: {item.GetName()} x{amount} fit nowhere and there is no inbox to keep them; they are lost");
            return;
        }
        int rest = add(inbox);
        Log.Info($"Player inventory: {item.GetName()} x{amount - rest} put into the inbox: no character or world to drop them into");
        if (rest > 0) Log.Error($"Player inventory: {item.GetName()} x{rest} fit nowhere, not even in the inbox; they are lost");
    }
}
