/*
 * Tests loot boxes from the weighted pick of a single node up to a whole box that is opened, saved
 * and armed again. The constructor fills the static game data with spawn templates and boxes, then
 * defines one entity for each box. Opening a box sends the start interaction event, which makes
 * its logic component roll items into the loot inventory. The rolls read and lower the amounts in
 * the shared loot tracker, which belongs to the fixture so that tests can inspect it.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Tests.World.Items;

public sealed class LootboxTests : WorldItemsTest
{
    private readonly LootAmountTracker loot = new();

    public LootboxTests()
    {
        // Equal min and max take chance out of the amount: a pick of this node is 2 apples.
        AddSpawnTemplate("apples", """{ "a": { "item_name": "apple", "item_amount": { "min": 2, "max": 2 }, "chance_in_template": 1 } }""");
        // Needs at least 50 loot left for the tag of the box and uses up 30 when it spawns.
        AddSpawnTemplate("rare", """{ "k": { "item_name": "knife", "chance_in_template": 1, "required_loot_amount_to_spawn": 50, "remove_loot_amount_on_spawn": 30 } }""");
        AddBox("always", """{ "tag": "coast", "cooldown": 30, "item_spawn_sets": { "s": { "spawn_template": "apples", "chance": 100, "spawn_template_items_amount": { "min": 1, "max": 1 } } } }""");
        // The amount of 3 is there to show that a chance of 0 wins over it.
        AddBox("never", """{ "tag": "coast", "cooldown": 30, "item_spawn_sets": { "s": { "spawn_template": "apples", "chance": 0, "spawn_template_items_amount": { "min": 3, "max": 3 } } } }""");
        AddBox("rare_box", """{ "tag": "coast", "item_spawn_sets": { "s": { "spawn_template": "rare", "chance": 100, "spawn_template_items_amount": { "min": 1, "max": 1 } } } }""");
        foreach (string box in new[] { "always", "never", "rare_box" })
        {
            // Each entity template has the name of its box, so Open can take the box id directly.
            DefineEntity(box, root =>
            {
                root.AddComponent<InventoryDataComponent>();
                root.AddComponent<LootboxDataComponent>();
                root.AddComponent<LootboxLogicComponent>();
            }, "{\"lootbox_properties\":{\"lootbox_data\":\"" + box + "\"},\"inventory_properties\":{\"lootbox_inventory\":{\"slot_count\":4,\"layer\":\"base\"}}}");
        }
        // Hands over this test's tracker, so the amounts the rolls check and lower are the ones
        // asserted on below.
        WorldPlayer.UseForTests(Pockets, Picker, () => PlayerPosition, loot);
        // A fixed seed makes the rolls repeat from run to run.
        GameRandom.Seed(5);
    }

    [Theory]
    // Weights 1 and 2: the first third picks the first node, the rest the second, the very top included.
    [InlineData("1 2", 0f, 0)]
    [InlineData("1 2", 0.33f, 0)]
    [InlineData("1 2", 0.34f, 1)]
    [InlineData("1 2", 1f, 1)]
    // Three equal weights: the top of the range picks the third, just past a third the second.
    [InlineData("1 1 1", 0.99f, 2)]
    [InlineData("1 1 1", 0.334f, 1)]
    // A node without weight is never picked; all without weight pick nothing.
    [InlineData("0 5", 0f, 1)]
    [InlineData("0 0", 0.5f, -1)]
    public void APick_FallsIntoTheNodeWhoseShareOfTheWeightsHoldsIt(string weights, float unit, int expected)
    {
        // Turns "1 2" into nodes n0 and n1 with weights 1 and 2. The unit value is scaled by their
        // sum: 0.33 × 3 = 0.99 falls in the first node, 0.34 × 3 = 1.02 in the second.
        var nodes = weights.Split(' ').Select((w, i) => "\"n" + i + "\": { \"item_name\": \"apple\", \"chance_in_template\": " + w + " }");
        var template = new LootBoxItemSpawnTemplate("t", JsonNode.Parse("{" + string.Join(",", nodes) + "}"));

        var picked = LootRoller.PickNode(template, unit);

        // The index in the template stands for the node, and -1 for no pick at all.
        Assert.Equal(expected, picked is null ? -1 : template.Nodes.IndexOf(picked));
    }

    [Fact]
    public void ABox_RollsOnce_AndStaysLootedUntilItsSceneIsRestoredAfterTheCooldown()
    {
        var box = Open("always");
        Assert.Equal(2, InventoryOperations.CountItem(Inventory(box), Item("apple")));
        InventoryOperations.Clear(Inventory(box));
        // 45 minutes is past the cooldown of 30, but the box below still gives nothing: in a
        // running scene the elapsed time alone doesn't arm it again.
        TestClock.Advance(TimeSpan.FromMinutes(45));
        box.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        Assert.Equal(0, InventoryOperations.CountItem(Inventory(box), Item("apple")));

        // Exactly 30 minutes after the roll the box still counts as looted. One second more, in
        // the second restore, arms it.
        TestClock.Set(Now.AddMinutes(30));
        var registry = SaveAndRestore(Registry);
        Assert.True(Logic(Single(registry)).IsLooted);

        TestClock.Set(Now.AddMinutes(30).AddSeconds(1));
        // Continues from the restored registry, so the time of looting has to survive two saves in
        // a row.
        registry = SaveAndRestore(registry);
        var rearmed = Single(registry);
        Assert.False(Logic(rearmed).IsLooted);
        rearmed.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        Assert.Equal(2, InventoryOperations.CountItem(Inventory(rearmed), Item("apple")));
        // The log counts stacks: the 2 apples are one rolled item.
        Assert.Contains(Log.Messages, m => m.Text.StartsWith("Loot box ", StringComparison.Ordinal) && m.Text.EndsWith(" rolled 1 items", StringComparison.Ordinal));
    }

    [Fact]
    public void ASetOfChanceZero_NeverRolls_AndARollEmptiesWhatWasLeft()
    {
        // Open isn't used here, because the wood has to be inside before the interaction starts
        // the roll.
        var box = Registry.CreateEntityByTemplateName("never", null, false)!;
        Registry.RestorePendingEntities();
        InventoryOperations.AddHolder(Inventory(box), Stack("wood", 3));

        box.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);

        Assert.True(InventoryOperations.IsEmpty(Inventory(box)));
        // A roll that yields nothing still uses up the box.
        Assert.True(Logic(box).IsLooted);
        // Opening the box must leave it registered. No test here calls RegisterForSave, so the
        // save in the cooldown test relies on this too.
        Assert.True(box.IsRegisteredForSave);
    }

    [Fact]
    public void ARareNode_NeedsEnoughLootLeftForItsTag_AFreshTagHavingAll()
    {
        var first = Open("rare_box");
        Assert.Equal(1, InventoryOperations.CountItem(Inventory(first), Item("knife")));
        // A tag without a record starts at 100, and the knife takes 30 of it.
        Assert.Equal(70f, loot.GetAmount("coast"));

        // Brings the tag down to 40, below the 50 the knife needs. The amount stays at 40
        // afterwards, so a node that is refused costs nothing.
        loot.Take("coast", 30f);
        var second = Open("rare_box");
        Assert.True(InventoryOperations.IsEmpty(Inventory(second)));
        Assert.Equal(40f, loot.GetAmount("coast"));
    }

    [Fact]
    public void BadRangesInTheTable_AreLoggedAndClamped()
    {
        var set = new LootBoxItemSpawnSet("s", JsonNode.Parse("""{ "spawn_template": "apples", "chance": 50, "spawn_template_items_amount": { "min": 4, "max": 2 } }"""));

        // The minimum wins: the maximum is raised to 4 and the range stays usable.
        Assert.Equal((4, 4), (set.SpawnTemplateItemsAmount.Min, set.SpawnTemplateItemsAmount.Max));
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("spawn_template_items_amount: min 4 is above max 2", StringComparison.Ordinal));
    }

    private EntityController Open(string template)
    {
        var box = Registry.CreateEntityByTemplateName(template, null, false)!;
        Registry.RestorePendingEntities();
        box.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        return box;
    }

    /// <summary>
    /// Throws unless the registry holds exactly one loot box, so a box lost or doubled by a restore
    /// fails here.
    /// </summary>
    private static EntityController Single(Coastborne.Game.Entities.Level.LevelEntitiesManager registry) =>
        registry.FindEntities(e => e.GetLogicComponent<LootboxLogicComponent>() is not null).Single();

    private static LootboxLogicComponent Logic(EntityController box) => box.GetLogicComponent<LootboxLogicComponent>()!;

    private static Coastborne.Game.Inventory.Inventory Inventory(EntityController box) => Logic(box).LootInventory!;

    /// <summary>
    /// Assigns through the indexer, since the data is static and the constructor runs again for
    /// each test: Add would throw on a name that is already there.
    /// </summary>
    private static void AddSpawnTemplate(string name, string json) => GameDataModel.LootBoxItemSpawns[name] = new LootBoxItemSpawnTemplate(name, JsonNode.Parse(json));

    private static void AddBox(string id, string json) => GameDataModel.LootBoxes[id] = new LootBoxTemplate(id, JsonNode.Parse(json));
}
