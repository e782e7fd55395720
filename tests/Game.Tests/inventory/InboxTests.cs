/*
 * Checks the player inbox and the construction inbox: growth by rows, trimming on load, the item
 * layer each one takes, and recovery from damaged saves. A test typically fills an inbox over the
 * fixture's store, lets pending writes finish, swaps the fixture for its restarted successor and
 * builds a second inbox, which reads the saved content while it is constructed. Messages meant for
 * the player arrive through the static SavedInbox.TellPlayer hook and are collected in a list.
 * Because that hook and PlayerItemsLink.Root are static, Dispose resets them after each test.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Tests.Core.Saves;

namespace Coastborne.Game.Tests.Inventory;

public sealed class InboxTests : InventoryTest, IDisposable
{
    private static readonly InboxModuleSettings Player = new("inbox", SaveStoreFixture.PassPhrase);
    private static readonly InboxModuleSettings Construction = new("construction_inbox", SaveStoreFixture.PassPhrase);
    private readonly List<string> told = [];
    /// <summary>
    /// Not readonly, because Restart returns the fixture to use from then on. Dispose therefore
    /// releases the one assigned last.
    /// </summary>
    private SaveStoreFixture saves = new();

    /// <summary>
    /// Keeps just the text key and drops the second argument, so tests compare which messages were
    /// shown and how many.
    /// </summary>
    public InboxTests() => SavedInbox.TellPlayer = (textKey, _) => told.Add(textKey);

    [Fact]
    public void ThirtyStacks_GrowTheInboxByRowsTo30_AndARestartWith25TrimsItTo27()
    {
        var inbox = new PlayerInbox(saves.Store, Player);
        // Axes stack to 1, so thirty of them need thirty slots. From 21 slots the inbox grows
        // three times by a row of 3: 24, 27, 30.
        for (int i = 0; i < 30; i++) inbox.GetInventory().AddItem(Item("axe"), 1, notify: true);
        Assert.Equal(30, inbox.GetInventory().Inventory.GetSlotCount());
        InventoryOperations.RemoveItem(inbox.GetInventory().Inventory, Item("axe"), 5);
        // Writes must be finished before they are counted, and before the restart reads them back.
        saves.RunUntilWritesDone();
        // One write per added or removed stack, and one per growth by rows.
        Assert.Equal(30 + 5 + 3, saves.Files.SaveFileWrites.Count(name => name.StartsWith("inbox", StringComparison.Ordinal) && !name.Contains("_mode", StringComparison.Ordinal)));

        saves = saves.Restart();
        var again = new PlayerInbox(saves.Store, Player);

        // 25 single axes fill 8 rows of 3 and one slot of a ninth, so loading keeps 9 rows, which
        // is 27 slots.
        Assert.Equal(27, again.GetInventory().Inventory.GetSlotCount());
        Assert.Equal(25, InventoryOperations.CountItem(again.GetInventory().Inventory, Item("axe")));
        Assert.False(again.GetInventory().Inventory.GetSlots()[0].GetRequirement().CanDrop());
    }

    [Fact]
    public void EachInboxTakesOnlyItsLayer_AndNeitherGrowsForTheOther()
    {
        var inbox = new PlayerInbox(saves.Store, Player);
        var construction = new ConstructionInbox(saves.Store, Construction);
        // One gift for both layers: the axe belongs to the player inbox and the walls to the
        // construction inbox. Both inboxes are offered the whole gift, and each must leave the
        // other's item out without adding a row for it.
        var gift = new Dictionary<ItemBase, int> { [Item("axe")] = 1, [Item("wall")] = 3 };

        inbox.AddItems(gift);
        construction.AddItems(gift, notify: true);

        Assert.Equal((21, 1, 0), (inbox.GetInventory().Inventory.GetSlotCount(), InventoryOperations.CountItem(inbox.GetInventory().Inventory, Item("axe")), InventoryOperations.CountItem(inbox.GetInventory().Inventory, Item("wall"))));
        Assert.Equal((45, 0, 3), (construction.GetInventory().Inventory.GetSlotCount(), InventoryOperations.CountItem(construction.GetInventory().Inventory, Item("axe")), InventoryOperations.CountItem(construction.GetInventory().Inventory, Item("wall"))));
    }

    [Fact]
    public void TheBuildingKitsGrants_GoToTheInboxOfTheirLayer_SoNeitherRefusesThem()
    {
        var root = new PlayerInventoryRoot(new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance),
            StartingInventory.FromTable(JsonNode.Parse("""{"starting_inventory":{}}""")), SlotRequirement.FromTemplateName);
        root.CreateDefault();
        root.Inventory.Inbox = new PlayerInbox(saves.Store, Player);
        root.Inventory.ConstructionInbox = new ConstructionInbox(saves.Store, Construction);
        // The manager is given no root of its own here; it reaches the two inboxes through this
        // static link, so the link is set before the first grant.
        PlayerItemsLink.Root = () => root;
        var grants = new SceneObject("constructions").AddComponent<PlayerConstructionsManager>();

        // Zero means nothing was left over. The axe goes through the same method as the wall, yet
        // must land in the player inbox because of its layer.
        Assert.Equal((0, 0), (grants.AddToConstructionInbox("axe", 1), grants.AddToConstructionInbox("wall", 3)));

        Assert.Equal(1, InventoryOperations.CountItem(root.Inventory.Inbox.GetInventory().Inventory, Item("axe")));
        Assert.Equal(3, InventoryOperations.CountItem(root.Inventory.ConstructionInbox.GetInventory().Inventory, Item("wall")));
    }

    [Fact]
    public void AConstructionInboxOf54SlotsWith10Used_IsTrimmedToItsBase()
    {
        var saved = new Coastborne.Game.Inventory.Inventory(54, InventoryLayer.BigItems);
        // The stacks sit in slots 0, 5, 10 and so on up to 45. The last one lies beyond the 45
        // base slots, so trimming has to move it forward rather than cut it off.
        for (int i = 0; i < 10; i++) saved.GetSlots()[i * 5].SetHolder(Stack("wall", 2));
        // The Base layer passed last differs from the saved BigItems on purpose: the check below
        // shows that the saved layer wins.
        var inbox = new InboxInventory(ConstructionInbox.BaseSlots, -1, ConstructionInbox.RowSize, null, InventoryOperations.ToSaveModel(saved), InventoryLayer.Base);

        inbox.TrimToContent();

        Assert.Equal(45, inbox.Inventory.GetSlotCount());
        Assert.Equal(InventoryLayer.BigItems, inbox.Inventory.GetLayer());
        Assert.Equal(20, InventoryOperations.CountItem(inbox.Inventory, Item("wall")));
    }

    [Fact]
    public void WithAMaximum_GrowthStopsThere_AndTheRestIsReturned()
    {
        var plot = new InboxInventory(21, 51, 3, null, null, InventoryLayer.BigItems);

        // Walls stack to 5, so 51 slots hold 255 of the 300 and 45 come back. Growth from 21 to 51
        // takes ten rows of 3.
        Assert.Equal(300 - 51 * 5, plot.AddItem(Item("wall"), 300, notify: false));
        Assert.Equal(51, plot.Inventory.GetSlotCount());
        // A maximum of 5 below the starting 21 slots is raised to 21, so the limit cannot undercut
        // the base size.
        Assert.Equal(21, new InboxInventory(21, 5, 3, null, null, InventoryLayer.BigItems).Maximum);
    }

    [Fact]
    public void ADamagedModule_FallsBackToItsOlderFile_AndWhenNoneReads_ThePlayerIsToldAndTheFilesKept()
    {
        Assert.True(saves.Store.WriteEncrypted("inbox", """{"InboxInventory":{"Slots":[{"ItemHolder":{"ItemName":"axe"}}]}}""", SaveStoreFixture.PassPhrase));
        // The second write is JSON cut off in the middle. It becomes the latest save, while the
        // first write stays available as the older one.
        Assert.True(saves.Store.WriteEncrypted("inbox", "{\"InboxInventory\":{\"Slots\":[", SaveStoreFixture.PassPhrase));
        saves = saves.Restart();

        var older = new PlayerInbox(saves.Store, Player);

        Assert.Equal(1, InventoryOperations.CountItem(older.GetInventory().Inventory, Item("axe")));
        Assert.Equal([SavedInbox.OlderSaveLoadedTextKey], told);

        // Overwrites the remaining inbox files so that none of them reads. ToList takes a copy of
        // the names first, since the loop writes to the same collection it would otherwise be
        // walking.
        foreach (string name in saves.Files.Names.Where(n => n.StartsWith("inbox", StringComparison.Ordinal) && !n.Contains("mode", StringComparison.Ordinal) && !n.Contains("damaged", StringComparison.Ordinal)).ToList())
            saves.Files[name] = SaveStoreFixture.Record("not json");
        saves = saves.Restart();
        told.Clear();
        var damaged = new PlayerInbox(saves.Store, Player);
        // An inbox that starts empty after the failure must still take items and save, without a
        // second message and without removing the damaged files set aside.
        damaged.GetInventory().AddItem(Item("wood"), 1, notify: true);
        saves.RunUntilWritesDone();

        Assert.Equal([SavedInbox.DamagedTextKey], told);
        Assert.Equal(21, damaged.GetInventory().Inventory.GetSlotCount());
        Assert.Contains(saves.LogLines, line => line.Contains("Save module inbox: no file of the inbox reads", StringComparison.Ordinal));
        Assert.True(saves.Files.Names.Count(n => n.Contains("inbox", StringComparison.Ordinal) && n.Contains(".damaged-", StringComparison.Ordinal)) >= 2);
    }

    /// <summary>
    /// Four shapes without usable slots: an empty list, a null list, a missing list and a null
    /// inventory. They parse as JSON, so it is the content check and not the parser that has to
    /// reject them.
    /// </summary>
    [Theory]
    [InlineData("""{"InboxInventory":{"Slots":[]}}""")]
    [InlineData("""{"InboxInventory":{"Slots":null}}""")]
    [InlineData("""{"InboxInventory":{}}""")]
    [InlineData("""{"InboxInventory":null}""")]
    public void ALatestSaveWithoutSlots_IsDamaged_SoTheOlderFileLoadsWithAWarning(string latest)
    {
        Assert.True(saves.Store.WriteEncrypted("inbox", """{"InboxInventory":{"Slots":[{"ItemHolder":{"ItemName":"axe"}}]}}""", SaveStoreFixture.PassPhrase));
        Assert.True(saves.Store.WriteEncrypted("inbox", latest, SaveStoreFixture.PassPhrase));
        saves = saves.Restart();

        var inbox = new PlayerInbox(saves.Store, Player);

        Assert.Equal(1, InventoryOperations.CountItem(inbox.GetInventory().Inventory, Item("axe")));
        Assert.Equal([SavedInbox.OlderSaveLoadedTextKey], told);
        Assert.Contains(saves.LogLines, line => line.Contains("Inbox inbox: the saved inventory has no slots", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hides the base method. Since the class lists IDisposable again, a call through the interface
    /// lands here, and the base cleanup runs only because it is called explicitly at the end.
    /// </summary>
    public new void Dispose()
    {
        PlayerItemsLink.ResetForTests();
        SavedInbox.ResetForTests();
        saves.Dispose();
        base.Dispose();
    }
}
