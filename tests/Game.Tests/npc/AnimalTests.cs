/*
 * Runs animals, the pet dog, fish, their habitats and their loot through a real entity registry,
 * frame by frame, and checks their state and the log. The constructor fills the animal records and
 * templates and then opens the floor, because creating an entity looks both up by name. Tests make
 * their subject with Spawn, Habitat, FishingArea or PetAtHouse; these create entities, set them up
 * and call RestorePendingEntities before handing back the part under test. Time passes through
 * Tick, while habitats follow the test clock and answer when OnOfflineTime is called. Many tests
 * skip the slow way to a state by writing stats, blackboard values or targets directly.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Npc;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Fish;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Pet;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Stations.Pets;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Tests.Npc;

/// <summary>Animals made from the game's own templates on a flat floor 2 km out, with a stand-in player that records the bites.</summary>
public sealed class AnimalTests : NpcFloorTest
{
    private const string TestHabitat = "test_habitat";
    private const string TestPetHouse = "test_pet_house";
    private static readonly Vector3 Origin = new(2000f, 0f, 2000f);

    /// <summary>
    /// Several expected results rest on these numbers. A slot holds ten raw_meat, so a reward of 14
    /// leaves 4 over; a piece of dog_food takes 30 off hunger; and animal_bite costs an NPC 1
    /// health, whatever the biter's points_attack.
    /// </summary>
    private const string Items = """
        { "food": { "raw_meat": { "names": ["raw_meat"], "max_in_slot": 10 }, "raw_hide": { "names": ["raw_hide"], "max_in_slot": 10 },
                    "dog_food": { "names": ["dog_food"], "max_in_slot": 20, "consume_effects_properties": { "hunger": 30 } } },
          "weapons": { "animal_bite": { "names": ["animal_bite"], "damage_points": 1 }, "knife": { "names": ["knife"], "damage_points": 15 } } }
        """;

    /// <summary>
    /// A bare property without enclosing braces, to be spliced into the fox and deer records
    /// between their other fields. Both stats start at 0, so a new animal is calm and not bored,
    /// and the top of worry, 2, is the value a hit must raise it to.
    /// </summary>
    private const string Stats = """
        "stats": { "worry": { "name": "worry", "value_range": { "min": 0, "max": 2 }, "start_value": 0 },
                   "bored": { "name": "bored", "value_range": { "min": 0, "max": 1 }, "start_value": 0 } }
        """;

    private readonly LevelEntitiesManager registry;
    private readonly PlayerStandIn player;

    public AnimalTests()
        : base(Items)
    {
        // The bite test depends on these values: a reach of 1.2 m, 1.1 s from bite to bite, and 4
        // as the damage coefficient the player receives. The meat amount has a minimum of 1 and a
        // maximum of 2 that is not reached, so a dead fox gives one piece.
        GameDataModel.Animals["fox"] = Record("""{"npc_name":"fox","npc_entity":"fox","npc_behavior_entity":"animal_predator_behavior","points_health":45,"speed_walk":1.4,"speed_run":5.5,"attack_distance":1.2,"attack_animation_time":1.1,"points_attack":4,"attack_item_name":"animal_bite",""" + Stats + ""","dead_reward":[{"item_name":"raw_meat","amount":{"min":1,"max":2},"chance":100}]}""");
        GameDataModel.Animals["deer"] = Record("""{"npc_name":"deer","npc_entity":"deer","npc_behavior_entity":"animal_herbivore_behavior","points_health":60,"speed_walk":1.4,"speed_run":6.5,""" + Stats + ""","dead_reward":[{"item_name":"raw_meat","amount":{"min":2,"max":3},"chance":100}]}""");
        // The dog's behaviour entity is named here as for wild animals, but its stats are energy
        // and hunger in place of worry and boredom. It has no points_health; its 80 health comes
        // from the entity template below.
        GameDataModel.Animals["dog"] = Record("""{"npc_name":"dog","npc_entity":"dog","npc_behavior_entity":"dog_behavior","speed_walk":1.3,"speed_run":5,"attack_distance":1.4,"attack_animation_time":1.2,"points_attack":6,"attack_item_name":"animal_bite","stats":{"energy":{"name":"energy","value_range":{"min":0,"max":100},"start_value":80},"hunger":{"name":"hunger","value_range":{"min":0,"max":100},"start_value":25}}}""");
        GameDataModel.Animals["ocean_fish_1"] = Record("""{"npc_name":"ocean_fish_1","npc_entity":"ocean_fish_1"}""");
        NpcSaveModels.Register();
        Coastborne.Game.World.WorldSaveModels.Register();
        AnimalObjects.RegisterTemplates();
        PetObjects.RegisterTemplates();
        FishObjects.RegisterTemplates();
        // These templates need no properties of their own except the fish, which has to name its
        // animal record.
        foreach (var name in new[] { "ocean_fish_1", FishObjects.FishPlacerTemplate, FishObjects.FishingAreaTemplate, PetObjects.DogBehaviourTemplate })
            UseObjectTemplate(name, name, "entities/" + name, name == "ocean_fish_1" ? """{"npc_properties":{"template_name":"ocean_fish_1"}}""" : null);
        UseObjectTemplate(PetObjects.DogTemplate, PetObjects.DogTemplate, "entities/dog", """{"npc_properties":{"template_name":"dog"},"health_properties":{"max_health_points":80,"init_health_points":80}}""");
        // A house with a feeder of one slot. The feeding test widens it to two, to show that food
        // in the second slot is left alone.
        DefineEntity(TestPetHouse, root =>
        {
            root.AddComponent<Coastborne.Game.World.Inventories.InventoryDataComponent>();
            root.AddComponent<PetHouseDataComponent>();
            root.AddComponent<PetHouseLogicComponent>();
        }, """{ "pet_house_properties": { "pet_template_name": "dog" }, "inventory_properties": { "feeder_inventory": { "slot_count": 1, "layer": "base" } } }""");
        foreach (var kind in new[] { "fox", "deer" })
        {
            // The same health as points_health in the record above, since the entity template
            // carries its own copy. The dog's bite test counts down from this 45, so change both
            // together.
            int health = kind == "fox" ? 45 : 60;
            // With three dollar signs a hole needs three braces, which lets the single and double
            // braces of the JSON stand as plain text.
            UseObjectTemplate(kind, kind, "entities/" + kind, $$$"""
                {"npc_properties":{"template_name":"{{{kind}}}"},"health_properties":{"max_health_points":{{{health}}},"init_health_points":{{{health}}}},
                 "inventory_properties":{"loot_inventory":{"slot_count":1,"layer":"base"}},"lifetime_properties":{"lifetime_minutes":30}}
                """);
        }
        HabitatObjects.RegisterTemplates();
        UseObjectTemplate(HabitatZonePlacerLogicComponent.TemplateName, HabitatZonePlacerLogicComponent.TemplateName, "entities/" + HabitatZonePlacerLogicComponent.TemplateName);
        DefineEntity(TestHabitat, root =>
        {
            root.AddComponent<Coastborne.Game.World.Zones.TerrainLevelZone>().HalfExtents = new Vector2(10f, 10f);
            root.AddComponent<HabitatDataComponent>();
            root.AddComponent<HabitatLogicComponent>();
        });
        UseObjectTemplate(AnimalObjects.PredatorBehaviourTemplate, AnimalObjects.PredatorBehaviourTemplate, "entities/" + AnimalObjects.PredatorBehaviourTemplate);
        UseObjectTemplate(AnimalObjects.HerbivoreBehaviourTemplate, AnimalObjects.HerbivoreBehaviourTemplate, "entities/" + AnimalObjects.HerbivoreBehaviourTemplate);
        // Comes after the records, save models and templates, so that whatever the registry
        // creates can already find them.
        registry = OpenFloor(Origin, 200f);
        // Thirty metres from where most animals are spawned. Tests that need the two close
        // together place the animal relative to player.Position instead.
        player = PlayerStandIn.Make(Origin + new Vector3(0f, 0f, 30f));
    }

    /// <summary>
    /// The pet house keeps static state that outlives a test, such as the TemplateExists hook some
    /// tests replace, so its reset is called here after each test, ahead of the base clean-up.
    /// </summary>
    public override void Dispose()
    {
        PetHouseLogicComponent.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void ThePeacefulLife_IdlesAtZeroBoredom_WalksNext_AndIdlesAgainAfterFiveWalks()
    {
        // Fixes the random sequence, so the choice of state and its length repeat from run to run.
        GameRandom.Seed(3);
        var deer = Spawn("deer", Origin);
        var behaviour = Behaviour(deer);
        var life = FindLife(behaviour);

        Tick(1);
        Assert.Equal("_idleState", life.Running?.Body.GetName());
        behaviour.GetStats()!.SetStat(NpcStatNames.Bored, 0.5f);
        behaviour.GetBlackboard().Set(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 0);
        // Drops the running idle state, so the next tick has to score the states again with the
        // new boredom and walk count.
        life.ResetState();
        Tick(1);
        // The walk ran (here it ends at once: no ground to wander to on a bare box).
        Assert.Equal(1, behaviour.GetBlackboard().Get(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 0));
        life.ResetState();
        behaviour.GetBlackboard().Set(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, 5);
        behaviour.GetStats()!.SetStat(NpcStatNames.Bored, 1f);
        Tick(1);
        // At five walks the walk scores 0 and idle wins even at full boredom (0 as well: ties go to idle).
        Assert.Equal("_idleState", life.Running?.Body.GetName());
        // The count was set to 5 and reads 0, so entering idle starts a new round of walks. The
        // fallback of -1 makes a missing key fail instead of passing for 0.
        Assert.Equal(0, behaviour.GetBlackboard().Get(NpcAnimalBehaviorLogicComponent.PATROL_COUNT_BLACKBOARD_KEY, -1));
    }

    [Fact]
    public void APredatorWithinReach_BitesAtOnce_ThenInTheRhythmOfItsAttack()
    {
        // One metre from the player, inside the fox's reach of 1.2 m, so it can bite without
        // running first.
        var fox = Spawn("fox", player.Position - new Vector3(0f, 0f, 1f));
        var behaviour = Behaviour(fox);

        behaviour.SetTarget(player.Target);
        Tick(2);
        Assert.Single(player.Hits);
        Assert.Equal(4f, player.Hits[0].DamageCoeff);
        Assert.Equal("animal_bite", player.Hits[0].Item.GetName());
        // Just over the 1.1 s attack time: long enough for the second bite and too short for a
        // third, so the count must be exactly 2.
        Tick((int)(1.15f / Dt));
        Assert.Equal(2, player.Hits.Count);
        Assert.True(Log.Contains(LogLevel.Info, "bit the player for 4"));
    }

    [Fact]
    public void AHitWhileAlive_TakesTheHitterAsEnemyAtWorryTwo_ADeadAnimalIgnoresHits()
    {
        var deer = Spawn("deer", Origin);
        var behaviour = Behaviour(deer);
        var hitable = deer.GetLogicComponent<HitableLogicComponent>()!;
        var knife = ItemCatalog.Instance.GetItem("knife");

        // The hit alone has to set the enemy and lift worry from 0 to the top of its range, 2; no
        // tick runs in between.
        hitable.OnHit(HitMessage.Create(player.Target, knife));
        Assert.Same(player.Target, behaviour.GetTarget());
        Assert.Equal(2f, behaviour.GetStats()!.GetStat(NpcStatNames.Worry));

        // Clears the enemy from the first hit. Otherwise the last assertion could not tell an
        // ignored hit from a target left over.
        behaviour.SetTarget(null);
        deer.GetLogicComponent<HealthLogicComponent>()!.Kill();
        Tick(2);
        hitable.OnHit(HitMessage.Create(player.Target, knife));
        Assert.Null(behaviour.GetTarget());
    }

    [Fact]
    public void Death_LeavesALimpLootableBody_SavedAtOnce_ThatThePoolRevives()
    {
        var fox = Spawn("fox", Origin);
        var behaviour = Behaviour(fox);
        var loot = fox.GetLogicComponent<NpcLootLogicComponent>()!;
        var ragdoll = fox.GetLogicComponent<NpcRagdollLogicComponent>()!;
        var body = fox.GetLogicComponent<NpcDeadBodyLogicComponent>()!;

        fox.GetLogicComponent<HealthLogicComponent>()!.Kill();
        // Death is worked out over the following frames: the body goes limp, loot is rolled, and
        // the animal stops being a target for others.
        Tick(3);
        Assert.True(ragdoll.IsStunned);
        Assert.True(loot.HasLoot());
        Assert.True(loot.Data.InteractionEnabled);
        Assert.True(body.IsActivated);
        Assert.True(fox.IsRegisteredForSave);
        Assert.False(behaviour.OwnTarget!.IsRegistered());
        Assert.True(Log.Contains(LogLevel.Info, "died: raw_meat x1"));
        // Several frames have passed since the kill, so one message shows that the death was
        // handled once and not again on each frame.
        Assert.Single(Log.Messages, m => m.Text.Contains("died:", StringComparison.Ordinal));

        var reuse = fox.GetLogicComponentByInterface<Coastborne.Game.Npc.Pool.IReusableNpc>()!;
        // The same two steps a pooled animal goes through, in this order: first the state to take
        // on, here none, then activation. Activation has to undo what death did, so the body
        // stands, its loot is gone and it can be targeted again.
        reuse.ApplySnapshot(null);
        reuse.Activate();
        Tick(2);
        Assert.False(ragdoll.IsStunned);
        Assert.False(loot.HasLoot());
        Assert.False(loot.Data.InteractionEnabled);
        Assert.True(behaviour.OwnTarget.IsRegistered());
    }

    [Fact]
    public void CarryingAttempts_OnALivingAnimal_DoNotMakeABody()
    {
        var deer = Spawn("deer", Origin);
        // Tells the animal that something is trying to move it. While it lives, neither the
        // dead-body part nor the movable part may switch on, or a living deer could be carried
        // off.
        deer.SendEvent(MovableObjectLogicComponent.CheckMovingActivation, null);

        Assert.False(deer.GetLogicComponent<NpcDeadBodyLogicComponent>()!.IsActivated);
        Assert.False(deer.GetDataComponent<MovableObjectDataComponent>()!.IsActivated);
    }

    [Theory]
    [InlineData(4.9f, true)]
    [InlineData(10f, false)]
    public void ACarHit_KillsAStandingAnimalFromFiveKmh(float kmh, bool survives)
    {
        var deer = Spawn("deer", Origin);
        // The search includes inactive objects, so the point is found even if it is switched off
        // while the animal stands.
        var point = deer.SceneObject.GetComponentInChildren<NpcCollisionPoint>(includeInactive: true)!;

        point.OnCarHit(kmh);
        Assert.Equal(survives, deer.GetLogicComponent<HealthLogicComponent>()!.IsAlive());
    }

    [Fact]
    public void AStunnedAnimal_IsNotKilledAgainByACar_AndSettingTheSameStateSendsNothing()
    {
        var deer = Spawn("deer", Origin);
        var ragdoll = deer.GetLogicComponent<NpcRagdollLogicComponent>()!;
        var events = new EventCounter(NpcRagdollLogicComponent.NpcStunnedChangedState);
        deer.EventSource.AddListener(events);

        ragdoll.SetStunned(true);
        ragdoll.SetStunned(true);
        // At 30 km/h a standing deer would die, as 10 km/h is enough. The stunned one must live,
        // because a limp body that a car keeps touching is not to be killed by it.
        ragdoll.OnCarHit(30f);
        // Two calls set the same state, but listeners hear of the change from standing to stunned,
        // which happened once.
        Assert.Equal(1, events.Count);
        Assert.True(deer.GetLogicComponent<HealthLogicComponent>()!.IsAlive());
    }

    [Fact]
    public void AHerbivore_FleesFromItsEnemy_UntilCalmAndOutOfRange()
    {
        // Starts 5 m from the enemy, so the 8 m checked below can be reached only by running away.
        var deer = Spawn("deer", player.Position - new Vector3(0f, 0f, 5f));
        var behaviour = Behaviour(deer);

        behaviour.SetTarget(player.Target);
        Tick(120);
        Assert.True(Vector3.Distance(deer.Transform.Position, player.Position) > 8f);
        // Moves the enemy away on the side opposite to the deer's starting place. The deer then
        // has 25 seconds for its worry to fall, since distance alone is not what the test's name
        // asks for.
        player.Move(player.Position + new Vector3(0f, 0f, 80f));
        Tick((int)(25f / Dt));
        Assert.Null(behaviour.GetTarget());
    }

    [Fact]
    public void LootRolls_ByChanceAgainstADrawOf0To99_AmountsBelowTheirMax_AndOnlyOnce()
    {
        var fox = Spawn("fox", Origin);
        var loot = fox.GetLogicComponent<NpcLootLogicComponent>()!;
        // A reward drops when the draw is below the chance. So 99 passes at 100 and 49 passes at
        // 50, while 50 fails at 50 and even the lowest draw, 0, fails at 0.
        foreach (var (chance, draw, drops) in new[] { (100f, 99, true), (0f, 0, false), (50f, 49, true), (50f, 50, false) })
        {
            // A roll is kept until cleared, so without this the later rows would see the result of
            // the first. The record is changed after the spawn and still counts, because Roll
            // reads it when called.
            loot.Clear();
            GameDataModel.Animals["fox"].DeadReward.Clear();
            GameDataModel.Animals["fox"].DeadReward.Add(Reward(chance, 1, 3));
            loot.ChanceDraw = () => draw;
            loot.Roll();
            Assert.Equal(drops, loot.HasRolled());
        }
        // The record still holds the last row's reward, with a chance of 50 and amounts 1 to 3. A
        // draw of 0 is below 50, so all the rolls that follow drop something and can be indexed.
        loot.ChanceDraw = () => 0;
        var amounts = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            loot.Clear();
            loot.Roll();
            amounts.Add(loot.GetRolledReward()[0].GetAmount());
        }
        // The maximum of 3 must not turn up. In 200 rolls a missing 1 or 2 would be no accident,
        // and sorting is needed because a set promises no order.
        Assert.Equal([1, 2], amounts.Order());
        // Rolled without a Clear before it, this must leave the one reward in place and not add a
        // second.
        loot.Roll();
        Assert.Single(loot.GetRolledReward());
    }

    [Fact]
    public void LootThatDoesNotFit_FallsByTheBody()
    {
        var fox = Spawn("fox", Origin);
        var loot = fox.GetLogicComponent<NpcLootLogicComponent>()!;
        var spilled = new List<(string, int)>();
        // Takes the place of dropping items into the world, so the test can read what was left
        // over and how much.
        loot.Spill = (item, amount, _) => spilled.Add((item.GetName(), amount));
        GameDataModel.Animals["fox"].DeadReward.Clear();
        // Equal bounds give exactly 14. The loot inventory has one slot of ten, so 10 go in and 4
        // are passed to Spill.
        GameDataModel.Animals["fox"].DeadReward.Add(Reward(100f, 14, 14));

        loot.RollAndFill();
        Assert.Equal(10, InventoryOperations.CountItem(loot.Data.LootInventory!, ItemCatalog.Instance.GetItem("raw_meat")));
        Assert.Equal([("raw_meat", 4)], spilled);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(100f, 3)]
    public void AHabitat_SpawnsAPlacerForEachTryUnderItsChance(float chance, int expected)
    {
        // Three tries at a chance of 0 give no placers and at 100 give three, so the result does
        // not depend on the random draws.
        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 3, chance), cooldownHours: 2f);

        habitat.OnOfflineTime(0);
        Assert.Equal(expected, habitat.Placers.Count);
    }

    [Fact]
    public void AtHalfChance_SomeOfManyTriesSpawn()
    {
        GameRandom.Seed(11);
        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 40, 50f), cooldownHours: 2f);

        habitat.OnOfflineTime(0);
        // Forty tries at one half give 20 on average with a spread of about 3, so 10 to 30 leaves
        // wide room. It still fails if the chance is ignored, which would give 0 or 40.
        Assert.InRange(habitat.Placers.Count, 10, 30);
    }

    [Fact]
    public void TheCooldown_RespawnsOnlyOnceItsRealHoursHavePassed_AndAClockSetBackKeepsThePlacers()
    {
        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 2, 100f), cooldownHours: 2f);
        habitat.OnOfflineTime(0);
        // A copy, because the habitat's own list changes on a respawn; comparing that list with
        // itself would prove nothing.
        var first = habitat.Placers.ToList();

        TestClock.Advance(TimeSpan.FromHours(1));
        habitat.OnOfflineTime(0);
        Assert.Equal(first, habitat.Placers);
        // Three days before the start, the time since the last spawn is negative. That must count
        // as a cooldown still running, so the placers stay.
        TestClock.Set(Now - TimeSpan.FromDays(3));
        habitat.OnOfflineTime(0);
        Assert.Equal(first, habitat.Placers);
        TestClock.Set(Now + TimeSpan.FromHours(2));
        habitat.OnOfflineTime(0);
        Assert.Equal(2, habitat.Placers.Count);
        // The count is 2 again, so this is what tells a respawn from placers that were kept: none
        // of the old ones may be left.
        Assert.Empty(habitat.Placers.Intersect(first));

        // With no cooldown, the next call replaces the placers although the clock has not moved.
        habitat.Data.CooldownHours = 0f;
        var second = habitat.Placers.ToList();
        habitat.OnOfflineTime(0);
        Assert.Empty(habitat.Placers.Intersect(second));
        Assert.True(Log.Contains(LogLevel.Info, "kept 2 placers"));
    }

    [Fact]
    public void APlacerReleasedForRespawn_LeavesItsHabitatsList_AtOnce()
    {
        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 2, 100f), cooldownHours: 2f);
        habitat.OnOfflineTime(0);
        var released = habitat.Placers[1];

        released.ReleaseForRespawn();

        Assert.Single(habitat.Placers);
        Assert.DoesNotContain(released, habitat.Placers);
        Assert.Null(released.GetHabitat());
        // No frame runs in this test, so the entity is merely queued for destruction. The habitat
        // must have dropped it from its list already, or it would count a placer that is about to
        // go.
        Assert.True(released.Owner!.IsDestroyQueued);
    }

    [Fact]
    public void APlacerSavesItsNpcsHealth_WithItsFraction_AndANewBodyTakesIt()
    {
        var model = new ZonePlacerSaveModel();
        // A health of 12.75 shows that the fraction survives reading; an integer field would give
        // 12 or 13.
        model.Read(JsonNode.Parse("""{"zone_id":4,"npc_hp":12.75,"npc_type":"deer"}"""));
        Assert.Equal(12.75f, model.NpcHp);

        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 1, 100f), cooldownHours: 2f);
        habitat.OnOfflineTime(0);
        var placer = habitat.Placers[0];
        // Must be set before SetActive, which makes the body and hands it this health. Otherwise
        // the deer would start with the 60 of its template.
        placer.Data.ReusableData = new Coastborne.Game.Npc.Pool.NpcReusableData(12.75f);
        placer.SetActive(true);
        var body = placer.GetLinkedNpc()!.GetEntity()!;
        Assert.Equal(12.75f, body.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        Assert.True(Log.Contains(LogLevel.Info, "materialised at placer"));
    }

    [Fact]
    public void ACarriedBody_FreesItsPlacer_AndStaysWhereItIs()
    {
        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 1, 100f), cooldownHours: 2f);
        habitat.OnOfflineTime(0);
        var placer = habitat.Placers[0];
        placer.SetActive(true);
        var body = placer.GetLinkedNpc()!.GetEntity()!;
        body.GetLogicComponent<HealthLogicComponent>()!.Kill();
        Tick(2);
        // Once its animal is dead the placer is no longer saved, although it stays in the
        // habitat's list until the body is picked up.
        Assert.False(placer.Owner!.IsRegisteredForSave);

        // Picking up cuts the tie between the two: the placer leaves the habitat and is queued for
        // destruction, while the body must not go with it, since the player is now carrying it.
        body.SendEvent(MovableObjectLogicComponent.OnPickupObject, null);
        Assert.Empty(habitat.Placers);
        Assert.True(placer.Owner.IsDestroyQueued);
        Assert.False(body.IsDestroyQueued);
    }

    /// <summary>
    /// Makes a habitat with a single spawn entry. Cooldown, list and position are set before
    /// RestorePendingEntities finishes the entity, and no placers are expected until the test calls
    /// OnOfflineTime.
    /// </summary>
    private HabitatLogicComponent Habitat(SerializedBasicLifeFormSpawnObject entry, float cooldownHours)
    {
        var entity = registry.CreateEntityByTemplateName(TestHabitat, null, resetTransform: true)!;
        entity.Transform.Position = Origin;
        var data = entity.GetDataComponent<HabitatDataComponent>()!;
        data.CooldownHours = cooldownHours;
        data.SpawnList = [entry];
        registry.RestorePendingEntities();
        return entity.GetLogicComponent<HabitatLogicComponent>()!;
    }

    /// <summary>
    /// Hunger starts at 95. Two pieces take off 60 and leave 35. Of five pieces three are eaten,
    /// leaving 5, because a fourth would be partly wasted; so 2 remain. Food in slot 1 is not
    /// touched, and hunger stays at 95.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 35f, 0)]
    [InlineData(5, 0, 5f, 2)]
    [InlineData(5, 1, 95f, 5)]
    public void TheDog_EatsWholePiecesFromTheFeedersFirstSlot(int pieces, int slot, float hungerAfter, int left)
    {
        var (dog, house) = PetAtHouse();
        var feeder = house.Feeder!;
        // The house template gives the feeder one slot, so it has to grow before a holder can be
        // put at index 1.
        InventoryOperations.Resize(feeder, 2);
        InventoryOperations.SetHolderAt(feeder, ItemHolderFactoryFor("dog_food", pieces), slot);
        dog.GetStats()!.SetStat(NpcStatNames.Hunger, 95f);

        dog.Feed();
        Assert.Equal(hungerAfter, dog.Hunger, 3);
        Assert.Equal(left, InventoryOperations.CountItem(feeder, ItemCatalog.Instance.GetItem("dog_food")));
    }

    [Fact]
    public void TheDog_SleepsWhenTired_AndWakesRestedOnceFed()
    {
        var (dog, _) = PetAtHouse();
        // Nearly no energy brings on sleep, and low hunger keeps the dog from needing food first.
        // Both are written directly, as waiting for energy to fall from 80 would take far longer.
        dog.GetStats()!.SetStat(NpcStatNames.Energy, 4f);
        dog.GetStats()!.SetStat(NpcStatNames.Hunger, 20f);

        // The rest key on the blackboard marks the sleep: it has to be there after 3.2 s and gone
        // again 6.5 s later, when the dog has rested.
        Tick((int)(3.2f / Dt));
        Assert.True(dog.GetBlackboard().Contains(NpcPetDogBehaviorLogicComponent.REST_NOW_BLACKBOARD_KEY));
        Tick((int)(6.5f / Dt));
        Assert.False(dog.GetBlackboard().Contains(NpcPetDogBehaviorLogicComponent.REST_NOW_BLACKBOARD_KEY));
        Assert.True(Log.Contains(LogLevel.Info, "Pet dog: sleeps") && Log.Contains(LogLevel.Info, "Pet dog: wakes"));
        Assert.True(Log.Contains(LogLevel.Info, "pet \"dog\" made (energy"));
    }

    [Fact]
    public void TheDog_HomesOnAHouseOnNoPlot_TenMetresRound()
    {
        var (dog, house) = PetAtHouse();

        Assert.Equal(house.Transform.Position, dog.GetBlackboard().Get(NpcPetDogBehaviorLogicComponent.HOME_ANCHOR_BLACKBOARD_KEY, Vector3.One));
        // The stored 100 fits the ten metres of the test's name only as a square, so compare it
        // with a squared distance.
        Assert.Equal(100f, dog.GetBlackboard().Get(NpcPetDogBehaviorLogicComponent.HOME_WALK_AROUND_RADIUS_BLACKBOARD_KEY, 0f));
    }

    [Fact]
    public void TheDog_GoesForAPredatorNearIt_BitesItInTheRhythmOfItsAttack_AndLetsItGoOnceDead()
    {
        var (dog, _) = PetAtHouse();
        var fox = Spawn("fox", Origin + new Vector3(5f, 0f, 0f));
        var foxHealth = fox.GetLogicComponent<HealthLogicComponent>()!;

        Tick((int)(4f / Dt));
        Assert.NotNull(dog.GetTarget());
        Assert.True(Log.Contains(LogLevel.Info, "Pet dog: goes for \"fox\" #"));
        int bites = Log.Messages.Count(m => m.Text.StartsWith("Pet dog: bit \"fox\" #", StringComparison.Ordinal) && m.Text.EndsWith(" for 6", StringComparison.Ordinal));
        // The dog's attack takes 1.2 s, so in 4 s there is room for bites at about 0, 1.2, 2.4 and
        // 3.6 s at the most. Running up to the fox uses some of that time, hence a range and not
        // one number.
        Assert.InRange(bites, 1, 4);
        // An NPC loses the bite item's own damage points: "points_attack" scales only what the player takes.
        Assert.Equal(45f - bites, foxHealth.GetHealth(), 3);

        // Kills the fox outright, since bites of 1 would need 45 rounds. The dog then has 1.5 s to
        // notice and drop its target.
        foxHealth.Kill();
        Tick((int)(1.5f / Dt));
        Assert.Null(dog.GetTarget());
    }

    [Fact]
    public void TheDog_InWater_PaddlesBackToWhereItLeftTheDryGround()
    {
        var (dog, _) = PetAtHouse();
        // Lets the dog spend some frames on dry ground first, as it has to know a dry place before
        // it can swim back to one.
        Tick(30);
        // The behaviour is a child entity; the body that moves and carries the water sensor is its
        // parent.
        var body = dog.Owner!.Parent!;
        var shore = body.Transform.Position;
        var volume = new SceneObject("Sea").AddComponent<Coastborne.Game.World.Water.WaterVolumeLogicComponent>();

        body.Transform.Position = shore + new Vector3(3f, 0f, 0f);
        // The volume here has no collider, so nothing would touch the sensor by itself and the
        // entry is reported by hand.
        body.SceneObject.GetComponentInChildren<Coastborne.Game.Player.Water.WaterSensor>()!.EnterWater(volume);
        Tick(3);

        Assert.True(dog.IsInWater());
        Assert.True(Log.Contains(LogLevel.Info, "Pet dog: swims back to the shore"));
        var agent = dog.Navigation!;
        Assert.Equal(Coastborne.Game.Npc.Navigation.NpcNavigationMoveState.InWay, agent.GetMoveState());
        Assert.True(Vector3.Distance(agent.Data.TargetPosition, shore) < 0.1f, $"the dog heads for {agent.Data.TargetPosition}, not {shore}");
    }

    [Fact]
    public void AWalkPointUnderAWaterSurface_IsNoWalk()
    {
        var volume = new SceneObject("Sea").AddComponent<Coastborne.Game.World.Water.WaterVolumeLogicComponent>();
        var sea = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(50f, -1f, 0f));
        sea.Owner = volume;
        sea.AddCollider(ColliderGeometry.Box(new Vector3(20f, 2f, 20f)), isTrigger: true).Layer = PhysicsLayers.IgnoreRaycast;

        // Both points lie at the same depth, 1.5 m below the origin's level. The first is in the
        // middle of the sea box and the second 30 m to the side, so it is the water above and not
        // the height that decides.
        Assert.True(PetDogWalkAroundState.UnderWater(Origin + new Vector3(50f, -1.5f, 0f), 10f));
        Assert.False(PetDogWalkAroundState.UnderWater(Origin + new Vector3(20f, -1.5f, 0f), 10f));
    }

    [Fact]
    public void AFish_EndsALegOf10MetresAt3MetresASecondIn3Point2Seconds()
    {
        var fish = registry.CreateEntityByTemplateName("ocean_fish_1", null, resetTransform: true)!;
        fish.Transform.Position = Origin;
        registry.RestorePendingEntities();
        var agent = fish.GetLogicComponent<NpcFishNavigationAgentLogicComponent>()!;

        agent.MoveTo(Origin + new Vector3(10f, 0f, 0f));
        // At a steady 3 m/s the whole 10 m would take 3.33 s. The leg must still be running at
        // about 3.15 s and be over by about 3.25 s, so it ends roughly a quarter to half a metre
        // short of the point.
        Tick((int)(3.15f / Dt));
        Assert.Equal(Coastborne.Game.Npc.Navigation.NpcNavigationMoveState.InWay, agent.GetMoveState());
        Tick((int)(0.1f / Dt));
        Assert.NotEqual(Coastborne.Game.Npc.Navigation.NpcNavigationMoveState.InWay, agent.GetMoveState());
    }

    [Theory]
    [InlineData(99f, true)]
    [InlineData(100f, false)]
    public void TheFishingArea_SendsAFreeFishHalfAMetreUnderAFloatWithinAHundredMetres(float distance, bool sent)
    {
        var area = FishingArea();
        // The area lies at -1 and the float is put at height 0, so a fish sent half a metre under
        // it must aim for -0.5.
        var floatAt = area.Transform.Position with { Y = 0f } + new Vector3(distance, 0f, 0f);

        area.OnFloat(floatAt);
        Assert.Equal(sent, area.CurrentFish is not null);
        if (sent) Assert.Equal(-0.5f, area.CurrentFish!.Data.NavigationAgent!.GetTargetPosition().Y, 3);
    }

    [Fact]
    public void AFishAtTheFloat_Bites_TheAreaRests_AndACaughtFishLeavesItsHabitat()
    {
        var area = FishingArea();
        var habitat = area.Owner!.GetLogicComponent<HabitatLogicComponent>()!;
        area.OnFloat(area.Transform.Position with { Y = 0f });
        // Kept in a local because the area lets go of the fish when it bites, and the test still
        // has to catch it.
        var fish = area.CurrentFish!;
        int placers = habitat.Placers.Count;

        // Goes frame by frame and stops at the bite, so the cooldown is read before it can run
        // down. Six seconds is the limit after which the next assertion fails.
        for (int i = 0; i < (int)(6f / Dt) && area.CurrentFish is not null; i++) Tick(1);
        Assert.Null(area.CurrentFish);
        Assert.InRange(area.Cooldown, 0.01f, FishingAreaLogicComponent.CooldownMax);
        Assert.True(Log.Contains(LogLevel.Info, "bites"));
        // A second float during the cooldown must get no fish, although the habitat still has
        // others.
        area.OnFloat(area.Transform.Position with { Y = 0f });
        Assert.Null(area.CurrentFish);
        fish.Catch();
        Assert.Equal(placers - 1, habitat.Placers.Count);
    }

    /// <summary>
    /// Order matters here: OnOfflineTime makes placers from the spawn list, so the list is set
    /// first, and a fish exists only once its placer is active. At a chance of 100, three tries
    /// give three fish.
    /// </summary>
    private FishingAreaLogicComponent FishingArea()
    {
        var entity = registry.CreateEntityByTemplateName(FishObjects.FishingAreaTemplate, null, resetTransform: true)!;
        entity.Transform.Position = Origin with { Y = -1f };
        registry.RestorePendingEntities();
        var habitat = entity.GetLogicComponent<HabitatLogicComponent>()!;
        habitat.Data.SpawnList = [new(NpcType.OceanFish1, 3, 100f)];
        habitat.OnOfflineTime(0);
        // Loops over a copy, so a change to the habitat's list during activation cannot disturb
        // the loop.
        foreach (var placer in habitat.Placers.ToList()) placer.SetActive(true);
        return entity.GetLogicComponent<FishingAreaLogicComponent>()!;
    }

    private (NpcPetDogBehaviorLogicComponent Dog, PetHouseLogicComponent House) PetAtHouse()
    {
        // Answers for the two templates a pet needs, body and behaviour, both registered in the
        // constructor.
        PetHouseLogicComponent.TemplateExists = name => name is "dog" or "dog_behavior";
        var house = registry.CreateEntityByTemplateName(TestPetHouse, null, resetTransform: true)!;
        house.Transform.Position = Origin;
        // Completing the house also makes its dog, which is why Pet can be read straight
        // afterwards and why the position is set before.
        registry.RestorePendingEntities();
        var logic = house.GetLogicComponent<PetHouseLogicComponent>()!;
        // No LOD manager runs here: the dog is put in the nearest band as the player would find it.
        logic.Pet!.SendEvent(Coastborne.Game.Entities.Lod.LodEvents.SetLodState, Coastborne.Game.Entities.Lod.EntityLodState.Lod0);
        return (logic.Pet!.GetLogicComponent<NpcPetDogBehaviorLogicComponent>(searchChildren: true)!, logic);
    }

    private static Coastborne.Game.Inventory.Holders.ItemHolder ItemHolderFactoryFor(string item, int amount) =>
        Coastborne.Game.Inventory.Holders.ItemHolderFactory.Instance.CreateWithAmount(ItemCatalog.Instance.GetItem(item), amount);

    // Slots of gone entities are given to new ones: a saved pet id can name another entity by the next start.
    [Fact]
    public void APetHouseWhosePetsSlotHoldsAnotherEntity_MakesItsDogAnew_AndLeavesThatOneWhereItIs()
    {
        PetHouseLogicComponent.TemplateExists = name => name is "dog" or "dog_behavior";
        var foxAt = Origin + new Vector3(10f, 0f, 0f);
        var fox = Spawn("fox", foxAt);
        var house = registry.CreateEntityByTemplateName(TestPetHouse, null, resetTransform: true)!;
        house.Transform.Position = Origin;
        // Set before the house is completed, so that the house looks up this id while starting and
        // finds a fox where a dog should be.
        house.GetDataComponent<PetHouseDataComponent>()!.PetInstanceId = fox.GetInstanceId();
        registry.RestorePendingEntities();

        var pet = house.GetLogicComponent<PetHouseLogicComponent>()!.Pet!;
        Assert.NotSame(fox, pet);
        Assert.Equal(PetObjects.DogTemplate, pet.TemplateName);
        // The fox stands 10 m from the house, so it would miss this half metre by far if the house
        // had taken it for its pet and brought it home.
        Assert.InRange(Vector3.Distance(fox.Transform.Position, foxAt), 0f, 0.5f);
    }

    [Fact]
    public void ABodyOfADeadAnimal_ComesBackAfterASave_LimpAndLootable()
    {
        var fox = Spawn("fox", Origin);
        fox.GetLogicComponent<HealthLogicComponent>()!.Kill();
        Tick(3);
        // Read while the entity still exists; the restored body is found again by this same
        // number.
        int id = fox.GetInstanceId();

        // Goes through text and back, so the new registry gets nothing but what the save really
        // writes.
        var saved = JsonNode.Parse(registry.Save().ToJson().ToString());
        registry.Release();
        // Finishes the frame in which the old registry let go of its entities, before a new one
        // fills the same scene.
        EndFrame();
        var next = CreateRegistry();
        next.Restore(new Coastborne.Game.Entities.Saves.SceneSaveModel { EntitiesSaveModel = Coastborne.Game.Entities.Saves.LevelEntitiesManagerSaveModel.FromJson(saved) });

        var body = next.GetEntityByInstanceId(id)!;
        Assert.True(body.GetLogicComponent<NpcRagdollLogicComponent>()!.IsStunned);
        var loot = body.GetLogicComponent<NpcLootLogicComponent>()!;
        Assert.True(loot.Data.InteractionEnabled);
        Assert.True(loot.HasLoot());
        // A restored body must stay dead: limp and open for looting, but not back among the
        // targets that others can pick.
        Assert.False(body.GetLogicComponent<Coastborne.Game.Combat.Targets.TargetLogicComponent>()!.IsRegistered());
        Assert.True(Log.Contains(LogLevel.Info, "Dead body \"fox\" #"));
    }

    [Fact]
    public void APlacerWhoseAnimalDied_LetsTheBodyBe_WhenThePlayerGoes()
    {
        var habitat = Habitat(new SerializedBasicLifeFormSpawnObject(NpcType.Deer, 1, 100f), cooldownHours: 2f);
        habitat.OnOfflineTime(0);
        var placer = habitat.Placers[0];
        placer.SetActive(true);
        var body = placer.GetLinkedNpc()!.GetEntity()!;
        body.GetLogicComponent<HealthLogicComponent>()!.Kill();
        Tick(2);

        placer.SetActive(false);
        // The dead deer must not have gone into the pool, or the next deer to be placed would take
        // over a body that still lies in the world.
        Assert.Null(Coastborne.Game.Npc.Pool.ReusableNpcManager.Take(NpcType.Deer));
        Assert.True(placer.Owner!.IsDestroyQueued);
        Assert.False(body.IsDestroyQueued);
    }

    /// <summary>
    /// The chance is written in the invariant culture, because a decimal comma from the machine's
    /// own culture would break the JSON.
    /// </summary>
    private static NpcDeadRewardData Reward(float chance, int min, int max) =>
        new(JsonNode.Parse($$"""{"item_name":"raw_meat","amount":{"min":{{min}},"max":{{max}}},"chance":{{chance.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}"""));

    private static NpcTemplateData Record(string json) => new(JsonNode.Parse(json));

    /// <summary>
    /// Makes an animal without a placer, from a body and the behaviour entity its record names. The
    /// two are joined before RestorePendingEntities, so they start as a pair, and the colliders are
    /// then synced to the position set here. The kind needs an npc_behavior_entity, which the fish
    /// record lacks.
    /// </summary>
    private EntityController Spawn(string kind, Vector3 at)
    {
        var body = registry.CreateEntityByTemplateName(kind, null, resetTransform: true)!;
        body.Transform.Position = at;
        var behaviour = registry.CreateEntityByTemplateName(GameDataModel.Animals[kind].NpcBehaviorEntity, null, resetTransform: true)!;
        body.AddChildEntity(behaviour, zeroLocalPose: true);
        registry.RestorePendingEntities();
        PhysicsSystem.SyncColliders(body.SceneObject);
        return body;
    }

    private static NpcAnimalBehaviorLogicComponent Behaviour(EntityController body) =>
        body.GetLogicComponent<NpcAnimalBehaviorLogicComponent>(searchChildren: true)!;

    /// <summary>
    /// The cast fails with an exception if the animal has another kind of live part, and Life has
    /// to exist by then.
    /// </summary>
    private static Coastborne.Game.Npc.Ai.Utility.UtilityBehaviourSelectorNode<NpcAnimalBehaviorLogicComponent> FindLife(NpcAnimalBehaviorLogicComponent behaviour) =>
        ((NpcAnimalLiveBehaviorPartLogicComponent)behaviour.Data.LiveBehaviorPart!).Life!;

    /// <summary>
    /// One frame is an update of the registry by Dt followed by the end-of-frame work. Callers turn
    /// seconds into frames with a cast that rounds down, so a wait can be up to one frame short.
    /// </summary>
    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            registry.Update(Dt);
            EndFrame();
        }
    }

    /// <summary>
    /// Counts events of one name and passes over the rest, since an entity's source sends many
    /// kinds to the same listener.
    /// </summary>
    private sealed class EventCounter(string name) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public int Count { get; private set; }

        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string received, object? payload)
        {
            if (received == name) Count++;
        }
    }
}
