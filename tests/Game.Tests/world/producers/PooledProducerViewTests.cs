/*
 * Spawns trees and rocks into the fixture's registry, destroys or fells them, and checks which
 * view the next producer is given and what a shot then strikes. The constructor registers the
 * tools, producer templates and view paths that the tests need. Spawn places an entity and its
 * colliders, StruckAt asks the physics world what stands at a point, and Logic reaches the pools
 * behind the view. After Destroy the tests run Registry.Update and EndFrame before they expect the
 * view back in the pool. The save tests go through SaveAndRestore and must inspect the registry it
 * returns, not the one they started with.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Tests.World.Producers;

/// <summary>
/// Trees and rocks borrow their look and trunk from the level's view pool: a view given back by a felled or cleared
/// producer goes to the next producer of its kind, and must show and take hits for that one only.
/// </summary>
public sealed class PooledProducerViewTests : WorldItemsTest
{
    /// <summary>
    /// These names have to stay constants, because MeshOf uses two of them as switch patterns.
    /// </summary>
    private const string Pine = ResourceProducerObjects.PineTemplate;
    private const string Broadleaf = ResourceProducerObjects.BroadleafTemplate;
    private const string Limestone = ResourceProducerObjects.LimestoneTemplate;

    /// <summary>
    /// The blade's 3 damage points come off a producer's condition, so one blow takes 20 down to 17
    /// and leaves the mining pool alone.
    /// </summary>
    private const string ToolsJson = """
        {
          "pockets": {
            "wood": { "names": ["wood"], "max_in_slot": 50 },
            "stone": { "names": ["stone"], "max_in_slot": 50 },
            "axe": { "names": ["axe"], "player_use_item_category": "melee_weapon", "damage_points": 12 },
            "pickaxe": { "names": ["pickaxe"], "player_use_item_category": "melee_weapon", "damage_points": 12 },
            "blade": { "names": ["blade"], "player_use_item_category": "melee_weapon", "damage_points": 3 }
          }
        }
        """;

    /// <summary>
    /// Stepped by hand, so a shake moves on only as far as the frames a test runs.
    /// </summary>
    private readonly FrameDriver frames = new();

    public PooledProducerViewTests() : base(ToolsJson)
    {
        // Equal min and max fix the stock at 4, so the payout does not depend on the random roll.
        // The pool of 10 is what the axe wears down.
        GameDataModel.ProducerTemplates["tree"] = new ResourceProducerTemplate(JsonNode.Parse("""
            { "resource_type": "wood", "max_condition_hit_points": 20, "max_mining_hit_points": 10, "resources_by_hit": { "wood": { "min": 4, "max": 4 } } }
            """));
        GameDataModel.ProducerTemplates["rock"] = new ResourceProducerTemplate(JsonNode.Parse("""
            { "resource_type": "stone", "max_condition_hit_points": 20, "max_mining_hit_points": 8, "resources_by_hit": { "stone": { "min": 4, "max": 4 } } }
            """));
        // Each mining tool names points for one resource: the axe takes 3 from a wood pool, the
        // pickaxe 2 from a stone pool. The blade does not mine, so it wears condition instead.
        GameDataModel.MeleeWeapons["axe"] = new MeleeWeaponTemplate("axe", JsonNode.Parse("""{ "melee_weapon_data": { "is_mining": true, "wood_mining_hit_points": 3 } }"""));
        GameDataModel.MeleeWeapons["pickaxe"] = new MeleeWeaponTemplate("pickaxe", JsonNode.Parse("""{ "melee_weapon_data": { "is_mining": true, "stone_mining_hit_points": 2 } }"""));
        GameDataModel.MeleeWeapons["blade"] = new MeleeWeaponTemplate("blade", JsonNode.Parse("""{ "melee_weapon_data": { "is_mining": false } }"""));
        // Pine and broadleaf share the tree's pools but keep separate object templates, which lets
        // the tests tell a mix-up of looks from a mix-up of numbers.
        foreach (var (template, producer) in new[] { (Pine, "tree"), (Broadleaf, "tree"), (Limestone, "rock") })
            UseObjectTemplate(template, template, WorldTemplates.Folder + template, $$"""{ "resource_producer_properties": { "producer_template": "{{producer}}" } }""");
        foreach (string view in ResourceProducerObjects.ViewTemplates) AssetResourcesManager.Paths[view] = WorldTemplates.Folder + view;
    }

    /// <summary>
    /// The blow must leave two marks on the old pine, a tilted crown on the view and worn condition
    /// on the entity. The test then shows that neither reaches the pine that borrows the view next.
    /// </summary>
    [Fact]
    public void AViewGivenBackMidShake_IsLentToTheNextProducerOfItsKind_StandingStraightWhereThatOneStands()
    {
        var old = Spawn(Pine, new Vector3(0f, 0f, 0f));
        var view = old.ViewPart!;
        Logic(old).OnHit(HitMessage.CreateWithPosition(null, Item("blade"), 1f, new Vector3(-1f, 1f, 0f)));
        // One frame is enough to tilt the crown and too short for the shake to end, so the view
        // goes back to the pool while still turned.
        frames.RunFrame(1f / 60f);
        Assert.NotEqual(Quaternion.Identity, Crown(view).LocalRotation);

        // Destroy only queues the removal. The update and the end of the frame carry it out, and
        // the checks on the freed view below rely on both having run.
        old.Destroy();
        Registry.Update(0f);
        EndFrame();
        Assert.Null(view.GetEntity());
        Assert.Equal(1, Pool.PooledCount(ResourceProducerObjects.ViewTemplateOf(Pine)));

        // Another kind never gets the pine's look.
        var rock = Spawn(Limestone, new Vector3(10f, 0f, 0f));
        // The pine's view is lying free in the pool at this moment, so a pool that ignored the
        // kind would hand it out here.
        Assert.NotSame(view, rock.ViewPart);
        Assert.Equal(Limestone, rock.ViewPart!.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh!.Name);

        var next = Spawn(Pine, new Vector3(20f, 0f, 5f));
        Assert.Same(view, next.ViewPart);
        // Each part of the view holds its own owner reference, and the hit component holds the
        // logic. Any of them left on the old pine would send hits to a destroyed entity.
        Assert.All(view.Views, part => Assert.Same(next, part.Owner));
        Assert.Same(Logic(next), view.SceneObject.GetComponent<HitableViewComponent>()!.Logic);
        Assert.Equal(Quaternion.Identity, Crown(view).LocalRotation);
        Assert.Equal(next.Transform.Position, view.Transform.Position);
        // Sixty frames make one second. A shake carried over from the old owner would get time to
        // turn the crown again.
        for (int i = 0; i < 60; i++) frames.RunFrame(1f / 60f);
        Assert.Equal(Quaternion.Identity, Crown(view).LocalRotation);
        // The full pools of a fresh producer, not the old one's worn condition.
        Assert.Equal(20f, Logic(next).GetHealth());
    }

    /// <summary>
    /// The last column is the pool less the tool's points: 10 - 3 = 7 for wood and 8 - 2 = 6 for
    /// stone.
    /// </summary>
    public static TheoryData<string, string, string, float> Tools => new()
    {
        // Producer, tool, item it pays, mining pool left after one blow.
        { Pine, "axe", "wood", 7f },
        { Broadleaf, "axe", "wood", 7f },
        { Limestone, "pickaxe", "stone", 6f },
    };

    /// <summary>
    /// Three places are involved: the old producer's, the new one's and a bystander's. The
    /// bystander is spawned while the old producer still holds its view, so it needs a view of its
    /// own and serves as the untouched control.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tools))]
    public void AfterReuse_AShotAtTheTrunkLandsOnTheProducerStandingThere_AndNothingIsLeftWhereTheOldOneStood(string template, string tool, string paid, float left)
    {
        var gone = Spawn(template, new Vector3(5f, 0f, -5f));
        var view = gone.ViewPart!;
        var bystander = Spawn(template, new Vector3(0f, 0f, 30f));
        gone.Destroy();
        Registry.Update(0f);
        EndFrame();
        var next = Spawn(template, new Vector3(15f, 0f, 0f));
        Assert.Same(view, next.ViewPart);

        // The trunk's collider belongs to the lent view, so nothing may answer at the old place
        // once the view has moved.
        Assert.Null(StruckAt(new Vector3(5f, 0f, -5f)));
        var struck = StruckAt(next.Transform.Position);
        Assert.NotNull(struck);
        // The blow goes through whatever the ray found, not straight to the logic, so the pool
        // checked next proves that the view leads to the right producer.
        struck!.OnHit(HitMessage.Create(null, Item(tool)));

        Assert.Equal(left, Logic(next).Data!.MiningHitPoints);
        Assert.Equal(GameDataModel.ProducerTemplates[template == Limestone ? "rock" : "tree"].MaxMiningHitPoints, Logic(bystander).Data!.MiningHitPoints);
        Assert.True(Count(paid) > 0);
        Assert.Equal(template == Limestone ? HitableMaterialType.Stone : HitableMaterialType.Wood, struck.GetMaterialType());
    }

    /// <summary>
    /// Producers are matched by position after the restore, because the restored entities are new
    /// objects. The places lie at least 6 metres apart, so a tolerance of a millimetre finds just
    /// one.
    /// </summary>
    [Fact]
    public void ASaveAndRestore_KeepsEveryProducersKindPlaceAndPools_EachShownByALookOfItsOwnKind()
    {
        var placed = new List<(string Template, Vector3 At, float Mining, float Condition)>();
        // Clearing one broadleaf first leaves a used view in the pool, so the nine producers stand
        // on a mix of reused and new views.
        var cleared = Spawn(Broadleaf, new Vector3(-20f, 0f, 0f));
        cleared.Destroy();
        Registry.Update(0f);
        EndFrame();
        string[] kinds = [Pine, Broadleaf, Limestone];
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector3(i * 6f, 0f, i % 2 * 4f);
            var producer = Spawn(kinds[i % 3], at);
            var logic = Logic(producer);
            // Pines stay whole, broadleaves drop to 7 mining points, and limestone drops to 17
            // condition. Each kind thus carries different numbers into the save.
            if (i % 3 == 1) logic.OnHit(HitMessage.Create(null, Item(kinds[i % 3] == Limestone ? "pickaxe" : "axe")));
            if (i % 3 == 2) logic.OnHit(HitMessage.Create(null, Item("blade")));
            placed.Add((kinds[i % 3], at, logic.Data!.MiningHitPoints, logic.GetHealth()));
        }

        var restored = SaveAndRestore(Registry);

        var producers = restored.GetLogicComponents<ResourceProducerLogicComponent>().Select(l => l.GetEntity()!).ToList();
        Assert.Equal(placed.Count, producers.Count);
        foreach (var (template, at, mining, condition) in placed)
        {
            var producer = Assert.Single(producers, p => Vector3.Distance(p.Transform.Position, at) < 1e-3f);
            Assert.Equal(template, producer.TemplateName);
            Assert.Equal(mining, Logic(producer).Data!.MiningHitPoints);
            Assert.Equal(condition, Logic(producer).GetHealth());
            var view = producer.ViewPart!;
            Assert.Same(producer, view.GetEntity());
            Assert.Equal(MeshOf(template), view.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh!.Name);
            // The ray meets a link on the trunk, which points to the view's hit component and from
            // there to the logic. A miss gives null and fails the check.
            Assert.Same(Logic(producer), StruckAt(at) is HitableViewLink link ? link._targetViewComponent!.Logic : null);
        }
    }

    /// <summary>
    /// A producer placed in the scene is disabled when felled, not destroyed, so it has to give up
    /// its view by another path than a spawned one.
    /// </summary>
    [Fact]
    public void AFelledSceneProducer_GivesItsViewBack_AndIsRestoredFelledWithoutOne()
    {
        var placed = ResourceProducerObjects.Pine(null, "pine@1", new Vector3(5f, 0f, 5f), 0f);
        // The restore takes the placed pine into a registry, so its view is read only afterwards.
        var registry = SaveAndRestore(Registry);
        var view = placed.ViewPart!;
        Assert.NotNull(StruckAt(placed.Transform.Position));

        // Ten is only a bound against an endless loop: at 3 points a blow, a condition of 20 is
        // gone on the seventh.
        for (int i = 0; i < 10 && !placed.IsDisabled; i++) Logic(placed).OnHit(HitMessage.Create(null, Item("blade")));

        Assert.True(placed.IsDisabled);
        Assert.Null(placed.ViewPart);
        Assert.Null(view.GetEntity());
        Assert.Null(StruckAt(placed.Transform.Position));
        EntityController? rebuilt = null;
        SaveAndRestore(registry, () =>
        {
            // The old object goes first, so that just one object carries the id pine@1 when the
            // save is applied.
            placed.SceneObject.Destroy();
            rebuilt = ResourceProducerObjects.Pine(null, "pine@1", new Vector3(5f, 0f, 5f), 0f);
        });
        Assert.True(rebuilt!.IsDisabled);
        Assert.Null(rebuilt.ViewPart);
    }

    /// <summary>
    /// Seven hours pass against a cool-down of 6, so the restore brings back five rocks, clears
    /// them and spawns five more.
    /// </summary>
    [Fact]
    public void AZoneRestockingAtRestore_LendsTheLooksOfTheRocksItClears_ToTheRocksItSpawns()
    {
        var rules = new[] { new SerializedResourceProducerSpawnType(ResourceProducerType.ChunkedLimestone, new IntRange(5, 5)) };
        EntityController? zone = null;
        void Place()
        {
            zone?.SceneObject.Destroy();
            zone = ResourceProducerZoneObjects.Zone(null, ResourceProducerZoneObjects.ZoneTemplate + "@1", new Vector3(100f, 0f, 50f), new Vector2(40f, 40f), 6f, rules);
        }
        GameRandom.Seed(5);
        DefineEntity(ResourceProducerZoneObjects.ZoneTemplate, _ => { });
        Place();
        var first = SaveAndRestore(Registry);
        TestClock.Set(Now.AddHours(7));

        var next = SaveAndRestore(first, Place);
        // The cleared rocks are still registered after the restore. The update and frame end
        // remove them, and the filter below drops any still queued.
        next.Update(0f);
        EndFrame();

        var rocks = next.GetLogicComponents<ResourceProducerLogicComponent>().Select(l => l.GetEntity()!).Where(e => !e.IsDestroyQueued).ToList();
        Assert.True(next.GetLogicComponents<ResourceProducersSpawnZoneLogicComponent>().Single().RespawnedOnRestore);
        Assert.Equal(5, rocks.Count);
        // The five restored rocks' looks went to the five spawned in their place.
        Assert.Equal(5, ((EntityViewPoolManager)next.ViewPool!).CreatedCount);
        // Five views for ten rocks means that each was lent twice, so each rock must own its view
        // and be the one a shot reaches.
        Assert.All(rocks, rock =>
        {
            Assert.Same(rock, rock.ViewPart!.GetEntity());
            Assert.Same(Logic(rock), StruckAt(rock.Transform.Position) is HitableViewLink link ? link._targetViewComponent!.Logic : null);
        });
    }

    /// <summary>
    /// The pool of the fixture's first registry. A restored registry has to be asked for its own.
    /// </summary>
    private EntityViewPoolManager Pool => (EntityViewPoolManager)Registry.ViewPool!;

    /// <summary>
    /// The order matters: the colliders are synced after the move, or a ray would still find the
    /// trunk where the entity was made.
    /// </summary>
    private EntityController Spawn(string template, Vector3 at)
    {
        // As a spawn zone places one: made, moved to its point, its colliders moved with it.
        var producer = Registry.CreateEntityByTemplateName(template, null, false)!;
        producer.Transform.Position = at;
        PhysicsSystem.SyncColliders(producer.SceneObject);
        Registry.RestorePendingEntities();
        return producer;
    }

    /// <summary>What a shot straight down onto the point would strike, found as pellets find it.</summary>
    private static IHitable? StruckAt(Vector3 at)
    {
        // The ray starts 10 metres up and runs 10.2, so it ends 0.2 below the point and still
        // meets something lying at ground height. Triggers are ignored.
        if (!PhysicsSystem.World.Raycast(at + new Vector3(0f, 10f, 0f), -Vector3.UnitY, 10.2f, out var hit, PhysicsLayers.InteractionMask, QueryTriggerMode.Ignore))
            return null;
        // The body's owner is preferred to the collider's. The result is null when neither is a
        // scene object or it has nothing that takes hits.
        return ((hit.BodyOwner ?? hit.Owner) as SceneObject)?.GetComponent<IHitable>();
    }

    private static Transform Crown(EntityRootViewController view) => view.SceneObject.GetComponent<FellingView>()!.Tree!.Transform;

    /// <summary>
    /// The trees' meshes are named differently from their templates, while limestone's mesh has the
    /// template's own name.
    /// </summary>
    private static string MeshOf(string template) => template switch
    {
        Pine => "PineProducer",
        Broadleaf => "BroadleafProducer",
        _ => template,
    };

    private int Count(string item) => Coastborne.Game.Inventory.InventoryOperations.CountItem(Pockets, Item(item));

    private static ResourceProducerLogicComponent Logic(EntityController producer) => producer.GetLogicComponent<ResourceProducerLogicComponent>()!;
}
