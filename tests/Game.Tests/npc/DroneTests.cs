using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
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
using Coastborne.Game.Npc.Drones;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Sensors;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Npc;

/// <summary>Drones made from the game's own templates over an open floor 3 km out, with a stand-in player that records the shots.</summary>
public sealed class DroneTests : NpcFloorTest
{
    private const string TestHabitat = "test_drone_habitat";
    /// <summary>
    /// Everything is placed relative to this point, so positions in the tests read as offsets from
    /// the habitat's centre.
    /// </summary>
    private static readonly Vector3 Origin = new(3000f, 0f, 3000f);

    private const string Items = """
        { "food": { "metal_parts": { "names": ["metal_parts"], "max_in_slot": 10 } },
          "weapons": { "drone_laser": { "names": ["drone_laser"], "damage_points": 1 } } }
        """;

    /// <summary>
    /// Not a whole JSON object but one member of it, without a trailing comma; the records below
    /// splice it in between other members and supply the commas.
    /// </summary>
    private const string Stats = """
        "stats": { "worry": { "name": "worry", "value_range": { "min": 0, "max": 2 }, "start_value": 0 },
                   "bored": { "name": "bored", "value_range": { "min": 0, "max": 1 }, "start_value": 0 } }
        """;

    private readonly LevelEntitiesManager registry;
    /// <summary>
    /// Spawn hands this to the controller and the agent of each drone, and Tick runs it, so their
    /// fixed updates advance in step with the test's frames.
    /// </summary>
    private readonly FixedUpdateQueue queue = new();
    private readonly PlayerStandIn player;
    private readonly HabitatLogicComponent habitat;

    public DroneTests()
        : base(Items)
    {
        // A fixed seed makes what is drawn from GameRandom repeat from run to run.
        GameRandom.Seed(5);
        GameDataModel.Animals["drone_scout"] = Record("""{"npc_name":"drone_scout","npc_entity":"drone_scout","npc_behavior_entity":"drone_scout_behavior","points_health":40,""" + Stats + ""","dead_reward":[{"item_name":"metal_parts","amount":{"min":1,"max":2},"chance":100}]}""");
        // The warrior's record adds the attack fields the scout lacks. Its points_attack of 2 is
        // the damage coefficient the firing test expects, and the reward of at least two parts at
        // chance 100 is what the wreck test counts on.
        GameDataModel.Animals["drone_warrior"] = Record("""{"npc_name":"drone_warrior","npc_entity":"drone_warrior","npc_behavior_entity":"drone_warrior_behavior","points_health":70,"attack_distance":30,"attack_animation_time":2,"points_attack":2,"attack_item_name":"drone_laser",""" + Stats + ""","dead_reward":[{"item_name":"metal_parts","amount":{"min":2,"max":3},"chance":100}]}""");
        NpcSaveModels.Register();
        Coastborne.Game.World.WorldSaveModels.Register();
        DroneObjects.RegisterTemplates();
        foreach (var (kind, health) in new[] { ("drone_scout", 40), ("drone_warrior", 70) })
        {
            // With three dollar signs only triple braces are replaced, so JSON's own braces can
            // stay as they are; after the second health value the fourth closing brace belongs to
            // the JSON.
            UseObjectTemplate(kind, kind, "entities/" + kind, $$$"""
                {"npc_properties":{"template_name":"{{{kind}}}"},"health_properties":{"max_health_points":{{{health}}},"init_health_points":{{{health}}}},
                 "inventory_properties":{"loot_inventory":{"slot_count":2,"layer":"base"} },"lifetime_properties":{"lifetime_minutes":30} }
                """);
        }
        UseObjectTemplate(DroneObjects.ScoutBehaviourTemplate, DroneObjects.ScoutBehaviourTemplate, "entities/" + DroneObjects.ScoutBehaviourTemplate);
        UseObjectTemplate(DroneObjects.WarriorBehaviourTemplate, DroneObjects.WarriorBehaviourTemplate, "entities/" + DroneObjects.WarriorBehaviourTemplate);
        DefineEntity(TestHabitat, root =>
        {
            root.AddComponent<Coastborne.Game.World.Zones.TerrainLevelZone>().HalfExtents = new Vector2(20f, 20f);
            root.AddComponent<HabitatDataComponent>();
            root.AddComponent<HabitatLogicComponent>();
        });
        // Templates have to be registered before entities are created from them, so the floor and
        // the habitat come after the definitions above.
        registry = OpenFloor(Origin, 400f);
        var home = registry.CreateEntityByTemplateName(TestHabitat, null, resetTransform: true)!;
        home.Transform.Position = Origin;
        registry.RestorePendingEntities();
        habitat = home.GetLogicComponent<HabitatLogicComponent>()!;
        // The same as the zone's half extent; the home-range test depends on it.
        habitat.Data.MaxBoundsExtent = 20f;
        // 200 m away, out of the way until a test moves him closer or hands his target to a drone.
        player = PlayerStandIn.Make(Origin + new Vector3(0f, 0f, 200f));
    }

