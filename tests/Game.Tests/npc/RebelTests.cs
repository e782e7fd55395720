/*
 * Follows raiders through their life at a base: waves and reinforcements, work from scenarios,
 * alarm, shooting, loot, death and saving. The constructor loads the records and templates, opens
 * the floor and places the player; Base() then builds a base with the points a test asks for, and
 * Activate() wakes it and brings out its NPCs. After that a test either runs whole frames with
 * Tick() or calls a single state by hand when exact timing matters. SpawnLoose() makes a raider
 * that belongs to no base.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc;
using Coastborne.Game.Npc.Humanoids;
using Coastborne.Game.Npc.Locations;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Rebels;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Npc;

/// <summary>Rebels made from the game's own templates at a small base on a flat floor 2 km out, with a stand-in player that records the shots.</summary>
public sealed class RebelTests : NpcFloorTest
{
    private const string TestBase = "test_rebel_base";
    private static readonly Vector3 Origin = new(2000f, 0f, -2000f);

    /// <summary>
    /// These names are used again by the raider's record below: the round is its attack item and
    /// the bandage its loot.
    /// </summary>
    private const string Items = """
        { "weapons": { "rebel_rifle_round": { "names": ["rebel_rifle_round"], "damage_points": 1 } },
          "food": { "bandage": { "names": ["bandage"], "max_in_slot": 10 } } }
        """;

    /// <summary>
    /// The point ids "post" and "bench" must match waypoints that Base() creates. The 3 seconds of
    /// waiting and the 4 seconds at the bench decide how long the tests have to run.
    /// </summary>
    private const string Sequences = """
        { "run_and_wait": { "go": { "type": "move_to_point", "point_ids": ["post"], "run": true, "keep_busy": true },
                            "rest": { "type": "wait", "wait_seconds": 3 } },
          "busy_work": { "use": { "type": "interact_with_object", "point_id": "bench", "animation_name": "sit", "length": 4, "set_busy": true } } }
        """;

    private readonly LevelEntitiesManager registry;
    private readonly PlayerStandIn player;

    public RebelTests()
        : base(Items)
    {
        // The base constructor has already reset the game data, so what is stored from here on
        // stays for the whole test.
        foreach (var sequence in JsonNode.Parse(Sequences).ToObjectMap()) GameDataModel.TaskSequences[sequence.Key] = new TaskSequenceData(sequence.Key, sequence.Value);
        // Tests assert on these figures: running speed 4.5, attack damage 6, one attack each 1.5
        // seconds and a worry limit of 2. The loot chance of 100 takes the luck out of the death
        // test.
        GameDataModel.Animals["humanoid_raider"] = new NpcTemplateData(JsonNode.Parse("""
            {"npc_name":"humanoid_raider","npc_entity":"humanoid_raider","npc_behavior_entity":"humanoid_behavior","role":"rebel","points_health":100,
             "speed_walk":1.4,"speed_run":4.5,"attack_distance":25,"attack_animation_time":1.5,"points_attack":6,"attack_item_name":"rebel_rifle_round",
             "appearance_template":"raider_skins",
             "stats":{"worry":{"name":"worry","value_range":{"min":0,"max":2},"start_value":0}},
             "dead_reward":[{"item_name":"bandage","amount":{"min":1,"max":2},"chance":100}]}
            """));
        GameDataModel.NpcSkins["raider_skins"] = new NpcSkinSetData("raider_skins", JsonNode.Parse("""{"skins":{"a":["hat"],"b":["vest"],"c":["goggles"]}}"""));
        NpcSaveModels.Register();
        HumanoidObjects.RegisterTemplates();
        RebelBaseObjects.RegisterTemplates();
        UseObjectTemplate("humanoid_raider", "humanoid_raider", "entities/humanoid_raider", """
            {"npc_properties":{"template_name":"humanoid_raider"},"health_properties":{"max_health_points":100,"init_health_points":100},
             "inventory_properties":{"loot_inventory":{"slot_count":2,"layer":"base"}},"lifetime_properties":{"lifetime_minutes":30}}
            """);
        UseObjectTemplate(HumanoidObjects.BehaviourTemplate, HumanoidObjects.BehaviourTemplate, "entities/" + HumanoidObjects.BehaviourTemplate);
        UseObjectTemplate(RebelBaseZonePlacerLogicComponent.TemplateName, RebelBaseZonePlacerLogicComponent.TemplateName, "entities/" + RebelBaseZonePlacerLogicComponent.TemplateName);
        registry = OpenFloor(Origin, 200f);
        // At 60 m the player stands well outside the raider's attack distance of 25, so a fight
        // starts only when a test moves him or sets him as target.
        player = PlayerStandIn.Make(Origin + new Vector3(0f, 0f, 60f));
    }

    /// <summary>
    /// Each case leaves one possible answer: 3 to 4 without the 4 is 3, equal bounds give that
    /// value, and 5 to 3 gives the minimum. The draw is repeated so that a rare wrong value would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(4, 4, 4)]
    [InlineData(5, 3, 5)]
    public void AWavesSize_RunsFromMinUpToButNotIncludingMax_AndBackwardsBoundsGiveMin(int min, int max, int expected)
    {
        var data = new RebelBaseLocationDataComponent { MinCharactersAmount = min, MaxCharactersAmount = max };
        for (int i = 0; i < 20; i++) Assert.Equal(expected, data.DrawWaveSize());
    }

    [Fact]
    public void AWave_TakesOneFreeSpawnPointEach_AndIsCutToThePointsThereAre()
    {
        // The bounds draw a wave of 3, but two points can hold only 2, and the unit count kept in
        // the data is cut as well.
        var rebelBase = Base(spawnPoints: 2, min: 3, max: 4);
        Activate(rebelBase);

        Assert.Equal(2, rebelBase.Placers.Count);
        Assert.Equal(2, rebelBase.Data.MaxAvailableUnitsCount);
        Assert.NotEqual(rebelBase.Placers[0].Transform.Position, rebelBase.Placers[1].Transform.Position);
        Assert.NotEqual(DateTime.MinValue, rebelBase.Data.LastSpawnTime);
    }

    [Fact]
    public void TheSameSeed_DrawsTheSameWave_HoweverMuchTheSharedGeneratorWasDrawnBefore()
    {
        // Both bases use the same seed, and only the second is preceded by 25 draws from the
        // shared generator. Equal results show that a wave depends on the base's own stream alone.
        var first = WaveFrom(seed: 7, sharedDrawsBefore: 0);
        var second = WaveFrom(seed: 7, sharedDrawsBefore: 25);

        Assert.Equal(3, first.Count);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Reinforcements_ComeWhenTheAlertFindsTwoOrFewerAlive_OrTheCheckFindsNone_AtMostTwoGroupsAnAlert()
    {
        // One defender is few enough for the alert to call help at once, and the three
        // reinforcement points leave room for a full group.
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1, reinforcementPoints: 3);
        rebelBase.ViewCamera = static () => null;
        Activate(rebelBase);
        Assert.Single(rebelBase.Placers);

        // One alive when the alert comes on: reinforcements at once (the points lie behind the player).
        rebelBase.EnableAlert();
        int afterAlert = rebelBase.Placers.Count;
        // The one defender plus a group of 2 or 3.
        Assert.InRange(afterAlert, 3, 4);

        // With defenders alive the 3-s check calls nobody.
        Tick(200);
        // 200 frames are about 3.3 seconds, just long enough for one check to have run.
        Assert.Equal(afterAlert, rebelBase.Placers.Count);

        // None alive: the next check calls the second and last group of this alert.
        KillAll(rebelBase);
        Tick(200);
        int second = rebelBase.Placers.Count;
        // The dead have left the list, so these 2 or 3 are the second group alone.
        Assert.InRange(second, 2, 3);
        KillAll(rebelBase);
        // 400 frames are about 6.7 seconds and cover two more checks, so a third group would have
        // had time to come.
        Tick(400);
        Assert.Empty(rebelBase.Placers);
    }

    [Fact]
    public void AParkedDefender_CountsAsAliveOnlyWhileItsSnapshotHasHealthLeft()
    {
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1);
        Activate(rebelBase);
        var placer = rebelBase.Placers[0];
        Assert.Equal(1, rebelBase.CountLiveDefenders());

        // Switching the placer off parks its NPC: the link is gone, but the snapshot in
        // ReusableData still says it has health. Replacing that snapshot with one of zero health
        // is what takes it out of the count.
        placer.SetActive(false);
        Assert.Null(placer.GetLinkedNpc());
        Assert.Equal(1, rebelBase.CountLiveDefenders());
        placer.Data.ReusableData = new NpcReusableData(0f);
        Assert.Equal(0, rebelBase.CountLiveDefenders());
    }

    [Fact]
    public void WithoutABase_AHumanoidIdlesFiveToFifteenSecondsAtATime_AndHoldsNoWork()
    {
        // The draw of the idle times is seeded so that a failure can be repeated. The raider has
        // no base, so nothing can hand it a scenario during the minute that follows.
        GameRandom.Seed(5);
        var body = SpawnLoose(Origin);
        var behaviour = Behaviour(body);
        var idles = new TriggerCounter(NpcHumanoidBehaviorLogicComponent.IdleTrigger);
        body.EventSource.AddListener(idles);

        Tick(60 * 60);
        Assert.Null(behaviour.Data.TaskGiver);
        Assert.False(behaviour.GetBlackboard().Contains(NpcHumanoidBehaviorLogicComponent.JOB_BLACKBOARD_KEY));
        // A minute of periods of 5 to 15 s each: at least 4, at most 12, counting the one begun at the start.
        Assert.InRange(idles.Count, 4, 13);
    }

    [Fact]
    public void ASequence_RunsToAFreePoint_Waits_HandsTheScenarioBack_AndAsksAgain()
    {
        // The default cooldown of 60 seconds is longer than the whole test, so the one scenario
        // cannot be handed out a second time.
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1, scenario: "run_and_wait");
        Activate(rebelBase);
        var behaviour = Behaviour(rebelBase.Placers[0].GetLinkedNpc()!.GetEntity()!);
        var manager = rebelBase.GetScenariosManager()!;
        Tick(1);
        Assert.Equal("run_and_wait", behaviour.GetBlackboard().Get(NpcHumanoidBehaviorLogicComponent.JOB_BLACKBOARD_KEY, string.Empty));
        // This is the running speed from the record and not the walking speed of 1.4, because the
        // step asks for run.
        Assert.Equal(4.5f, behaviour.Navigation!.GetSpeed());
        var post = rebelBase.GetWaypoint("post")!;
        // The point is taken as soon as the raider sets out, so no other can choose it in the
        // meantime.
        Assert.True(post.IsBusy);

        Tick(60 * 10);
        // The post is 8 m from the spawn point, under 2 seconds at a run; with 3 seconds of
        // waiting the work is done after about 5 of these 10 seconds.
        Assert.True(Vector3.Distance(post.Transform.Position, behaviour.Position) < 1f);
        // Waited 3 s at the post, then gave the scenario back: it cools down, and the rebel idles for want of work.
        Assert.Equal(0, manager.AssignedCount);
        Assert.Single(manager.CoolingSlots);
    }

    [Fact]
    public void BusyWork_TakesTheWorkerOffTheTargetList_AndPutsItBackAfterwards()
    {
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1, scenario: "busy_work");
        Activate(rebelBase);
        var body = rebelBase.Placers[0].GetLinkedNpc()!.GetEntity()!;
        var target = body.GetLogicComponent<TargetLogicComponent>()!;
        // The step's set_busy flag takes the worker off the list as the work begins, so two frames
        // are enough to see it.
        Tick(2);
        Assert.False(target.IsRegistered());
        // 5 seconds outlast the 4 seconds at the bench, and the cooldown keeps the work from
        // starting again before the check.
        Tick(60 * 5);
        Assert.True(target.IsRegistered());
    }

    [Fact]
    public void AHitWhileWorking_TakesTheShooterAsTarget_AndCalmingDownDropsIt()
    {
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1, scenario: "run_and_wait");
        Activate(rebelBase);
        var body = rebelBase.Placers[0].GetLinkedNpc()!.GetEntity()!;
        var behaviour = Behaviour(body);
        Tick(1);

        // A single hit is enough to make the shooter the target and to lift worry from 0 to the
        // top of its range, 2.
        body.GetLogicComponent<HitableLogicComponent>()!.OnHit(HitMessage.Create(player.Target, NullItemBase.Instance));
        Assert.Same(player.Target, behaviour.GetTarget());
        Assert.Equal(2f, behaviour.Stat(NpcStatNames.Worry));

        // Out of reach the worry ebbs at 0.035 a second; under 0.1 the target goes.
        player.Move(Origin + new Vector3(0f, 0f, 95f));
        // Set just above the limit so that one short step crosses it: 0.105 - 0.035 * 0.2 = 0.098,
        // which is under 0.1.
        behaviour.GetStats()!.SetStat(NpcStatNames.Worry, 0.105f);
        rebelBase.Data.IsAlertEnabled = true;
        behaviour.GetBlackboard().Set(NpcHumanoidBehaviorLogicComponent.ALERT_BLACKBOARD_KEY, false);
        // Called by hand with its own time step, so no other part of the behaviour runs between
        // the setup and the check.
        behaviour.DriveWorry(0.2f);
        Assert.False(behaviour.HasTarget());
    }

    [Fact]
    public void Death_FreesTheHeldPoint_RollsTheLoot_AndLeavesTheBase()
    {
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1, scenario: "run_and_wait");
        Activate(rebelBase);
        var body = rebelBase.Placers[0].GetLinkedNpc()!.GetEntity()!;
        Tick(2);
        var post = rebelBase.GetWaypoint("post")!;
        Assert.True(post.IsBusy);

        // The raider dies while it holds the post. The point must be given back at death, or it
        // would stay busy for the rest of the base.
        body.GetLogicComponent<HealthLogicComponent>()!.Kill();
        Tick(2);
        Assert.False(post.IsBusy);
        Assert.True(body.GetLogicComponent<Coastborne.Game.Npc.Loot.NpcLootLogicComponent>()!.HasLoot());
        Assert.Empty(rebelBase.Placers);
        // The bond is cut on both sides: the base forgets the placer, and the raider forgets its
        // base.
        Assert.Null(body.GetLogicComponent<NpcRebelBaseLogicComponent>()!.GetBase());
    }

    [Fact]
    public void WithTheAlertOff_ARousedRebelRunsToTheSpeakerFirst_ThenShoots()
    {
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1, speaker: true);
        Activate(rebelBase);
        var body = rebelBase.Placers[0].GetLinkedNpc()!.GetEntity()!;
        var behaviour = Behaviour(body);
        Tick(1);
        // At 20 m the player is already within the attack distance of 25, so it is the alert being
        // off that sends the raider to the speaker first.
        player.Move(Origin + new Vector3(0f, 0f, 20f));
        behaviour.SetTarget(player.Target, notifyAllies: true);

        // The speaker's point is 5 m from the spawn point, so 6 seconds cover the run and the
        // switching on; the 4 seconds after that are left for shooting.
        Tick(60 * 6);
        Assert.True(rebelBase.IsAlertEnabled);
        Assert.True(rebelBase.GetAlertSpeaker()!.IsAlert);
        Tick(60 * 4);
        Assert.NotEmpty(player.Hits);
        // The damage on each hit is the points_attack of the raider's record.
        Assert.All(player.Hits, hit => Assert.Equal(6f, hit.DamageCoeff));
    }

    [Fact]
    public void Strikes_LandAtEntryAndEveryAttackTime_KeepingTheRemainder()
    {
        var rebelBase = Base(spawnPoints: 1, min: 1, max: 1);
        // With the alert on beforehand there is no run to the speaker to come between the raider
        // and its attack.
        rebelBase.Data.IsAlertEnabled = true;
        Activate(rebelBase);
        var body = rebelBase.Placers[0].GetLinkedNpc()!.GetEntity()!;
        var behaviour = Behaviour(body);
        // The attack state is taken out of the battle part and driven by Enter and Update alone,
        // so no frame adds time of its own.
        var attack = ((NpcHumanoidBattleBehaviorPartLogicComponent)behaviour.Data.BattleBehaviorPart!).Data.HumanoidAttackState;
        player.Move(body.Transform.Position + new Vector3(0f, 0f, 10f));
        behaviour.SetTarget(player.Target, notifyAllies: false);
        attack.Enter();

        // 0.7 s steps against a 1.5 s interval: shots at the first step, then whenever 1.5 s have gathered.
        var shotsAt = new List<int>();
        // After the shot at step 0 the time gathers to 2.1 at step 3, which fires and keeps 0.6.
        // Two more steps make 2.0, then 1.9 and 1.8, which gives shots at 5, 7 and 9. If the
        // remainder were dropped, the shots would fall at 3, 6 and 9.
        for (int step = 0; step < 10; step++)
        {
            int before = player.Hits.Count;
            attack.Update(step == 0 ? 0f : 0.7f);
            if (player.Hits.Count > before) shotsAt.Add(step);
        }
        Assert.Equal(new[] { 0, 3, 5, 7, 9 }, shotsAt);
    }

    [Fact]
    public void WithNoReachableFiringPosition_TheRebelRunsStraightAtItsTarget()
    {
        var behaviour = Behaviour(SpawnLoose(Origin));
        var move = ((NpcHumanoidBattleBehaviorPartLogicComponent)behaviour.Data.BattleBehaviorPart!).Data.HumanoidMoveToShootPositionState;
        // At 40 m the target is out of range, so the raider needs a firing position before it can
        // shoot.
        player.Move(Origin + new Vector3(0f, 0f, 40f));
        behaviour.SetTarget(player.Target, notifyAllies: false);
        // No navigation mesh anywhere: no candidate is reachable at either radius.
        move.Enter();
        Assert.True(move.IsDirect);
        // The fallback heads for the target's own position and not for a point at firing distance
        // from it.
        Assert.Equal(player.Position, move.Destination);
    }

    [Fact]
    public void ARaidersSkin_IsDrawnOnce_AndKeptThroughASaveAndReload()
    {
        var body = SpawnLoose(Origin);
        var appearance = body.GetDataComponent<NpcHumanoidRaiderAppearanceDataComponent>()!;
        string skin = appearance.SkinId;
        Assert.Contains(skin, new[] { "a", "b", "c" });

        // WriteSave copies the skin into the component's save model, which is the place Restore
        // reads it from.
        var saved = body.SaveModel!;
        var model = saved.GetComponentSaveModel<NpcHumanoidRaiderAppearanceSaveModel>()!;
        appearance.WriteSave();
        Assert.Equal(skin, model.SkinId);
        // A reload reads the saved skin back instead of drawing again, whatever a draw would give.
        foreach (int pick in new[] { 0, 1, 2 })
        {
            // The three picks cover each of the three skins, so a Restore that drew again would
            // give a different skin for two of them.
            appearance.SkinDraw = _ => pick;
            appearance.Restore();
            Assert.Equal(skin, appearance.SkinId);
        }
    }

    /// <summary>
    /// Builds and spawns a base at Origin. Spawn points stand 3 m apart in a row, and reinforcement
    /// points stand in a second row 20 m to the side along Z. With no scenario the base has no work
    /// to give, and without the speaker flag its AlertSpeaker stays null.
    /// </summary>
    private RebelBaseLocationLogicComponent Base(int spawnPoints, int min, int max, int reinforcementPoints = 0, string? scenario = null, bool speaker = false,
        float cooldown = 60f)
    {
        // The name is new for each call, so one test can define several bases without their
        // templates or scenarios clashing.
        string name = TestBase + "_" + Guid.NewGuid().ToString("N");
        if (scenario is not null)
            GameDataModel.BehaviourScenarios[name] = new ScenarioSetData(JsonNode.Parse($$$"""{"{{{scenario}}}":{"task_sequence":"{{{scenario}}}","cooldown":{{{cooldown}}}}}"""));
        AlertSpeakerLogicComponent? alarm = null;
        if (speaker)
        {
            // The speaker is a scene object of its own and not a child of the base, so it needs
            // its position in world space, with Origin added.
            var speakerObject = new SceneObject("Speaker");
            speakerObject.Transform.Position = Origin + new Vector3(-6f, 0f, 0f);
            alarm = speakerObject.AddComponent<AlertSpeakerLogicComponent>();
        }
        DefineEntity(name, root =>
        {
            var location = root.AddComponent<LocationMainDataComponent>();
            location.LocationId = name;
            location.ModifierType = LocationModifierType.RebelBase;
            var points = new SceneObject("Points", root);
            for (int i = 0; i < spawnPoints; i++) Point(points, RebelBaseLocationLogicComponent.SpawnPoint, new Vector3(i * 3f, 0f, 0f));
            for (int i = 0; i < reinforcementPoints; i++) Point(points, RebelBaseLocationLogicComponent.ReinforcementPoint, new Vector3(i * 3f, 0f, -20f));
            Point(points, "post", new Vector3(0f, 0f, 8f));
            var benchObject = new SceneObject("Bench", root);
            benchObject.Transform.LocalPosition = new Vector3(3f, 0f, 3f);
            benchObject.AddComponent<Coastborne.Game.Npc.Core.BaseNpcInteractionObject>();
            // The worker stands at this waypoint, 1 m beside the bench it points to.
            Point(points, "bench", new Vector3(2f, 0f, 3f)).TargetTransform = benchObject.Transform;
            Point(points, NpcHumanoidBattleBehaviorPartLogicComponent.AlertSpeakerPoint, new Vector3(-5f, 0f, 0f));
            root.AddComponent<LocationScenariosDataComponent>().NavigationPointsRoot = points;
            var data = root.AddComponent<RebelBaseLocationDataComponent>();
            data.MinCharactersAmount = min;
            data.MaxCharactersAmount = max;
            data.AlertSpeaker = alarm;
            // Each slot holds the same kind, so it makes no difference which one a spawn uses.
            data.NpcTemplates.AsSpan().Fill(NpcType.HumanoidRaider);
            root.AddComponent<LocationMainLogicComponent>();
            root.AddComponent<LocationScenariosLogicComponent>();
            root.AddComponent<RebelBaseLocationLogicComponent>();
        });
        var entity = registry.CreateEntityByTemplateName(name, null, resetTransform: true)!;
        // Moved before the pending entities are restored, so that restoring finds the base and its
        // points already in place.
        entity.Transform.Position = Origin;
        registry.RestorePendingEntities();
        return entity.GetLogicComponent<RebelBaseLocationLogicComponent>()!;
    }

    /// <summary>A base of six spawn points seeded anew wakes after other systems drew; its wave's points, in spawn order.</summary>
    private List<Vector3> WaveFrom(int seed, int sharedDrawsBefore)
    {
        // Equal bounds fix the wave at three, so two waves can differ only in which of the six
        // points they take.
        var rebelBase = Base(spawnPoints: 6, min: 3, max: 3);
        // The stream must be replaced before Activate, because waking the base is what draws the
        // wave.
        rebelBase.Data.Random = new RandomStream(seed);
        for (int i = 0; i < sharedDrawsBefore; i++) GameRandom.Range(0, 100);
        Activate(rebelBase);
        // Taken relative to the base, so the list holds only the choice of points and can be
        // compared between bases.
        return rebelBase.Placers.Select(placer => placer.Transform.Position - rebelBase.Transform.Position).ToList();
    }

    /// <summary>
    /// The position is local to the root, which lets the points move with the base. The waypoint is
    /// returned so that the caller can add a target to it.
    /// </summary>
    private static NavigationWaypoint Point(SceneObject root, string id, Vector3 at)
    {
        var point = new SceneObject(id, root);
        point.Transform.LocalPosition = at;
        var waypoint = point.AddComponent<NavigationWaypoint>();
        waypoint.WaypointId = id;
        return waypoint;
    }

    /// <summary>The player comes near: the base wakes and its placers materialise their NPCs.</summary>
    private void Activate(RebelBaseLocationLogicComponent rebelBase)
    {
        // Only the event for the nearest tier is sent; the base answers it by drawing its wave, so
        // the list of placers is filled from here on.
        rebelBase.Owner!.GetLogicComponent<LocationMainLogicComponent>()!.OnEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        // Loops over a copy, so a change to the base's list during activation cannot break the
        // loop.
        foreach (var placer in rebelBase.Placers.ToList()) placer.SetActive(true);
        foreach (var placer in rebelBase.Placers)
        {
            // The bodies have only just been made, and their colliders are brought in line with
            // them before a test relies on physics. A placer without an NPC is passed over.
            if (placer.GetLinkedNpc()?.GetEntity() is { } body) PhysicsSystem.SyncColliders(body.SceneObject);
        }
    }

    private void KillAll(RebelBaseLocationLogicComponent rebelBase)
    {
        // A copy is needed here because a death takes its placer out of the base's list.
        foreach (var placer in rebelBase.Placers.ToList())
        {
            // Reinforcements come after Activate has run, so their placers may still be switched
            // off and have no NPC to kill.
            if (!placer.Data.IsActivated) placer.SetActive(true);
            placer.GetLinkedNpc()?.GetEntity()?.GetLogicComponent<HealthLogicComponent>()?.Kill();
        }
        // Gives the deaths two frames to reach the base, so callers can count the placers straight
        // away.
        Tick(2);
    }

    /// <summary>
    /// The hands hold a box before each case. An empty or unknown type must therefore clear them,
    /// and an axe must replace the box and not join it.
    /// </summary>
    [Theory]
    [InlineData("box", "BoxInHands")]
    [InlineData("axe", "HumanoidAxe")]
    [InlineData("pickaxe", "HumanoidPickaxe")]
    [InlineData("", null)]
    [InlineData("rifle", null)]
    public void TheHands_ShowTheOneObjectOfTheType_AndNothingForNoneOrAnUnknownType(string type, string? shown)
    {
        var body = SpawnLoose(Origin);
        var equipment = body.GetLogicComponent<Coastborne.Game.Npc.Loot.NpcEquipmentLogicComponent>()!;
        var view = body.SceneObject.GetComponentInChildren<Coastborne.Game.Npc.Loot.NpcEquipmentViewComponent>()!;
        equipment.Equip("box");

        equipment.Equip(type);

        Assert.Equal(shown is null ? string.Empty : type, equipment.EquippedType);
        Assert.Equal(shown is null ? [] : new[] { shown }, view.HandObjects.Where(h => h.ActiveSelf).Select(h => h.Name));
    }

    /// <summary>
    /// Joins body and behaviour by hand, since no placer does it here. The behaviour becomes a
    /// child before the pending entities are restored, so both are restored as one raider.
    /// </summary>
    private EntityController SpawnLoose(Vector3 at)
    {
        var body = registry.CreateEntityByTemplateName("humanoid_raider", null, resetTransform: true)!;
        body.Transform.Position = at;
        var behaviour = registry.CreateEntityByTemplateName(HumanoidObjects.BehaviourTemplate, null, resetTransform: true)!;
        body.AddChildEntity(behaviour, zeroLocalPose: true);
        registry.RestorePendingEntities();
        PhysicsSystem.SyncColliders(body.SceneObject);
        return body;
    }

    /// <summary>
    /// The behaviour sits in a child entity, so a search of the body alone would not find it.
    /// </summary>
    private static NpcHumanoidBehaviorLogicComponent Behaviour(EntityController body) =>
        body.GetLogicComponent<NpcHumanoidBehaviorLogicComponent>(searchChildren: true)!;

    /// <summary>
    /// Runs frames of 1/60 second, so 60 of them make one second of game time; each frame is ended
    /// before the next update begins.
    /// </summary>
    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            registry.Update(Dt);
            EndFrame();
        }
    }

    private sealed class TriggerCounter(string trigger) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public int Count { get; private set; }

        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string received, object? payload)
        {
            // A payload that is not a string becomes null in the cast and so is not counted, nor
            // is a trigger of another name.
            if (received == Coastborne.Game.Npc.Behavior.NpcBehaviorEvents.SetAnimationTrigger && payload as string == trigger) Count++;
        }
    }
}
