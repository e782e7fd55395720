/*
 * Checks how a producer's two pools react to blows: a mining tool wears the mining pool and pays
 * out stock, another weapon wears the condition, and either pool running out fells it. The
 * Producer helper writes a producer template, an axe and an entity template from its arguments,
 * then spawns one producer, so each test sets its own numbers. Blows go straight to the logic
 * component, and results are read from the pockets, the pools, the log and the event bus. A
 * spawned producer is queued for destruction when felled, while one placed in the scene is
 * disabled and remembered by its save.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Tests.World.Producers;

public sealed class ResourceProducerTests : WorldItemsTest
{
    /// <summary>
    /// The blade's 5 damage points count against condition and are multiplied by the hit's
    /// coefficient.
    /// </summary>
    private const string ToolsJson = """
        {
          "pockets": {
            "wood": { "names": ["wood"], "max_in_slot": 50 },
            "stone": { "names": ["stone"], "max_in_slot": 50 },
            "axe": { "names": ["axe"], "player_use_item_category": "melee_weapon", "damage_points": 12 },
            "blade": { "names": ["blade"], "player_use_item_category": "melee_weapon", "damage_points": 5 }
          }
        }
        """;

    /// <summary>
    /// The catalogue is reset before the archive with this JSON is opened, so the items are read
    /// from here. The axe gets no weapon template yet, because Producer writes one with the tool
    /// damage each test asks for. The seed makes the random rolls repeat from run to run.
    /// </summary>
    public ResourceProducerTests()
    {
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", ToolsJson));
        GameDataModel.MeleeWeapons["blade"] = new MeleeWeaponTemplate("blade", JsonNode.Parse("""{ "melee_weapon_data": { "is_mining": false } }"""));
        GameRandom.Seed(3);
    }

    /// <summary>
    /// The total paid is the worn share of the pool times the stock, rounded down, and a hit pays
    /// the difference from what was paid before. For a stock of 7 worn in quarters the totals are
    /// 1.75, 3.5, 5.25 and 7, so 1, 3, 5 and 7 are reached by paying 1, 2, 2 and 2.
    /// </summary>
    public static TheoryData<float, float, int, int[]> Payouts => new()
    {
        // Pool 10, 4 a hit, stock 3: 1 at 6 left, 2 at 2 left, 3 at 0.
        { 10f, 4f, 3, new[] { 1, 1, 1 } },
        // A pool of 1 pays its whole stock of 7, in one hit or in quarters.
        { 1f, 1f, 7, new[] { 7 } },
        { 1f, 0.25f, 7, new[] { 1, 2, 2, 2 } },
        // An overshooting hit pays what is left at once.
        { 10f, 50f, 3, new[] { 3 } },
        // No pool: nothing to share out, and the first hit fells it.
        { 0f, 4f, 3, new[] { 0 } },
    };

    /// <summary>
    /// The length of the paid array is also the number of hits, so each row states exactly when the
    /// producer falls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Payouts))]
    public void EachMiningHit_PaysTheShareOfTheStockItWoreAway_AndTheLastFellsIt(float pool, float toolDamage, int stock, int[] paid)
    {
        var producer = Producer(pool, condition: 20f, stock, toolDamage);
        var mined = new MiningRecorder();
        // The bus is a shared instance, so the recorder listens only while these hits are dealt.
        EventBus.Instance.Subscribe(Topic.OnResourceMining, mined);
        for (int hit = 0; hit < paid.Length; hit++)
        {
            // Checked before each hit, so a producer that falls too early fails the test.
            Assert.False(producer.IsDestroyQueued);
            int before = Count("wood");
            Logic(producer).OnHit(HitMessage.Create(null, Item("axe")));
            Assert.Equal(paid[hit], Count("wood") - before);
        }
        EventBus.Instance.Unsubscribe(Topic.OnResourceMining, mined);
        // Every payout is announced as mining, so experience and the mining achievements move.
        Assert.Equal(paid.Where(p => p > 0), mined.Amounts);
        // A hit that pays nothing sends no message, which is why the zeros are filtered out of the
        // expected amounts above.
        Assert.All(mined.Items, name => Assert.Equal("wood", name));
        Assert.True(producer.IsDestroyQueued);
        Assert.Contains(Log.Messages, m => m.Text == "Resource producer tree depleted: 0 drops");
    }

    /// <summary>
    /// The first blow takes 5 x 2 = 10 from a condition of 12 and leaves 2. The second takes 5,
    /// which ends the producer with its mining pool still at 10 and no wood paid.
    /// </summary>
    [Fact]
    public void ANonMiningBlade_WearsOnlyTheCondition_AndPaysNothing()
    {
        var producer = Producer(pool: 10f, condition: 12f, stock: 3, toolDamage: 4f);
        var logic = Logic(producer);

        logic.OnHit(HitMessage.CreateWithCoefficient(null, Item("blade"), 2f));

        Assert.Equal(2f, logic.GetHealth());
        Assert.Equal(10f, logic.Data!.MiningHitPoints);
        Assert.Equal(0, Count("wood"));
        Assert.True(logic.IsAlive());
        logic.OnHit(HitMessage.Create(null, Item("blade")));
        Assert.False(logic.IsAlive());
        Assert.True(producer.IsDestroyQueued);
    }

    /// <summary>
    /// The upper end of the drop range is not reached: 2 to 4 gives 2 or 3. Forty seeded rounds are
    /// run so that both counts turn up.
    /// </summary>
    [Fact]
    public void DropsOfTwoToFour_AreTwoOrThree_StackedAQuarterMetreApartAtTheFoot()
    {
        var seen = new HashSet<int>();
        for (int round = 0; round < 40; round++)
        {
            // A pool of 1 against a tool of 1 fells the tree in one hit. The name changes with the
            // round, so each round defines its own templates.
            var producer = Producer(pool: 1f, condition: 20f, stock: 1, toolDamage: 1f, dropRange: (2, 4), name: "tree" + round);
            var foot = new Vector3(round * 10f, 2f, 0f);
            producer.Transform.Position = foot;
            // Drops of earlier rounds stay in the world, so the new ones are picked out by
            // instance ids not seen before the blow.
            var before = WorldItems().Select(e => e.GetInstanceId()).ToHashSet();

            Logic(producer).OnHit(HitMessage.Create(null, Item("axe")));

            var drops = WorldItems().Where(e => !before.Contains(e.GetInstanceId())).ToList();
            seen.Add(drops.Count);
            Assert.InRange(drops.Count, 2, 3);
            var heights = drops.Select(d => d.Transform.Position - foot).ToList();
            // Drops are stacked straight up from the foot, the first at height 0 and each next one
            // a DropSpacing higher.
            for (int i = 0; i < heights.Count; i++) Assert.Equal(new Vector3(0f, i * ResourceProducerLogicComponent.DropSpacing, 0f), heights[i]);
            Assert.All(drops, d => Assert.Equal(1, d.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().GetAmount()));
        }
        // Both counts must have appeared, or a roll stuck on one value would pass the range check
        // above.
        Assert.Equal(new HashSet<int> { 2, 3 }, seen);
    }

    /// <summary>
    /// The stock is rolled from a range here, so a restore that rolled again could give another
    /// number, and the saved one must win.
    /// </summary>
    [Fact]
    public void AHalfMinedProducer_KeepsItsPoolsAndStockThroughASave_AndPaysOnlyTheRest()
    {
        var producer = Producer(pool: 10f, condition: 20f, stock: 0, toolDamage: 4f, stockRange: (2, 9));
        var logic = Logic(producer);
        // Read before the first blow: the roll is made when the producer is created, not when it
        // is mined.
        int stock = logic.Data!.RolledSmallItems!.Single().Value;
        logic.OnHit(HitMessage.Create(null, Item("blade")));
        logic.OnHit(HitMessage.Create(null, Item("axe")));
        int paidBefore = Count("wood");

        var restored = SaveAndRestore(Registry);
        var again = Single(restored);

        // The axe took 4 from the pool of 10 and the blade 5 from the condition of 20.
        Assert.Equal(6f, again.Data!.MiningHitPoints);
        Assert.Equal(15f, again.GetHealth());
        // The rolled stock stays whole after a payout. What is still owed follows from the worn
        // part of the pool, so both must survive the save together.
        Assert.Equal(stock, again.Data.RolledSmallItems![Item("wood")]);
        while (again.GetEntity() is { IsDestroyQueued: false }) again.OnHit(HitMessage.Create(null, Item("axe")));
        // The pockets still hold what was paid before the save, so the total equals the stock only
        // if nothing is paid twice or lost.
        Assert.Equal(stock, Count("wood"));
        // Proves that the save fell in the middle of the payout, with something left to pay.
        Assert.True(paidBefore < stock);
    }

    /// <summary>
    /// The minimum wins: 5 to 2 becomes 5 to 5, and 3 to 1 becomes 3 to 3. The name given to the
    /// template appears in the logged path, so a bad row can be found.
    /// </summary>
    [Fact]
    public void RangesWithTheirMinimumAboveTheMaximum_AreLoggedAndClamped()
    {
        var template = new ResourceProducerTemplate(JsonNode.Parse("""
            { "resources_by_hit": { "wood": { "min": 5, "max": 2 } },
              "resources_by_destroy": { "logs": { "item_name": "wood", "resource_amount_range": { "min": 3, "max": 1 } } } }
            """), "bad");

        Assert.Equal((5, 5), (template.ResourcesByHit[Item("wood")].Min, template.ResourcesByHit[Item("wood")].Max));
        Assert.Equal((3, 3), (template.ResourcesByDestroy[0].ResourceAmountRange.Min, template.ResourcesByDestroy[0].ResourceAmountRange.Max));
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.StartsWith("Table ProducerTemplates.json: templates.bad.resources_by_hit.wood: min 5 is above max 2", StringComparison.Ordinal));
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text.StartsWith("Table ProducerTemplates.json: templates.bad.resources_by_destroy.logs.resource_amount_range: min 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// The axe is set to 4 points for wood, but ore does not use that number: one hit takes the
    /// pool from 10 to 9.
    /// </summary>
    [Fact]
    public void AnOreProducer_IsStone_AndEveryToolHitWearsOnePoint()
    {
        var logic = Logic(Producer(pool: 10f, condition: 20f, stock: 3, toolDamage: 4f, resourceType: "iron_ore"));

        logic.OnHit(HitMessage.Create(null, Item("axe")));

        Assert.Equal(HitableMaterialType.Stone, logic.GetMaterialType());
        Assert.Equal(9f, logic.Data!.MiningHitPoints);
    }

    /// <summary>
    /// A felled scene producer must leave a trace in the save, because the scene builds it again on
    /// every load and it would otherwise stand whole.
    /// </summary>
    [Fact]
    public void AFelledSceneProducer_KeepsItsSpentSave_AndStaysHiddenWhenTheSceneIsBuiltAgain()
    {
        Producer(pool: 4f, condition: 20f, stock: 2, toolDamage: 4f, name: "pine");
        // Producer is called only to register the templates. The copy it spawned is destroyed, so
        // the placed pine is the one left to test.
        Registry.FindEntities(e => e.TemplateName == "pine").ForEach(e => e.Destroy());
        var placed = PlaceInScene("pine", "pine@1", Build);
        var registry = SaveAndRestore(Registry);
        // One hit of 4 empties the pool of 4, and the whole stock of 2 is paid.
        Logic(placed).OnHit(HitMessage.Create(null, Item("axe")));
        Assert.True(placed.IsDisabled);
        Assert.Equal(2, Count("wood"));

        EntityController? rebuilt = null;
        var next = SaveAndRestore(registry, () =>
        {
            // The old object is removed before its successor is placed under the same id, which is
            // the key that ties the save to the scene.
            placed.SceneObject.Destroy();
            rebuilt = PlaceInScene("pine", "pine@1", Build);
        });

        Assert.True(rebuilt!.IsDisabled);
        Assert.Contains(Log.Messages, m => m.Text == "Resource producer pine@1 stays felled");
        // The axe had worn only the mining pool, yet a producer restored as felled reads zero
        // health too.
        Assert.Equal(0f, Logic(rebuilt).GetHealth());
        Assert.NotNull(next.SaveModel.PreplacedEntities.GetValueOrDefault("pine@1"));
    }

    /// <summary>
    /// Two blows of 4 use up the pool of 8: the first shows the shake, the second the fall. The
    /// blow comes from negative X, so the tree must fall towards positive X.
    /// </summary>
    [Fact]
    public void EachBlowShakesTheTree_AndTheFelledOneFallsAwayFromTheBlow_AndSinks_LeavingAStump()
    {
        var producer = Producer(pool: 8f, condition: 20f, stock: 2, toolDamage: 4f, name: "pine", build: BuildTree);
        var tree = producer.SceneObject.GetComponentInChildren<FellingView>()!.Tree!.Transform;
        var fromTheWest = HitMessage.CreateWithPosition(null, Item("axe"), 1f, new Vector3(-1f, 1f, 0f));
        var frames = new FrameDriver();
        // Runs whole frames of a sixtieth of a second until the time asked for is covered.
        void Run(float seconds)
        {
            for (float t = 0f; t < seconds; t += 1f / 60f) frames.RunFrame(1f / 60f);
        }

        Logic(producer).OnHit(fromTheWest);
        Run(0.1f);
        Assert.NotEqual(Quaternion.Identity, tree.LocalRotation);
        // The shake had already run for a tenth of a second, so a full ShakeSeconds more is sure
        // to outlast it.
        Run(FellingView.ShakeSeconds);
        Assert.Equal(Quaternion.Identity, tree.LocalRotation);

        Logic(producer).OnHit(fromTheWest);
        Assert.True(producer.IsDestroyQueued);
        Assert.Contains(Log.Messages, m => m.Text.StartsWith("Tree falls towards (1.0, 0.0), a stump left at (0.0, 0.0, 0.0)", StringComparison.Ordinal));
        // The fall is played by an object of its own in the scene, since the producer is already
        // queued for destruction.
        var falling = SceneManager.FindFirst<FallingTree>()!;
        Run(FallingTree.FallSeconds + 0.1f);
        // Turns the tree's own up axis into world space. An X above 0.95 means that the trunk lies
        // within about 18 degrees of the X axis.
        var top = Vector3.Transform(Vector3.UnitY, falling.Transform.Rotation);
        Assert.True(top.X > 0.95f, $"the felled tree points {top}, not away from the blow");
        // By now the tree has lain, sunk and been removed, and only the stump remains.
        Run(FallingTree.LieSeconds + FallingTree.SinkSeconds + 0.2f);
        Assert.Null(SceneManager.FindFirst<FallingTree>());
        Assert.NotNull(SceneManager.FindFirst<Stump>());
    }

    /// <summary>
    /// Adds what Build leaves out: a view child with a drawn tree below it. FellingView turns that
    /// tree, so without the Tree link there is nothing to shake or fell.
    /// </summary>
    private static void BuildTree(Coastborne.Engine.Scene.SceneObject root)
    {
        Build(root);
        var view = new Coastborne.Engine.Scene.SceneObject("View", root);
        var drawn = new Coastborne.Engine.Scene.SceneObject("Tree", view).AddComponent<MeshRenderer>();
        drawn.Mesh = new Mesh("Pine");
        view.AddComponent<FellingView>().Tree = drawn;
    }

    private static void Build(Coastborne.Engine.Scene.SceneObject root)
    {
        root.AddComponent<ResourceProducerDataComponent>();
        root.AddComponent<ResourceProducerLogicComponent>();
    }

    /// <summary>
    /// The name serves as the key of both the producer template and the entity template, so a
    /// second call with the same name replaces them. The axe is also rewritten on each call, so the
    /// last call's tool damage holds for later hits. Without a stockRange the stock is exact, and
    /// without a dropRange the producer drops nothing when felled.
    /// </summary>
    private EntityController Producer(float pool, float condition, int stock, float toolDamage, (int Min, int Max)? dropRange = null,
        string name = "tree", (int Min, int Max)? stockRange = null, string resourceType = "wood", Action<Coastborne.Engine.Scene.SceneObject>? build = null)
    {
        var range = stockRange ?? (stock, stock);
        string drops = dropRange is { } d
            ? $$"""{ "logs": { "item_name": "wood", "resource_entities": ["{{ItemPrefabsProperties.BaseInventoryLayerDefaultSpawnItem}}"], "resource_amount_range": { "min": {{d.Min}}, "max": {{d.Max}} } } }"""
            : "{}";
        GameDataModel.ProducerTemplates[name] = new ResourceProducerTemplate(JsonNode.Parse($$"""
            { "resource_type": "{{resourceType}}", "max_condition_hit_points": {{condition}}, "max_mining_hit_points": {{pool}},
              "resources_by_hit": { "wood": { "min": {{range.Min}}, "max": {{range.Max}} } }, "resources_by_destroy": {{drops}} }
            """));
        GameDataModel.MeleeWeapons["axe"] = new MeleeWeaponTemplate("axe", JsonNode.Parse($$"""{ "melee_weapon_data": { "is_mining": true, "wood_mining_hit_points": {{toolDamage}} } }"""));
        DefineEntity(name, build ?? Build, $$"""{ "resource_producer_properties": { "producer_template": "{{name}}" } }""");
        var producer = Registry.CreateEntityByTemplateName(name, null, false)!;
        // The new entity waits as pending until this call, so it comes before the producer is
        // handed to a test.
        Registry.RestorePendingEntities();
        return producer;
    }

    private sealed class MiningRecorder : IEventBusListener
    {
        public List<int> Amounts { get; } = new();

        public List<string> Items { get; } = new();

        public void OnEvent(EventBusMessage message)
        {
            // Other kinds of message are passed over, so the two lists stay in step, one entry
            // each per payout.
            if (message is not ResourceMiningMessage mining) return;
            Amounts.Add(mining.Amount);
            Items.Add(mining.Item.GetName());
        }
    }

    private int Count(string item) => InventoryOperations.CountItem(Pockets, Item(item));

    private static ResourceProducerLogicComponent Logic(EntityController producer) => producer.GetLogicComponent<ResourceProducerLogicComponent>()!;

    /// <summary>
    /// Throws unless the registry holds exactly one producer, which also guards against a restore
    /// that duplicates it.
    /// </summary>
    private static ResourceProducerLogicComponent Single(LevelEntitiesManager registry) =>
        registry.GetLogicComponents<ResourceProducerLogicComponent>().Single();
}