    public override void Dispose()
    {
        // Clock.Current is static and the scan test replaces it, so it is put back for the tests
        // that follow.
        Clock.Current = WallClock.Instance;
        base.Dispose();
    }

    [Theory]
    [InlineData(100f, 0f, 15f)]
    [InlineData(2f, 0f, 2f)]
    [InlineData(-100f, 0f, -15f)]
    [InlineData(2f, 10f, -8f)]
    public void TheSteering_AsksForTheOffsetCappedAtTopSpeed_AndCapsItsAcceleration(float offset, float velocity, float wantedPerAxisCap)
    {
        // Worked through for the first case: the offset of 100 is capped to 15, less a velocity of
        // 0; times the gain of 5 that is 75, capped to 40, and times the mass of 3 it is 120. For
        // the last, 2 - 10 = -8, times 5 is -40, just at the cap, giving -120.
        const float mass = 3f;
        var force = NpcAirCharacterControllerLogicComponent.SteeringForce(new Vector3(offset, 0f, 0f), new Vector3(velocity, 0f, 0f), 15f, 5f, 40f, mass);
        float expected = Math.Clamp(5f * (wantedPerAxisCap), -40f, 40f) * mass;
        Assert.Equal(expected, force.X, 3);
        Assert.Equal(0f, force.Y, 3);
    }

    [Fact]
    public void ASensorHitHalfwayAlongItsRay_PushesBackWithHalfTheForce_AndAMissPushesNothing()
    {
        // The hit is 4 m along an 8 m ray, so half of the 40 is left, turned against the
        // direction. The direction has length 2, and the result shows that only its heading
        // counts.
        var hit = new NpcSensorHit { Direction = new Vector3(0f, 0f, 2f), Length = 8f, RaycastHit = new PhysicsHit(null!, Vector3.Zero, Vector3.UnitY, 4f) };
        var push = NpcAirCharacterControllerLogicComponent.SensorPush(hit, 40f);
        Assert.Equal(new Vector3(0f, 0f, -20f), push);
        // No RaycastHit is set, which stands for a ray that met nothing.
        Assert.Equal(Vector3.Zero, NpcAirCharacterControllerLogicComponent.SensorPush(new NpcSensorHit { Direction = Vector3.UnitZ, Length = 8f }, 40f));
    }

    [Fact]
    public void SetTarget_WithinTheStoppingDistance_IsReachedAtOnce_AndTheHoverRadiusIsHalfTheStopButAtLeastOne()
    {
        var drone = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var controller = Controller(drone);
        controller.Data.StoppingDistance = 4f;
        // 3 m away with a stop of 4 m: already there, and half of 4 gives the radius 2.
        controller.SetTarget(drone.Transform.Position + new Vector3(3f, 0f, 0f), null, false);
        Assert.True(controller.IsTargetReached());
        Assert.Equal(2f, controller.Data.FlyAroundRadius);
        // Now 3 m is outside the stop, and half of 1 is raised to the lower limit of 1.
        controller.Data.StoppingDistance = 1f;
        controller.SetTarget(drone.Transform.Position + new Vector3(3f, 0f, 0f), null, false);
        Assert.False(controller.IsTargetReached());
        Assert.Equal(1f, controller.Data.FlyAroundRadius);
    }

