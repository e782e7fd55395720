/*
 * Checks single slots and what surrounds them: selection, the order of notices, slot requirements,
 * saving and loading, templates, and the watcher that totals an item over several inventories.
 * Tests about notices hand one EventOrder to several sources, so calls from the bus, the slot and
 * the inventory land in one list and their relative order can be compared. The selected slot is
 * static state, shared across inventories. Most tests subscribe only after their setup, which
 * keeps the setup's own events out of the list.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Requirements;
using InventoryModel = Coastborne.Game.Inventory.Inventory;

namespace Coastborne.Game.Tests.Inventory;

public sealed class InventorySlotTests : InventoryTest
{
    [Fact]
    public void PuttingAHolderIntoTheSelectedSlot_DeselectsItFirst_ThenTellsTheInventory_ThenTheViews()
    {
        var inventory = With(("wood", 3), null);
        var slot = inventory.GetSlots()[0];
        slot.SetSelected(true);
        var heard = new EventOrder();
        // The recorder joins after the slot was selected, so the list starts with what SetHolder
        // causes. The bus, the slot and the inventory all report to it.
        EventBus.Instance.Subscribe(Topic.InventoryEvents, heard);
        slot.AddListener(heard);
        inventory.AddChangeListener(heard);

        slot.SetHolder(Stack("stone", 2));

        // The selection is given up first, so a listener told of the new content no longer sees
        // the slot as selected. The inventory hears OnSlotChange before the slot's views hear
        // OnSetItem.
        Assert.Equal(["ItemHolderSlotUnselected", "OnSelectionStateChange", "OnSlotChange", "OnSetItem"], heard.Names);
        Assert.Null(InventorySlot.GetSelectedSlot());
        Assert.Same(slot, slot.Holder.GetSlot());
    }

    [Fact]
    public void SelectingB_DeselectsA_AndAnInactiveSlotCannotBeSelected()
    {
        var inventory = With(null, null, null);
        var (a, b, c) = (inventory.GetSlots()[0], inventory.GetSlots()[1], inventory.GetSlots()[2]);
        a.SetSelected(true);
        var heard = new EventOrder();
        EventBus.Instance.Subscribe(Topic.InventoryEvents, heard);

        b.SetSelected(true);
        c.SetActive(false);
        // The slot is inactive by now, so this must do nothing: no event follows and b keeps the
        // selection.
        c.SetSelected(true);

        Assert.Equal(["ItemHolderSlotUnselected", "ItemHolderSlotSelected"], heard.Names);
        // The payloads are the slots themselves, first the one losing the selection and then the
        // one gaining it.
        Assert.Equal([a, b], heard.Payloads);
        Assert.Same(b, InventorySlot.GetSelectedSlot());
        Assert.False(a.IsSelected());
    }

    [Fact]
    public void AHolderTakenToZero_EmptiesItsSlot_WithOnSetItemNotOnItemChange()
    {
        var inventory = With(("wood", 3));
        var slot = inventory.GetSlots()[0];
        // Kept in a local, because the slot drops this holder when its amount reaches zero and the
        // last check needs the old one.
        var holder = slot.Holder;
        var heard = new EventOrder();
        slot.AddListener(heard);

        ItemHolderOperations.TakeAmount(holder, 1);
        ItemHolderOperations.TakeAmount(holder, 2);

        // Going from 3 to 2 changes the item in place, while going from 2 to 0 replaces the slot's
        // content. The second step tells only OnSetItem, not both names.
        Assert.Equal(["OnItemChange", "OnSetItem"], heard.Names);
        Assert.True(slot.IsEmpty());
        Assert.Null(holder.GetSlot());
    }

    /// <summary>
    /// In the first row the backpack passes by its category, and wood and rope pass by name, so one
    /// matching kind is enough. The third row has values but no name for its property requirement
    /// and accepts everything tried, just like the empty template.
    /// </summary>
    [Theory]
    [InlineData("""{"requirements":{"properties_requirement":{"name":"item_category_properties","values":{"item_category":"backpack"}},"concrete_items_requirement":{"item_names":["wood","rope"]}}}""", "backpack6 wood rope", "stone axe modern_shirt")]
    [InlineData("""{"requirements":{"properties_requirement":{"name":"clothing_properties","values":{"wear_point":"body"}}}}""", "modern_shirt", "modern_jeans wood")]
    [InlineData("""{"requirements":{"properties_requirement":{"values":{"item_category":"backpack"}}}}""", "wood backpack6", "")]
    [InlineData("""{}""", "wood backpack6 wall", "")]
    public void RequirementKinds_AcceptWhenAnyKindDoes_AndAllWithoutKinds(string template, string accepted, string refused)
    {
        var requirement = SlotRequirement.FromTemplate(new SlotRequirementTemplate(JsonNode.Parse(template)));

        foreach (string name in accepted.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(requirement.Accepts(Item(name)), name);
        // Splitting an empty text would still give one empty name to look up; RemoveEmptyEntries
        // makes the loop run zero times for rows that refuse nothing.
        foreach (string name in refused.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.False(requirement.Accepts(Item(name)), name);
    }

    [Fact]
    public void LocksAndMissingTemplates_RefuseDropAndDrag_WhileTheNullRequirementPassesAll()
    {
        var inventory = With(("wood", 3), null);
        var locked = SlotRequirement.FromTemplateName("inbox_slot");
        var missing = SlotRequirement.FromTemplateName("no_such_template");
        var (full, free) = (inventory.GetSlots()[0], inventory.GetSlots()[1]);

        // Shows that a new slot lets items in and out, so the refusals below come from the
        // requirements set on the slots.
        Assert.True(InventorySlot.CanAcceptItem(free, Item("wood")) && InventorySlot.CanDragFrom(full));
        free.SetRequirement(locked);
        Assert.False(InventorySlot.CanAcceptItem(free, Item("wood")));
        full.SetRequirement(missing);
        // A name without a template still gives a requirement object, but one that refuses and
        // logs, unlike the slot's initial requirement.
        Assert.False(InventorySlot.CanDragFrom(full));
        Assert.True(Log.Contains(LogLevel.Error, "SlotRequirementTemplate no_such_template NOT FOUND"));
        Assert.True(Log.Contains(LogLevel.Error, SlotRequirement.TemplateIsNullMessage));
        Assert.Equal(TransferConfirmRequirement.Trader, SlotRequirement.FromTemplateName("trader_slot").GetConfirmRequirement());
    }

    /// <summary>
    /// A missing IsActive reads as active, and both "empty" and ItemBaseNull give an empty slot.
    /// Missing or empty slot lists still produce one active slot. Only "building_plot" among these
    /// rows leads to BigItems; "building" and a missing layer give Base.
    /// </summary>
    [Theory]
    [InlineData("""{"Slots":[{"ItemHolder":"empty"},{"IsActive":false,"ItemHolder":{"ItemName":"ItemBaseNull"}}],"inventory_layer":"base"}""", "- -", "True False", InventoryLayer.Base)]
    [InlineData("""{"Slots":[{"ItemHolder":{"ItemName":"wood","Amount":4}},{}],"inventory_layer":"building"}""", "wood:4 -", "True True", InventoryLayer.Base)]
    [InlineData("""{"Slots":[],"inventory_layer":"building_plot"}""", "-", "True", InventoryLayer.BigItems)]
    [InlineData("""{}""", "-", "True", InventoryLayer.Base)]
    public void SavedInventories_RestoreSlotsFlagsAndLayer(string json, string contents, string active, InventoryLayer layer)
    {
        var inventory = new InventoryModel(InventorySaveModel.FromJson(JsonNode.Parse(json)));

        Assert.Equal(contents, string.Join(' ', Contents(inventory)));
        Assert.Equal(active, string.Join(' ', inventory.GetSlots().Select(s => s.IsActive())));
        Assert.Equal(layer, inventory.GetLayer());
        // Loaded slots must point back to the inventory that holds them, not just have the right
        // content.
        Assert.All(inventory.GetSlots(), s => Assert.Same(inventory, s.GetInventory()));
    }

    [Fact]
    public void AnInventoryWrittenAndReadBack_IsTheSame()
    {
        var inventory = With(("rifle", 1), null, ("wood", 7));
        inventory.GetSlots()[1].SetActive(false);
        ItemHolderOperations.SetCondition(inventory.GetSlots()[0].Holder, 0.4f, notify: false);

        // Goes through real JSON text rather than handing the model over directly, so writing and
        // parsing are both covered.
        var json = InventoryOperations.ToSaveModel(inventory).ToJson().ToString();
        var back = new InventoryModel(InventorySaveModel.FromJson(JsonNode.Parse(json)));

        Assert.Equal(Contents(inventory), Contents(back));
        Assert.False(back.GetSlots()[1].IsActive());
        Assert.Equal(0.4f, back.GetSlots()[0].Holder.GetCondition().Value);
        // An empty slot is written with its own item name instead of being left out, which keeps
        // the following stacks at their positions.
        Assert.Contains("\"ItemName\":\"ItemBaseNull\"", json);
    }

    [Fact]
    public void ATemplateGivesTheRequirementAndLayer_AMissingOneKeepsTheRequirement()
    {
        var inventory = new InventoryModel(2, InventoryLayer.Base);
        inventory.ApplyTemplate(new InventoryTemplate("box", JsonNode.Parse("""{"slot_count":4,"slots_requirement":"inbox_slot","layer":"building_plot"}""")));
        var applied = inventory.GetSlotRequirement();
        inventory.ApplyTemplate(new InventoryTemplate("box", JsonNode.Parse("""{"slots_requirement":"gone"}""")));

        // The second template names a requirement that does not exist, so the first one stays, as
        // the same object for the inventory and its slots.
        Assert.Same(applied, inventory.GetSlotRequirement());
        Assert.Same(applied, inventory.GetSlots()[1].GetRequirement());
        // The layer is read only after the second template, which names none. The count stays at 2
        // although the first template states 4.
        Assert.Equal(InventoryLayer.Base, inventory.GetLayer());
        Assert.Equal(2, inventory.GetSlotCount());
    }

    [Fact]
    public void TheAmountWatcher_TellsEachReceiverTheTotalOverItsInventories()
    {
        var first = With(("wood", 3), null);
        var second = With(("wood", 5));
        var watcher = new InventoryAmountWatcher();
        var totals = new List<int>();
        watcher.AddInventory(first);
        watcher.AddInventory(second);
        // Adding the same inventory twice must not count it twice: the total below is 7 + 5 = 12,
        // where a double count would give 19.
        watcher.AddInventory(first);
        watcher.AddReceiver(new Receiver(totals), Item("wood"));

        InventoryOperations.AddItem(first, Item("wood"), 4);
        // Nothing was registered for stone, so this only logs an error.
        watcher.RemoveReceiver(new Receiver(totals), Item("stone"));

        // A single entry also shows that registering a receiver does not call it; only the later
        // change does.
        Assert.Equal([12], totals);
        Assert.True(Log.Contains(LogLevel.Error, "No Item and IInventoryItemAmountReceiver for stone"));
    }

    /// <summary>
    /// As a record it compares by its list, and lists compare by reference, so two receivers around
    /// the same list are equal. A new instance can thus stand for the registered one when it is
    /// removed.
    /// </summary>
    private sealed record Receiver(List<int> Totals) : IInventoryItemAmountReceiver
    {
        public void OnItemAmountChanged(int totalAmount) => Totals.Add(totalAmount);
    }
}

/// <summary>Everything a slot, an inventory and the bus tell, in the order told.</summary>
internal sealed class EventOrder : IModelViewEventListener, IEventBusListener, IInventoryChangeListener
{
    public List<string> Names { get; } = [];

    /// <summary>
    /// Runs parallel to Names: the payload at an index belongs to the name at that index.
    /// </summary>
    public List<object?> Payloads { get; } = [];

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload) => Add(name, payload);

    public void OnEvent(EventBusMessage message) => Add(message.Name, message.Payload);

    /// <summary>
    /// Change listeners get no event name, so the reason is stored as the name and the inventory as
    /// the payload.
    /// </summary>
    public void OnInventoryChanged(IInventory inventory, string reason) => Add(reason, inventory);

    private void Add(string name, object? payload)
    {
        Names.Add(name);
        Payloads.Add(payload);
    }
}
