/*
 * Follows a carrier's loot from its death to the bag and on to the bag's own end. DeadCarrier
 * spawns a body, kills it and ticks until it holds loot; a Lod1 event then stands for the player
 * leaving, and Bag finds what was dropped. Time moves only through Tick, which updates the
 * registry and ends the frame, so queued work and destruction show up after it. The tests cover
 * saving and loading, an emptied body, the bag's pose on the ground and its lifetime.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory;
using Coastborne.Game.Npc;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World;

namespace Coastborne.Game.Tests.Npc;

/// <summary>
/// The bag a dead NPC with a bag part leaves once the player is gone from its body, on a floor 2 km out: a
/// fox-sized body stands in for a humanoid, since the bag part needs only the body's loot and health.
/// </summary>
public sealed class NpcBagTests : NpcFloorTest
{
    private const string Carrier = "bag_carrier";
    private static readonly Vector3 Origin = new(2000f, 0f, 2000f);

    /// <summary>
    /// Ten to a slot, so each kind of loot fits in a single slot of the body's four.
    /// </summary>
    private const string Items = """
        { "food": { "raw_meat": { "names": ["raw_meat"], "max_in_slot": 10 }, "raw_hide": { "names": ["raw_hide"], "max_in_slot": 10 } },
          "weapons": { "animal_bite": { "names": ["animal_bite"], "damage_points": 1 } } }
        """;

    private readonly LevelEntitiesManager registry;

    public NpcBagTests()
        : base(Items)
    {
        // Both rewards have a chance of 100, so every death yields them. The tests count on
        // exactly 3 meat and 2 hides, so the amount's max is not itself reached: 3 to 4 gives 3.
        GameDataModel.Animals[Carrier] = new NpcTemplateData(JsonNode.Parse("""
            {"npc_name":"bag_carrier","npc_entity":"bag_carrier","npc_behavior_entity":"animal_herbivore_behavior","points_health":40,"speed_walk":1.4,"speed_run":5,
             "stats":{"worry":{"name":"worry","value_range":{"min":0,"max":2}},"bored":{"name":"bored","value_range":{"min":0,"max":1}}},
             "dead_reward":[{"item_name":"raw_meat","amount":{"min":3,"max":4},"chance":100},{"item_name":"raw_hide","amount":{"min":2,"max":3},"chance":100}]}
            """));
        NpcSaveModels.Register();
        WorldSaveModels.Register();
        AnimalObjects.RegisterTemplates();
        // The body is built like the fox's but targeted as a humanoid enemy, and gets the bag part
        // added on top, which is what makes it leave a bag.
        WorldTemplates.Register(Carrier, static () =>
        {
            var body = AnimalObjects.Body(Carrier, AnimalObjects.Kinds["fox"].Look, [AnimalObjects.Enemies(TargetType.Player)], TargetType.EnemyHumanoid, wild: true);
            body.SceneObject.AddComponent<NpcLootBackpackLogicComponent>();
            return body.SceneObject;
        });
        NpcBagObjects.RegisterTemplates();
        UseObjectTemplate(Carrier, Carrier, "entities/" + Carrier, """
            {"npc_properties":{"template_name":"bag_carrier"},"health_properties":{"max_health_points":40,"init_health_points":40},
             "inventory_properties":{"loot_inventory":{"slot_count":4,"layer":"base"}},"lifetime_properties":{"lifetime_minutes":30}}
            """);
        UseObjectTemplate(AnimalObjects.HerbivoreBehaviourTemplate, AnimalObjects.HerbivoreBehaviourTemplate, "entities/" + AnimalObjects.HerbivoreBehaviourTemplate);
        UseObjectTemplate(HumanoidBackpackController.TemplateName, HumanoidBackpackController.TemplateName, "entities/" + HumanoidBackpackController.TemplateName, """
            {"inventory_properties":{"bag_inventory":{"slot_count":10,"layer":"base"}},"lifetime_properties":{"lifetime_minutes":30}}
            """);
        // Opened last, once all the templates that the registry will be asked for are registered.
        registry = OpenFloor(Origin, 100f);
    }

    [Fact]
    public void ABodyThePlayerLeaves_BecomesASavedBagOfWhatItStillHeld_AndTheBagGoesOnceEmptied()
    {
        var body = DeadCarrier(Origin);
        var loot = body.GetLogicComponent<NpcLootLogicComponent>()!;
        // The player took the meat from the body before he went.
        var meat = ItemCatalog.Instance.GetItem("raw_meat");
        // Takes all of the meat and leaves the hides, so the bag can be checked for holding the
        // remainder and not a fresh roll of the reward.
        InventoryOperations.RemoveItem(loot.Data.LootInventory!, meat, 3);

        body.SendEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        Tick(2);

        // Either state will do: the body may still be waiting for its destruction or already be
        // gone.
        Assert.True(body.IsDestroyQueued || body.SceneObject.IsDestroyed);
        var bag = Bag();
        Assert.True(bag.IsRegisteredForSave);
        var inventory = bag.GetLogicComponent<HumanoidBackpackController>()!.BagInventory!;
        Assert.Equal(0, InventoryOperations.CountItem(inventory, meat));
        Assert.Equal(2, InventoryOperations.CountItem(inventory, ItemCatalog.Instance.GetItem("raw_hide")));
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info, "left its bag at ("));

        // Saved and loaded again, it still holds the hides.
        int id = bag.GetInstanceId();
        // The model goes through text and back, so a value that does not survive as JSON would be
        // caught.
        var saved = JsonNode.Parse(registry.Save().ToJson().ToString());
        // The first registry is released and its frame ended before the second one loads, so the
        // bag found below can only come from the save.
        registry.Release();
        EndFrame();
        var next = CreateRegistry();
        next.Restore(new Coastborne.Game.Entities.Saves.SceneSaveModel { EntitiesSaveModel = Coastborne.Game.Entities.Saves.LevelEntitiesManagerSaveModel.FromJson(saved) });
        // The instance id must survive the save, as it is the only handle on the restored bag.
        var restored = next.GetEntityByInstanceId(id)!;
        var kept = restored.GetLogicComponent<HumanoidBackpackController>()!.BagInventory!;
        Assert.Equal(2, InventoryOperations.CountItem(kept, ItemCatalog.Instance.GetItem("raw_hide")));

        InventoryOperations.Clear(kept);
        // Emptying does not have to remove the bag on the very next frame, so it gets up to 40
        // frames to go. The loop updates the new registry itself because Tick drives the first
        // one.
        for (int i = 0; i < 40; i++)
        {
            next.Update(Dt);
            EndFrame();
        }
        Assert.True(restored.SceneObject.IsDestroyed);
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info, ": emptied"));
    }

    [Fact]
    public void ABodyThePlayerEmptied_GoesWithoutABag_AndALivingOneStays()
    {
        var emptied = DeadCarrier(Origin);
        InventoryOperations.Clear(emptied.GetLogicComponent<NpcLootLogicComponent>()!.Data.LootInventory!);
        var living = Spawn(Origin + new Vector3(5f, 0f, 0f));

        // Both bodies get the same event, so the only differences are life and loot: the dead
        // empty one goes, the living one stays.
        emptied.SendEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        living.SendEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        Tick(2);

        Assert.True(emptied.SceneObject.IsDestroyed);
        Assert.False(living.SceneObject.IsDestroyed);
        // Bags queued for destruction are counted too, unlike in Bag, so not even a short-lived
        // one may have been made.
        Assert.Empty(registry.FindEntities(e => e.TemplateName == HumanoidBackpackController.TemplateName));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(0f, false)]
    public void TheBag_LiesAlongTheGroundBelowTheChest_OrUprightAtTheBodyWithNothingWithin3Metres(float slopeDegrees, bool ground)
    {
        var at = Origin + new Vector3(30f, 0f, 30f);
        if (ground)
        {
            // A thin slab turned about the x axis, centred 0.4 m above the floor, so that it lies
            // between the floor and the loot point.
            var slope = PhysicsSystem.World.CreateBody(BodyMotion.Static, at + new Vector3(0f, 0.4f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, slopeDegrees * MathF.PI / 180f));
            slope.AddCollider(ColliderGeometry.Box(new Vector3(6f, 0.2f, 6f)));
        }
        var body = DeadCarrier(at);
        var backpack = body.GetLogicComponent<NpcLootBackpackLogicComponent>()!;
        // The chest point is placed by hand. At 1.5 m the slab is about a metre below; at 10 m the
        // floor is far beyond the 3 m reach, so no ground is found.
        body.GetLogicComponent<NpcLootLogicComponent>()!.Data.MainLootPoint = at + new Vector3(0f, ground ? 1.5f : 10f, 0f);

        // Called directly, without the LOD event, to test the pose alone while the body is still
        // there.
        var bag = backpack.DropBag()!;

        var up = Vector3.Transform(Vector3.UnitY, bag.Transform.Rotation);
        // The angle between the bag's up axis and the world's is the arccosine of up.Y: 0.94 gives
        // 20°, 1 gives 0°. The clamp keeps a rounding error just above 1 from turning into NaN.
        float tilt = MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(slopeDegrees, tilt, 1);
        if (!ground) Assert.Equal(body.Transform.Position, bag.Transform.Position);
    }

    [Fact]
    public void ABagAway_RunsItsLifetime_AndGoesWhenItExpires()
    {
        var body = DeadCarrier(Origin);
        body.SendEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        Tick(2);
        var bag = Bag();
        var lifetime = bag.GetDataComponent<Coastborne.Game.World.Lifetime.LifetimeDataComponent>()!;

        // With the player near, the lifetime stands still; it runs only once he is away again.
        bag.SendEvent(LodEvents.SetLodState, EntityLodState.Lod0);
        Assert.False(lifetime.IsTimeRunning);
        bag.SendEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        Assert.True(lifetime.IsTimeRunning);
        // Expires the bag by hand in place of running through its 30 minutes.
        bag.GetLogicComponent<Coastborne.Game.World.Lifetime.LifetimeLogicComponent>()!.Expire();
        Tick(1);

        Assert.True(bag.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Fails unless exactly one bag is left that is not about to be destroyed, so a doubled drop is
    /// caught here too.
    /// </summary>
    private EntityController Bag() => Assert.Single(registry.FindEntities(e => e.TemplateName == HumanoidBackpackController.TemplateName && !e.IsDestroyQueued));

    /// <summary>
    /// The bag part gets the registry before the kill, since it creates the bag entity through it.
    /// Three frames pass for the loot to be filled, and the check on HasLoot makes a failure show
    /// here and not later as a missing bag.
    /// </summary>
    private EntityController DeadCarrier(Vector3 at)
    {
        var body = Spawn(at);
        body.GetLogicComponent<NpcLootBackpackLogicComponent>()!.Entities = registry;
        body.GetLogicComponent<HealthLogicComponent>()!.Kill();
        Tick(3);
        Assert.True(body.GetLogicComponent<NpcLootLogicComponent>()!.HasLoot());
        return body;
    }

    /// <summary>
    /// Body and behaviour are separate entities. They are joined before RestorePendingEntities, so
    /// both start up already linked, and the colliders are synced afterwards because the position
    /// was set directly on the transform.
    /// </summary>
    private EntityController Spawn(Vector3 at)
    {
        var body = registry.CreateEntityByTemplateName(Carrier, null, resetTransform: true)!;
        body.Transform.Position = at;
        var behaviour = registry.CreateEntityByTemplateName(AnimalObjects.HerbivoreBehaviourTemplate, null, resetTransform: true)!;
        body.AddChildEntity(behaviour, zeroLocalPose: true);
        registry.RestorePendingEntities();
        PhysicsSystem.SyncColliders(body.SceneObject);
        return body;
    }

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            registry.Update(Dt);
            EndFrame();
        }
    }
}
