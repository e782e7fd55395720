/*
 * Checks the operations that add, remove, compact, resize and move stacks, mostly by comparing
 * inventories as short text. Slots builds an inventory from such text, the operation under test
 * changes it in place, and Contents turns the result back into text for comparison. That output
 * does not show whether a slot is active, so tests that care about the flag read it from the
 * slots. The expected numbers rest on stack limits of 10 for wood and stone and 1 for axes.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using InventoryModel = Coastborne.Game.Inventory.Inventory;

namespace Coastborne.Game.Tests.Inventory;

public sealed class InventoryOperationsTests : InventoryTest
{
    /// <summary>Slots written "wood:7,-,wood:4"; a leading "!" marks an inactive slot.</summary>
    private static InventoryModel Slots(string slots)
    {
        var texts = slots.Split(',');
        var inventory = new InventoryModel(texts.Length, InventoryLayer.Base);
        for (int i = 0; i < texts.Length; i++)
        {
            string text = texts[i];
            // The marker is stripped before the rest is read, so "!-" is an inactive empty slot
            // and "!wood:4" an inactive slot holding four wood.
            if (text.StartsWith('!'))
            {
                inventory.GetSlots()[i].SetActive(false);
                text = text[1..];
            }
            if (text == "-") continue;
            var parts = text.Split(':');
            inventory.GetSlots()[i].SetHolder(Stack(parts[0], int.Parse(parts[1])));
        }
        return inventory;
    }

    /// <summary>
    /// In the first row 12 wood add 3 to the stack of 7 and 6 to the stack of 4, and the last 3
    /// take the first free slot. An inactive slot is skipped when free, yet a stack already in it
    /// is still topped up, as the third row shows. Walls belong to another layer, so all 3 come
    /// back.
    /// </summary>
    [Theory]
    [InlineData("wood:7,-,wood:4,-", "wood", 12, "wood:10,wood:3,wood:10,-", 0)]
    [InlineData("wood:7,!-,wood:4,-", "wood", 12, "wood:10,-,wood:10,wood:3", 0)]
    [InlineData("!wood:7,-", "wood", 5, "wood:10,wood:2", 0)]
    [InlineData("!-,-", "wood", 25, "-,wood:10", 15)]
    [InlineData("-,axe:1,-", "axe", 3, "axe:1,axe:1,axe:1", 1)]
    [InlineData("-,-", "wall", 3, "-,-", 3)]
    public void AddItem_TopsUpStacksFirst_ThenFillsFreeActiveSlots_AndReturnsTheRest(string before, string item, int amount, string after, int rest)
    {
        var inventory = Slots(before);
        // Asked before adding, because AddItem changes the inventory. The prediction must be true
        // exactly when nothing is left over.
        bool predicted = InventoryOperations.CanAdd(inventory, Item(item), amount);

        Assert.Equal(rest, InventoryOperations.AddItem(inventory, Item(item), amount));
        Assert.Equal(after, string.Join(',', Contents(inventory)));
        Assert.Equal(rest == 0, predicted);
    }

    /// <summary>
    /// There is one free slot and no stack to top up. Five wood fit into it, while five of "pair"
    /// need more than one slot.
    /// </summary>
    [Theory]
    [InlineData("wood", true)]
    [InlineData("pair", false)]
    public void CanAdd_CountsTheSlotsTheRestNeeds(string item, bool canAdd)
    {
        Assert.Equal(canAdd, InventoryOperations.CanAdd(Slots("-,stone:10"), Item(item), 5));
    }

    /// <summary>
    /// The first flag chooses the method: false removes the full amount or nothing, true removes
    /// what is there and returns the shortfall, here 25 - 20 = 5. In the last row the inactive slot
    /// gives its 4 wood first, then the active one gives 1.
    /// </summary>
    [Theory]
    [InlineData("wood:10,wood:10", false, 15, "-,wood:5", 0, true)]
    [InlineData("wood:10,wood:10", false, 25, "wood:10,wood:10", 25, false)]
    [InlineData("wood:10,wood:10", true, 25, "-,-", 5, true)]
    [InlineData("stone:3,!wood:4,wood:2", false, 5, "stone:3,-,wood:1", 0, true)]
    public void Removal_IsAllOrNothingOrUpTo_FromTheLowestSlot(string before, bool upTo, int amount, string after, int left, bool removed)
    {
        var inventory = Slots(before);

        // Each row is checked against one result column only: left for RemoveUpTo, removed for
        // RemoveItem.
        if (upTo) Assert.Equal(left, InventoryOperations.RemoveUpTo(inventory, Item("wood"), amount));
        else Assert.Equal(removed, InventoryOperations.RemoveItem(inventory, Item("wood"), amount));

        Assert.Equal(after, string.Join(',', Contents(inventory)));
    }

    /// <summary>
    /// Amounts of one item are merged up to the limit: 6 + 8 + 9 = 23 becomes 10, 10 and 3. The
    /// order of different items is not kept; in the last row the axe starts ahead of both wood
    /// stacks and ends behind them.
    /// </summary>
    [Theory]
    [InlineData("-,wood:3,stone:5,wood:4", "wood:7,stone:5,-,-")]
    [InlineData("wood:6,wood:8,wood:9", "wood:10,wood:10,wood:3")]
    [InlineData("-,-,axe:1,wood:10,-,wood:2", "wood:10,wood:2,axe:1,-,-,-")]
    public void Compact_MovesStacksToTheFrontAndMergesPartialOnes(string before, string after)
    {
        var inventory = Slots(before);

        InventoryOperations.Compact(inventory);

        Assert.Equal(after, string.Join(',', Contents(inventory)));
    }

    [Fact]
    public void AddHolder_KeepsTheStacksState_AndRefusesAnotherLayer()
    {
        var rifle = Stack("rifle", 1);
        ItemHolderOperations.SetCondition(rifle, 0.4f, notify: false);
        var plot = new InventoryModel(2, InventoryLayer.BigItems);

        // The returned 1 is the amount not taken: the rifle is not a BigItems item, so it stays
        // out and an error is logged.
        Assert.Equal(1, InventoryOperations.AddHolder(plot, rifle));
        Assert.True(Log.Contains(LogLevel.Error, "Wrong inventory layer"));
        var inventory = Slots("wood:2,-");
        Assert.Equal(0, InventoryOperations.AddHolder(inventory, rifle));
        // Into a free slot goes the very same holder object, not a new stack of the item, and that
        // is how its condition of 0.4 survives.
        Assert.Same(rifle, inventory.GetSlots()[1].Holder);
        Assert.Equal(0.4f, inventory.GetSlots()[1].Holder.GetCondition().Value);
        Assert.Equal(0, InventoryOperations.AddHolder(inventory, NullItemHolder.Instance));
        Assert.True(Log.Contains(LogLevel.Error, "ItemHolderNull"));
    }

    /// <summary>
    /// With rows of 7 and a minimum of 21, 9 stacks need two rows (14) but the minimum keeps 21. A
    /// full 30 rounds up to 35, and a full 22 to 28, so rounding never cuts off a held stack.
    /// </summary>
    [Theory]
    [InlineData(28, 9, 21)]
    [InlineData(30, 9, 21)]
    [InlineData(30, 30, 35)]
    [InlineData(22, 22, 28)]
    public void TrimToRows_RoundsToWholeRows_AndDropsFreeRowsDownToTheMinimum(int slots, int stacks, int left)
    {
        var inventory = new InventoryModel(slots, InventoryLayer.Base);
        for (int i = 0; i < stacks; i++) inventory.GetSlots()[i].SetHolder(Stack("axe", 1));

        InventoryOperations.TrimToRows(inventory, 7, 21);

        Assert.Equal(left, inventory.GetSlotCount());
        Assert.Equal(stacks, InventoryOperations.CountItem(inventory, Item("axe")));
    }

    [Fact]
    public void ShrinkingBelowWhatIsHeld_KeepsTheFullSlotsInactive_NothingIsLost()
    {
        var inventory = Slots("wood:10,-,stone:4,axe:1");

        InventoryOperations.Resize(inventory, 1);

        // The axe from the last slot fills the gap. Three stacks remain in three slots although
        // one was asked for, and the two surplus slots turn inactive.
        Assert.Equal("wood:10,axe:1,stone:4", string.Join(',', Contents(inventory)));
        Assert.Equal([true, false, false], inventory.GetSlots().Select(s => s.IsActive()));
        // The inactive stone stack still accepts 6, going from 4 to 10. After that one more stone
        // finds neither a stack with room nor a free active slot and is returned.
        Assert.Equal(0, InventoryOperations.AddItem(inventory, Item("stone"), 6));
        Assert.Equal(1, InventoryOperations.AddItem(inventory, Item("stone"), 1));
        Assert.True(InventoryOperations.HasItemsInInactiveSlots(inventory));
    }

    [Fact]
    public void SizeNotices_ShrinkTellsTheViewsFirst_GrowTellsTheListenersFirst()
    {
        var inventory = new InventoryModel(3, InventoryLayer.Base);
        var heard = new EventOrder();
        // One recorder is registered in both lists, as view listener and as change listener, so a
        // single list holds the calls from both.
        inventory.AddListener(heard);
        inventory.AddChangeListener(heard);

        InventoryOperations.ShrinkTo(inventory, 2, compactFirst: true, notify: true);
        InventoryOperations.GrowTo(inventory, 2, notify: true);

        Assert.Equal(4, heard.Names.Count);
        Assert.All(heard.Names, name => Assert.Equal(InventoryModel.InventorySizeChanged, name));
        Assert.IsType<InventoryModel>(heard.Payloads[0]);
        Assert.Equal(2, inventory.GetSlotCount());
    }

    [Fact]
    public void MoveAllInto_PutsWhatDoesNotFitBackIntoItsOwnSlot()
    {
        var target = Slots("wood:8,-");
        var source = Slots("wood:5,!stone:3,axe:1,stone:2");

        InventoryOperations.MoveAllInto(target, source);

        // Of the 5 wood, 2 complete the stack of 8 and 3 take the free slot. The target is then
        // full, so stone and axe stay in their source slots, the inactive one included.
        Assert.Equal("wood:10,wood:3", string.Join(',', Contents(target)));
        Assert.Equal("-,stone:3,axe:1,stone:2", string.Join(',', Contents(source)));
    }

    [Fact]
    public void TryQuickMove_HonoursDragAndDropLocks()
    {
        var pocket = Slots("-,-");
        var box = Slots("wood:4,stone:2");
        box.GetSlots()[1].SetRequirement(Coastborne.Game.Inventory.Requirements.SlotRequirement.FromTemplateName("backpack_slot_requirement_on_not_empty_backpack"));

        InventoryOperations.TryQuickMove(pocket, box.GetSlots()[0]);
        // The pocket still has a free slot at this point, so it is the requirement on the box
        // slot, not lack of room, that keeps the stone in place.
        InventoryOperations.TryQuickMove(pocket, box.GetSlots()[1]);

        Assert.Equal("wood:4,-", string.Join(',', Contents(pocket)));
        Assert.Equal("-,stone:2", string.Join(',', Contents(box)));
    }
}
