/*
 * Exercises the player's whole set of inventories: pockets, quick slots, clothing, backpack slot
 * and the bag that a backpack opens. The constructor builds vitals and a PlayerInventoryRoot and
 * calls CreateDefault, so tests begin with the starting kit already in place, and their expected
 * contents count on it. From there they add items, swap backpacks, use consumables, or send the
 * set through JSON into a root and compare. Items that do not fit leave by way of the static
 * WorldItemSpawnerLink and the event bus or go to the inbox, so that link is reset before and
 * after each test.
 */
using System.Numerics;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Core.Saves;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Inventory;

public sealed class PlayerInventoryTests : InventoryTest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this store exists before the item
    /// tables do. It needs its own release in Dispose.
    /// </summary>
    private readonly SaveStoreFixture saves = new();
    private readonly PlayerVitals vitals;
    private readonly PlayerInventoryRoot root;

    public PlayerInventoryTests()
    {
        WorldItemSpawnerLink.ResetForTests();
        vitals = new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance);
        root = new PlayerInventoryRoot(vitals, StartingInventory.Default(), SlotRequirement.FromTemplateName);
        // The kit is looked up by item name and its slots by requirement name, so this depends on
        // the tables that the base constructor loaded.
        root.CreateDefault();
    }

    /// <summary>
    /// Read from the root at each use, so a test that calls Restore afterwards looks at the
    /// inventory the root holds by then.
    /// </summary>
    private PlayerInventory Set => root.Inventory;

    /// <summary>
    /// A closed bag still has slots, but none are active, and new items go to the pockets. The
    /// clothes sit in the order head, body, legs, feet, with the head slot free.
    /// </summary>
    [Fact]
    public void ANewGame_GivesTheKit_AndTheBagIsClosed()
    {
        Assert.Equal(["canned_food_fish:3", "water_bottle:2", "bandage:2", "-", "-", "-", "-", "-", "-", "-"], Contents(Set.Pockets.Inventory));
        Assert.Equal(["knife:1", "map_navigation_item:1", "gasoline_cell:14", "-", "-"], Contents(Set.QuickSlots.Inventory));
        Assert.Equal(["-", "modern_shirt", "modern_jeans", "modern_boots"], Set.Clothing.GetClothingSlots().Select(s => s.IsEmpty() ? "-" : s.Holder.Item.GetName()));
        Assert.Equal(0, InventoryOperations.CountActiveSlots(Set.Backpack.Bag));
        Assert.Equal(BackpackControllerState.NoBackpack, Set.Backpack.GetState());
        Assert.Equal(25, Set.GetSlots().Count);
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info,
            "Player inventory: starting kit canned_food_fish x3, water_bottle x2, bandage x2, knife x1, map_navigation_item x1, gasoline_cell x14, modern_shirt x1, modern_jeans x1, modern_boots x1"));
    }

    /// <summary>
    /// A kit from the table replaces the default as a whole, so no shirt or boots appear. Clothes
    /// find their slot by wear point and not by their order in the JSON: the hat goes to slot 0 and
    /// the jeans to slot 2. A table without the block gives the default kit.
    /// </summary>
    [Fact]
    public void AKitBlockInTheTable_ReplacesTheDefaultKit()
    {
        var kit = StartingInventory.FromTable(JsonNode.Parse("""
            {"starting_inventory":{"pockets":{"fiber":6,"wood":10,"stone":4},"quick_slots":{"axe":1},"clothing":{"hat":1,"modern_jeans":1}}}
            """));
        var other = new PlayerInventoryRoot(vitals, kit, SlotRequirement.FromTemplateName);

        other.CreateDefault();

        Assert.Equal(["fiber:6", "wood:10", "stone:4", "-"], Contents(other.Inventory.Pockets.Inventory).Take(4));
        Assert.Equal(["axe:1", "-"], Contents(other.Inventory.QuickSlots.Inventory).Take(2));
        Assert.Equal(["hat", "-", "modern_jeans", "-"], other.Inventory.Clothing.GetClothingSlots().Select(s => s.IsEmpty() ? "-" : s.Holder.Item.GetName()));
        Assert.Equal(StartingInventory.Default().Pockets, StartingInventory.FromTable(JsonNode.Parse("""{"common_parameters":{}}""")).Pockets);
    }

    [Fact]
    public void ABackpackOpensBagSlots_ThatFillFirst_AndASmallerOneCompactsTheBag()
    {
        var backpackSlot = Set.Backpack.BackpackSlotInventory.GetSlots()[0];
        backpackSlot.SetHolder(Stack("backpack6", 1));
        Assert.Equal(BackpackControllerState.BackpackOnly, Set.Backpack.GetState());
        Assert.Equal(6, InventoryOperations.CountActiveSlots(Set.Backpack.Bag));

        Set.AddOrDrop(Item("stone"), 3);
        Assert.Equal("stone:3", Contents(Set.Backpack.Bag)[0]);
        Assert.Equal(BackpackControllerState.BackpackAndItems, Set.Backpack.GetState());
        // A backpack cannot be dragged off while its bag holds items; the requirement on its slot
        // changes along with the controller state.
        Assert.False(backpackSlot.GetRequirement().CanDrag());

        for (int i = 0; i < 5; i++) Set.AddOrDrop(Item("axe"), 1);
        // The six open slots held stone and five axes; clearing the second leaves a gap with four
        // axes behind it.
        Set.Backpack.Bag.GetSlots()[1].SetHolder(NullItemHolder.Instance);
        // The smaller backpack moves the stacks together and then opens 4 slots. Five stacks
        // remain, so the last axe stays in a closed slot and is not lost.
        backpackSlot.SetHolder(Stack("backpack4", 1));

        Assert.Equal(["stone:3", "axe:1", "axe:1", "axe:1", "axe:1", "-", "-", "-", "-", "-"], Contents(Set.Backpack.Bag));
        Assert.Equal(4, InventoryOperations.CountActiveSlots(Set.Backpack.Bag));
        backpackSlot.SetHolder(Stack("backpack4", 1));
        // Puts a fifth axe into a closed slot. Setting an equal backpack again must keep it, and
        // CountItem still finds all five.
        Set.Backpack.Bag.GetSlots()[5].SetHolder(Stack("axe", 1));
        backpackSlot.SetHolder(Stack("backpack4", 1));
        Assert.Equal(5, InventoryOperations.CountItem(Set, Item("axe")));
        // The bag has ten slots, so a backpack that offers twelve opens ten.
        backpackSlot.SetHolder(Stack("backpack12", 1));
        Assert.Equal(10, InventoryOperations.CountActiveSlots(Set.Backpack.Bag));
    }

    /// <summary>
    /// One pocket is free, so 10 of the 30 stone fit and 20 are left. They go out as a single
    /// message, although a stack holds 10, and land one unit along the character's forward
    /// direction: (5, 1, 5) becomes (6, 1, 5).
    /// </summary>
    [Fact]
    public void WhatDoesNotFit_DropsInFrontOfTheCharacter_OrWithoutAWorldGoesToTheInbox()
    {
        FillPocketsButOne();
        var drops = new DropRecorder();
        EventBus.Instance.Subscribe(Topic.WorldItemEvents, drops);
        Set.Character = new Character(new Vector3(5, 1, 5), Vector3.UnitX);
        // The recorder stands in both places: as the current spawner it makes a world available,
        // and as a bus listener it collects the messages.
        WorldItemSpawnerLink.Current = drops;

        Set.AddOrDrop(Item("stone"), 30);

        var message = Assert.Single(drops.Messages);
        Assert.Equal((20, new Vector3(6, 1, 5)), (message.Amount, message.Position));
        Assert.Equal(10, InventoryOperations.CountItem(Set, Item("stone")));

        // With no spawner the overflow goes to the inbox. The message count must stay at one, or
        // the same stone would exist twice.
        WorldItemSpawnerLink.Current = null;
        Set.Inbox = new PlayerInbox(saves.Store, new InboxModuleSettings("inbox", SaveStoreFixture.PassPhrase));
        Set.AddOrDrop(Item("stone"), 20);

        Assert.Single(drops.Messages);
        Assert.Equal(20, InventoryOperations.CountItem(Set.Inbox.GetInventory().Inventory, Item("stone")));
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info, "Player inventory: stone x20 put into the inbox"));
    }

    /// <summary>
    /// Thirst rises from 10 by the bottle's 30 to 40. One bottle remains in its slot, so the empty
    /// one goes to the first free pocket, at index 3. The knife is not consumable, so TryUse
    /// returns false for it.
    /// </summary>
    [Fact]
    public void UsingABottle_RaisesThirst_LeavesAnEmptyBottle_TakesOne_AndPostsItemUsed()
    {
        var used = new ModelEventRecorder();
        EventBus.Instance.Subscribe(Topic.ItemUsed, used);
        vitals.Thirst.SetValue(10f);
        var bottles = Set.Pockets.Inventory.GetSlots()[1];

        Assert.True(root.ConsumableUser.TryUse(bottles.Holder));

        Assert.Equal(40f, vitals.Thirst.Value);
        Assert.Equal("water_bottle:1", Contents(Set.Pockets.Inventory)[1]);
        Assert.Equal("empty_bottle:1", Contents(Set.Pockets.Inventory)[3]);
        Assert.Equal(["item_used"], used.Names);
        Assert.False(root.ConsumableUser.TryUse(Set.QuickSlots.Inventory.GetSlots()[0].Holder));
    }

    /// <summary>
    /// UseQuickSlot returns false when it consumed the item itself and true when the slot is meant
    /// for the hands, even if no equipment is passed. Using the bandage must not move the selection
    /// away from slot 0.
    /// </summary>
    [Fact]
    public void TappingQuickSlots_UsesConsumables_OffersTheRestAndEmptySlotsToTheHands()
    {
        var quick = Set.QuickSlots;
        quick.SelectSlotAt(0);
        quick.Inventory.GetSlots()[3].SetHolder(Stack("bandage", 2));
        var hands = new Hands();

        Assert.False(quick.UseQuickSlot(quick.Inventory.GetSlots()[3], hands));
        Assert.Equal("bandage:1", Contents(quick.Inventory)[3]);
        Assert.Same(quick.Inventory.GetSlots()[0], quick.GetSelectedQuickSlot());
        Assert.True(quick.UseQuickSlot(quick.Inventory.GetSlots()[1], hands));
        Assert.True(quick.UseQuickSlot(quick.Inventory.GetSlots()[4], hands));
        Assert.True(quick.UseQuickSlot(quick.Inventory.GetSlots()[2], equipment: null));
        // The empty slot is offered too, so that the hands go empty when nothing is there.
        Assert.Equal(["map_navigation_item:1", "ItemHolderNull:0"], hands.Equipped);
    }

    /// <summary>
    /// There are five quick slots, so a saved index of 7 has nothing to point at and is restored as
    /// -1, the value for no selection.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, -1)]
    [InlineData(-1, -1)]
    public void TheSetComesBackFromItsSave_WithTheSelectedQuickSlotWhenItExists(int selected, int restored)
    {
        Set.Backpack.BackpackSlotInventory.GetSlots()[0].SetHolder(Stack("backpack6", 1));
        Set.AddOrDrop(Item("wood"), 4);
        var json = Set.ToSaveModel().ToJson();
        // The index is written into the JSON directly, so the restore can be tested with values
        // outside the slots.
        json.GetNode(PlayerInventorySaveModel.QuickSlotsKey).Set(QuickSlotsSaveModel.SelectedQuickSlotKey, JsonNode.From(selected));
        // The slot state is static, so it is cleared here to make sure that the restored selection
        // comes from the save and not from the first set.
        InventorySlot.ResetForTests();

        var back = new PlayerInventoryRoot(vitals, StartingInventory.Default(), SlotRequirement.FromTemplateName);
        back.Restore(JsonNode.Parse(json.ToString()));

        Assert.Equal(Contents(Set), Contents(back.Inventory));
        Assert.Equal(BackpackControllerState.BackpackAndItems, back.Inventory.Backpack.GetState());
        Assert.Equal(restored, back.Inventory.QuickSlots.ToSaveModel().SelectedQuickSlot);
        // The eleven stacks are the backpack, the wood in the bag and nine from the kit; the log
        // names the first three.
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info, "Player inventory restored: 11 stacks: backpack6 x1, wood x4, canned_food_fish x3"));
    }

    /// <summary>
    /// An empty quick slot list is filled with the starting items. Four open bag slots without a
    /// backpack would contradict each other, so a backpack of that size is put in its slot. The bag
    /// record has five slots and pockets have no record, yet both end up with ten.
    /// </summary>
    [Fact]
    public void ARecordWithoutQuickSlots_BringsTheStartingOnesBack_AnOpenBagWithoutBackpackGetsOne()
    {
        var json = JsonNode.Parse("""
            {"BagInventorySaveModel":{"Slots":[{"IsActive":true},{"IsActive":true},{"IsActive":true},{"IsActive":true},{"IsActive":false}]},
             "QuickSlotsSaveModel":{"QuickSlotsInventory":{"Slots":[]},"SelectedQuickSlot":1}}
            """);

        root.Restore(json);

        Assert.Equal(["knife:1", "map_navigation_item:1", "gasoline_cell:14", "-", "-"], Contents(Set.QuickSlots.Inventory));
        Assert.Equal("backpack4", Set.Backpack.BackpackSlotInventory.GetSlots()[0].Holder.Item.GetName());
        Assert.Equal(10, Set.Backpack.Bag.GetSlotCount());
        Assert.Equal(10, Set.Pockets.Inventory.GetSlotCount());
    }

    /// <summary>
    /// The order is backpack, bag, pockets, quick slots, clothing, with free slots left out. The
    /// wood comes second because an open bag fills before the pockets.
    /// </summary>
    [Fact]
    public void TakeAllItems_EmptiesEveryPart_InTheOrderOfTheBag()
    {
        Set.Backpack.BackpackSlotInventory.GetSlots()[0].SetHolder(Stack("backpack6", 1));
        Set.AddOrDrop(Item("wood"), 3);

        var taken = Set.TakeAllItems();

        Assert.Equal(["backpack6:1", "wood:3", "canned_food_fish:3", "water_bottle:2", "bandage:2", "knife:1", "map_navigation_item:1", "gasoline_cell:14",
            "modern_shirt:1", "modern_jeans:1", "modern_boots:1"], taken.Select(h => h.ToString()));
        Assert.Empty(Set.GetAllStacks());
    }

    [Fact]
    public void ADeathBag_HoldsEverythingThePlayerHad_AndComesBackFromItsSave()
    {
        var bags = new PlayerBagInventories(Set);
        var taken = bags.TakeAllPlayerItems();
        // The larger of the two numbers gives every taken stack a slot even if there are more than
        // 30. Here nine stacks are taken, so the size is 30.
        var bag = (PlayerBagInventories.Bag)bags.Create(Math.Max(30, taken.Count), taken);
        var model = new Coastborne.Game.Entities.World.PlayerBagSaveModel();

        bag.WriteInto(model);
        var back = (PlayerBagInventories.Bag)bags.FromSave(JsonNode.Parse(model.InventoryData!.ToString()));
        // The older form is a plain list of items. The unknown name is skipped without leaving a
        // gap, so the axe lands in the second slot, and its absent amount counts as 1.
        var older = (PlayerBagInventories.Bag)bags.FromOlderItems(30, JsonNode.Parse("""[{"ItemName":"wood","Amount":4},{"ItemName":"gone"},{"ItemName":"axe"}]"""));

        Assert.Empty(Set.GetAllStacks());
        Assert.Equal(30, back.Inventory.GetSlotCount());
        Assert.Equal(9, InventoryOperations.GetAllHolders(back.Inventory).Count);
        Assert.Equal(["wood:4", "axe:1"], Contents(older.Inventory).Take(2));
    }

    /// <summary>
    /// Counts on the untouched starting kit: it fills the first three pockets and quick slots, and
    /// the axes take the rest except pocket 9. The bag must be closed, or items would go there
    /// first.
    /// </summary>
    private void FillPocketsButOne()
    {
        for (int i = 3; i < 9; i++) Set.Pockets.Inventory.GetSlots()[i].SetHolder(Stack("axe", 1));
        Set.QuickSlots.Inventory.GetSlots()[3].SetHolder(Stack("axe", 1));
        Set.QuickSlots.Inventory.GetSlots()[4].SetHolder(Stack("axe", 1));
    }

    /// <summary>
    /// The class lists IDisposable again so that xUnit's interface call reaches this method and not
    /// the base one. The base is then called by hand to reset the bus and the slots.
    /// </summary>
    public new void Dispose()
    {
        WorldItemSpawnerLink.ResetForTests();
        saves.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Supplies the position and direction that a drop is computed from; the drop test needs no
    /// equipment, so that is null.
    /// </summary>
    private sealed record Character(Vector3 Position, Vector3 HorizontalForward) : IInventoryCharacter
    {
        public IPlayerEquipment? Equipment => null;
    }

    private sealed class DropRecorder : IWorldItemSpawner, IEventBusListener
    {
        public List<SpawnWorldItemByItemBaseMessage> Messages { get; } = [];

        public IReadOnlyList<object> CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles) => [holder];

        public void OnEvent(EventBusMessage message)
        {
            // Other payloads on the same topic are ignored, so the counts cover drop requests
            // alone.
            if (message.Payload is SpawnWorldItemByItemBaseMessage drop) Messages.Add(drop);
        }
    }
}