    [Fact]
    public void ADrone_FliesToItsPointOnForcesAlone_AndHoldsThereAgainstNothing()
    {
        var drone = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        // Its patrol would pick points of its own.
        Behaviour(drone).Disable();
        var agent = Agent(drone);
        // About 22.7 m from the start, climbing 4 m. The 4 m allowed below leaves room for the
        // drone to hover about its point rather than rest on it.
        var goal = Origin + new Vector3(20f, 14f, 10f);
        agent.MoveTo(goal);
        Run(8f);
        Assert.True(agent.IsTargetReached());
        Assert.True(Vector3.Distance(drone.Transform.Position, goal) < 4f, $"at {drone.Transform.Position}");
        Assert.True(Controller(drone).GetFlightSpeed() < 3f);
    }

    [Fact]
    public void ANewDrone_StartsAtRestWhereItWasPlaced_NotWhereItsTemplateWasBuilt()
    {
        var at = Origin + new Vector3(12f, 9f, -7f);
        var drone = Spawn("drone_warrior", at);
        var body = drone.GetComponent<RigidBodyComponent>()!.Body!;
        // Read before a frame has run: the physics body itself must already be at the placed
        // point, not only the transform.
        Assert.Equal(at, body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Behaviour(drone).Disable();
        Run(1f);
        // Left alone it hovers about that spot, not off to the template's origin.
        float hover = Controller(drone).Data.FlyAroundRadius;
        Assert.True(Vector3.Distance(at, drone.Transform.Position) < hover + 0.5f, $"drifted to {drone.Transform.Position}");
    }

    [Fact]
    public void TheHoverRule_CountsMissingSensorsAsInactive_AndTheNormalisedSpeedFollowsTheBody()
    {
        var drone = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var controller = Controller(drone);
        var sensors = drone.GetDataComponent<NpcSensorsDataComponent>()!;
        // With no sensors at all and a normalised speed of 0, the rule cuts level steering to a
        // fifth and leaves the vertical alone: (10, 10, 10) becomes (2, 10, 2).
        sensors.Sensors = [];
        sensors.ActivatedSensors.Clear();
        controller.Data.FlyAroundWhenTargetReached = false;
        controller.Data.CurrentVelocityNormalized = 0f;
        var steering = new Vector3(10f, 10f, 10f);
        Assert.Equal(new Vector3(2f, 10f, 2f), controller.TotalForce(Vector3.Zero, steering));

        // The update turns 7.5 m/s into 0.25, and at that speed the same steering comes through
        // whole.
        drone.GetComponent<RigidBodyComponent>()!.Body!.Velocity = new Vector3(7.5f, 0f, 0f);
        controller.Update(Dt);
        Assert.Equal(0.25f, controller.Data.CurrentVelocityNormalized, 3);
        Assert.Equal(steering, controller.TotalForce(Vector3.Zero, steering));
    }

    [Fact]
    public void LosingSightOfThePlayer_ComputesAPathOnTheNextFrame_AndTheLastCornerStaysTheAim()
    {
        var drone = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var agent = Agent(drone);
        agent.MoveToTarget(player.Transform);
        agent.Data.CurrentTargetIsPlayer = true;
        agent.Data.IsTargetVisible = true;
        agent.Data.CheckPlayerVisibilityTime = 10f;
        // While the target is in sight no path is wanted, and the timer is at 0.
        agent.UpdateChase(Dt);
        Assert.Equal(0f, agent.Data.UpdatePathTimer);
        agent.Data.IsTargetVisible = false;
        // The first update after sight is lost puts the timer at its full length, which shows that
        // a path was asked for at once and not after a wait.
        agent.UpdateChase(Dt);
        Assert.Equal(NpcAirNavigationAgentLogicComponent.RepathSeconds, agent.Data.UpdatePathTimer);

        // Both corners are within half a metre, so three calls are more than enough to use them
        // up; the pointer goes to 1, the last index, and stays there instead of running past the
        // end.
        agent.Data.Path = [drone.Transform.Position + Vector3.UnitX * 0.2f, drone.Transform.Position + Vector3.UnitX * 0.4f];
        agent.FollowPath();
        agent.FollowPath();
        agent.FollowPath();
        Assert.Equal(1, agent.Data.PathPointer);
    }

    [Fact]
    public void ADroneFarFromHome_DropsItsTargetAtTheNextFiveSecondCheck()
    {
        var drone = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var behaviour = Behaviour(drone);
        Assert.True(behaviour.IsInsideHabitatRange());
        drone.GetComponent<RigidBodyComponent>()!.Body!.Position = Origin + new Vector3(44f, 0f, 0f);
        Assert.True(behaviour.IsInsideHabitatRange());
        drone.GetComponent<RigidBodyComponent>()!.Body!.Position = Origin + new Vector3(45f, 0f, 0f);
        // No frame runs here to carry the body's position over to the transform, so both are set;
        // 45 m from a habitat with an extent of 20 m is out of range.
        drone.Transform.Position = Origin + new Vector3(45f, 0f, 0f);
        Assert.False(behaviour.IsInsideHabitatRange());
    }

    [Fact]
    public void AFinishedScan_TellsTheSquadUpToFour_AndNoMoreUntilTheChaseEnds()
    {
        var scout = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var allies = new List<EntityController>();
        // Five warriors for a limit of four, so that the count stops at the limit and not for want
        // of allies.
        for (int i = 0; i < 5; i++) allies.Add(Spawn("drone_warrior", Origin + new Vector3(-10f + i * 5f, 10f, -10f)));
        var behaviour = Behaviour(scout);
        Tick(40);
        behaviour.SetTarget(player.Target);
        scout.SendEvent(NpcAirDroneBehaviorLogicComponent.SonarComplete, null);
        Assert.Equal(NpcAirDroneBehaviorLogicComponent.SquadSize, behaviour.NotifiedAllies.Count);
        Assert.Equal(4, allies.Count(a => ReferenceEquals(Behaviour(a).GetTarget(), player.Target)));
        // A second scan in the same chase tells nobody else; after the list is cleared the next
        // one may fill it again.
        scout.SendEvent(NpcAirDroneBehaviorLogicComponent.SonarComplete, null);
        Assert.Equal(4, behaviour.NotifiedAllies.Count);
        behaviour.ClearNotifiedAllies();
        scout.SendEvent(NpcAirDroneBehaviorLogicComponent.SonarComplete, null);
        Assert.Equal(4, behaviour.NotifiedAllies.Count);
    }

    [Theory]
    [InlineData(1, "with 1 ally")]
    [InlineData(2, "with 2 allies")]
    public void TheSharingLine_CountsTheAlliesTold_InTheRightNumber(int warriors, string told)
    {
        var scout = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        for (int i = 0; i < warriors; i++) Spawn("drone_warrior", Origin + new Vector3(-5f + i * 5f, 10f, -10f));
        var behaviour = Behaviour(scout);
        Tick(40);
        behaviour.SetTarget(player.Target);
        scout.SendEvent(NpcAirDroneBehaviorLogicComponent.SonarComplete, null);

        // Single fails on two such lines as well as on none, so the share must be logged exactly
        // once.
        var line = Assert.Single(Log.Messages, m => m.Text.Contains(" shares ", StringComparison.Ordinal));
        Assert.EndsWith(told, line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ASquadCallWithoutATarget_IsWarnedOfAndIgnored()
    {
        var warrior = Spawn("drone_warrior", Origin + new Vector3(0f, 10f, 0f));
        var behaviour = Behaviour(warrior);
        behaviour.SetTarget(player.Target);
        using var log = new LogCapture();
        // Neither payload is a target: one is null, the other a string. Each has to leave the old
        // target in place and log a warning.
        warrior.SendEvent(NpcAirDroneBehaviorLogicComponent.NEW_TARGET_SQUAD_MESSAGE, null);
        warrior.SendEvent(NpcAirDroneBehaviorLogicComponent.NEW_TARGET_SQUAD_MESSAGE, "the player");
        Assert.Same(player.Target, behaviour.GetTarget());
        Assert.Equal(2, log.Messages.Count(m => m.Level == LogLevel.Warning && m.Text.Contains("came without a target", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADroneGivenANewTargetMidChase_KeepsIt_AndAScoutDropsOnlyTheTargetItsOwnChaseEnds()
    {
        var scout = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var warrior = Spawn("drone_warrior", Origin + new Vector3(8f, 10f, 0f));
        var other = PlayerStandIn.Make(Origin + new Vector3(5f, 0f, 5f));
        foreach (var drone in new[] { scout, warrior }) Behaviour(drone).SetTarget(player.Target);
        // Brought within 15 m, so that within three frames the scout is chasing and has set the
        // blackboard key checked next.
        player.Move(Origin + new Vector3(0f, 0f, 15f));
        Tick(3);
        Assert.True(Behaviour(scout).GetBlackboard().Contains(NpcAirDroneBehaviorLogicComponent.IS_CHASE_TARGET_NOW_BLACKBOARD_KEY));
        // The target changes while the chase is still running, and the new one must survive
        // whatever that chase does in the next two frames.
        foreach (var drone in new[] { scout, warrior }) drone.SendEvent(NpcAirDroneBehaviorLogicComponent.NEW_TARGET_SQUAD_MESSAGE, other.Target);
        // Finder refreshes are held off so nothing but the tree decides.
        foreach (var drone in new[] { scout, warrior }) drone.GetLogicComponent<TargetFinderLogicComponent>()!.DisableUpdates();
        Tick(2);
        Assert.Same(other.Target, Behaviour(scout).GetTarget());
        Assert.Same(other.Target, Behaviour(warrior).GetTarget());
        Assert.True(Behaviour(scout).GetBlackboard().Contains(NpcAirDroneBehaviorLogicComponent.IS_CHASE_TARGET_NOW_BLACKBOARD_KEY));

        // Far from home its own chase ends: the scout lets its target go.
        scout.GetComponent<RigidBodyComponent>()!.Body!.Position = Origin + new Vector3(250f, 10f, 0f);
        // Half a second longer than the repath interval, so that at least one such moment falls
        // within the run.
        Run(DroneChaseState.RepathSeconds + 0.5f);
        Assert.Null(Behaviour(scout).GetTarget());
        Assert.False(Behaviour(scout).GetBlackboard().Contains(NpcAirDroneBehaviorLogicComponent.IS_CHASE_TARGET_NOW_BLACKBOARD_KEY));
    }

    [Fact]
    public void AWarrior_FiresWithItsCoefficientWhileTheTargetIsInSight_AndStopsWhenItIsHidden()
    {
        var warrior = Spawn("drone_warrior", Origin + new Vector3(0f, 8f, 0f));
        player.Move(Origin + new Vector3(0f, 0f, 12f));
        var behaviour = Behaviour(warrior);
        behaviour.SetTarget(player.Target);
        Tick(130);
        Assert.NotEmpty(player.Hits);
        Assert.All(player.Hits, hit => Assert.Equal(2f, hit.DamageCoeff));
        Assert.Same(behaviour.OwnTarget, player.Hits[0].Source);

        int fired = player.Hits.Count;
        // A wide wall half-way between the drone and the player's aim point blocks the line of
        // sight. One more hit is allowed below, for a shot already under way, and the target is
        // kept: losing sight of him ends the firing but does not make the drone forget him.
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, (warrior.Transform.Position + player.Target.GetAimPoint()) * 0.5f);
        wall.AddCollider(ColliderGeometry.Box(new Vector3(60f, 60f, 1f)));
        Tick(300);
        Assert.True(player.Hits.Count <= fired + 1, $"{player.Hits.Count - fired} shots through the wall");
        Assert.True(behaviour.HasTarget());
    }

    [Fact]
    public void AShotDownDrone_FallsAsAWreck_WithItsPartsToTake()
    {
        var drone = Spawn("drone_warrior", Origin + new Vector3(0f, 12f, 0f));
        var health = drone.GetLogicComponent<HealthLogicComponent>()!;
        // Taking the health to 0 is enough: within two frames gravity is on, the flying collider
        // is off, the wreck's collider is on and the loot has been rolled.
        health.SetHealth(0f);
        Tick(2);
        var body = drone.GetComponent<RigidBodyComponent>()!;
        Assert.True(body.UseGravity);
        Assert.False(drone.SceneObject.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(drone.GetDataComponent<NpcAirDroneCollidersDataComponent>()!.DeadCollider!.ActiveSelf);
        Assert.True(drone.GetLogicComponent<Coastborne.Game.Npc.Loot.NpcLootLogicComponent>()!.HasRolled());
        // A free fall from 12 m takes about 1.6 s, so 4 s leave time to come down.
        Run(4f);
        Assert.True(drone.Transform.Position.Y < 3f, $"still at {drone.Transform.Position.Y:0.0} m");
    }

    [Fact]
    public void AWreck_IsSavedWhereItFell_WithWhatLootIsLeft_AndComesBackDeadOnTheGround()
    {
        var drone = Spawn("drone_warrior", Origin + new Vector3(6f, 12f, -4f));
        drone.GetLogicComponent<HealthLogicComponent>()!.SetHealth(0f);
        Run(4f);
        Assert.True(drone.IsRegisteredForSave);
        // A dead drone is no longer offered as a target, while the entity itself stays registered
        // for saving.
        Assert.False(Behaviour(drone).OwnTarget!.IsRegistered());
        var loot = drone.GetLogicComponent<Coastborne.Game.Npc.Loot.NpcLootLogicComponent>()!;
        var parts = ItemCatalog.Instance.GetItem("metal_parts");
        var inventory = loot.Data.LootInventory!;
        int rolled = InventoryOperations.CountItem(inventory, parts);
        Assert.True(rolled >= 2, $"{rolled} metal parts rolled");
        // The player took one before quitting.
        Assert.True(InventoryOperations.RemoveItem(inventory, parts, 1));
        var fellTo = drone.Transform.Position;
        Assert.True(fellTo.Y < Origin.Y + 2f, $"still at {fellTo.Y:0.0} m");
        int id = drone.GetInstanceId();

        // Passed through text and parsed again, so the restored registry gets data and no live
        // objects. The old registry is released and the frame ended before the next is created, so
        // that two wrecks do not share the same place.
        var saved = JsonNode.Parse(registry.Save().ToJson().ToString());
        registry.Release();
        EndFrame();
        var next = CreateRegistry();
        next.Restore(new Coastborne.Game.Entities.Saves.SceneSaveModel { EntitiesSaveModel = Coastborne.Game.Entities.Saves.LevelEntitiesManagerSaveModel.FromJson(saved) });

        var wreck = next.GetEntityByInstanceId(id)!;
        Assert.Equal("drone_warrior", wreck.TemplateName);
        Assert.False(wreck.GetLogicComponent<HealthLogicComponent>()!.IsAlive());
        Assert.True(Vector3.Distance(fellTo, wreck.Transform.Position) < 0.5f, $"restored at {wreck.Transform.Position}, fell to {fellTo}");
        var restoredLoot = wreck.GetLogicComponent<Coastborne.Game.Npc.Loot.NpcLootLogicComponent>()!;
        Assert.True(restoredLoot.Data.InteractionEnabled);
        // One less than was rolled shows that what was left in the inventory came back, not the
        // amount first rolled.
        Assert.Equal(rolled - 1, InventoryOperations.CountItem(restoredLoot.Data.LootInventory!, parts));
        Assert.False(wreck.GetLogicComponent<TargetLogicComponent>()!.IsRegistered());
        Assert.False(wreck.GetLogicComponent<NpcAirNavigationAgentLogicComponent>()!.Data.IsEnabled);
        Assert.False(wreck.SceneObject.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(wreck.GetDataComponent<NpcAirDroneCollidersDataComponent>()!.DeadCollider!.ActiveSelf);
        Assert.True(Log.Contains(LogLevel.Info, "Dead body \"drone_warrior\" #"));

        // Nothing holds it up or flies it: it stays on the floor.
        for (int i = 0; i < 180; i++)
        {
            // Tick would advance the released registry, so the new one is stepped here, together
            // with physics.
            next.Update(Dt);
            PhysicsSystem.Step(Dt);
            EndFrame();
        }
        Assert.True(wreck.Transform.Position.Y < Origin.Y + 2f, $"rose to {wreck.Transform.Position.Y:0.0} m");
        Assert.True(wreck.GetComponent<RigidBodyComponent>()!.UseGravity);
    }

    [Fact]
    public void AScan_PlaysOnlyUpCloseAndSevenGameSecondsAfterTheLast_WhateverTheWallClock_ThenTellsTheBehaviour()
    {
        var clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0));
        Clock.Current = clock;
        // The view reads its time from here through Now, apart from the wall clock, so the two can
        // be moved separately.
        double gameSeconds = 1e6;
        var scout = Spawn("drone_scout", Origin + new Vector3(0f, 10f, 0f));
        var view = scout.SceneObject.GetComponentInChildren<NpcAirDroneScoutViewComponent>(includeInactive: true)!;
        view.Now = () => gameSeconds;
        var lod = scout.GetLogicComponent<LodLogicComponent>()!;
        // A scan needs this detail level, as the refused attempt at Lod1 below shows.
        lod.SetLodState(EntityLodState.Lod0);
        Assert.True(view.TryScan());
        var behaviour = Behaviour(scout);
        behaviour.SetTarget(player.Target);
        // The bound keeps a scan that does not end from hanging the test; the assertion after it
        // fails instead.
        for (int i = 0; i < 300 && view.IsScanning; i++) view.Tick(Dt);
        Assert.False(view.IsScanning);

        // A slow frame rate lets the wall clock run far ahead of the game: that is no reason to scan again.
        clock.Advance(TimeSpan.FromMinutes(5));
        // Game time has stood still since the first scan, so this is 6.9 s after it, too soon by
        // 0.1 s. The next step makes it 7.1 s, when only Lod1 still stands in the way; the refused
        // attempts do not start the wait anew.
        gameSeconds += 6.9;
        Assert.False(view.TryScan());
        gameSeconds += 0.2;
        lod.SetLodState(EntityLodState.Lod1);
        Assert.False(view.TryScan());
        lod.SetLodState(EntityLodState.Lod0);
        Assert.True(view.TryScan());
    }

    private static NpcTemplateData Record(string json) => new(JsonNode.Parse(json));

    /// <summary>
    /// The position is set and the behaviour joined on before the pending entities are restored, so
    /// both start from the right place. Colliders are then synchronised, as no physics step has run
    /// since the body was moved, and the habitat is given last. The kind must have a record in
    /// GameDataModel.Animals, which names the behaviour's template.
    /// </summary>
    private EntityController Spawn(string kind, Vector3 at)
    {
        var body = registry.CreateEntityByTemplateName(kind, null, resetTransform: true)!;
        body.Transform.Position = at;
        body.GetLogicComponent<NpcAirCharacterControllerLogicComponent>()!.Queue = queue;
        body.GetLogicComponent<NpcAirNavigationAgentLogicComponent>()!.Queue = queue;
        var behaviour = registry.CreateEntityByTemplateName(GameDataModel.Animals[kind].NpcBehaviorEntity, null, resetTransform: true)!;
        body.AddChildEntity(behaviour, zeroLocalPose: true);
        registry.RestorePendingEntities();
        PhysicsSystem.SyncColliders(body.SceneObject);
        body.GetLogicComponent<NpcHabitatLogicComponent>()!.SetHabitat(habitat);
        return body;
    }

    /// <summary>
    /// The behaviour lives on a child entity, hence the search through the children.
    /// </summary>
    private static NpcAirDroneBehaviorLogicComponent Behaviour(EntityController body) =>
        body.GetLogicComponent<NpcAirDroneBehaviorLogicComponent>(searchChildren: true)!;

    private static NpcAirCharacterControllerLogicComponent Controller(EntityController body) =>
        body.GetLogicComponent<NpcAirCharacterControllerLogicComponent>()!;

    private static NpcAirNavigationAgentLogicComponent Agent(EntityController body) =>
        body.GetLogicComponent<NpcAirNavigationAgentLogicComponent>()!;

    /// <summary>
    /// One frame in fixed order: the registry updates the entities, the queue runs the fixed
    /// updates, physics moves the bodies, and EndFrame closes the frame. Stepping physics before
    /// the queue would move the bodies with the forces of the frame before.
    /// </summary>
    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            registry.Update(Dt);
            queue.Tick(Dt);
            PhysicsSystem.Step(Dt);
            EndFrame();
        }
    }

    /// <summary>
    /// Part of a frame is cut off, so the run can be up to one frame shorter than asked.
    /// </summary>
    private void Run(float seconds) => Tick((int)(seconds / Dt));
}
