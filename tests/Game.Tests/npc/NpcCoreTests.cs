/*
 * Checks the ground layer of the NPC code: stats and their saving, the reuse pool, health
 * snapshots, the template registry, animator requests, location messages and zone shapes. The
 * constructor puts a single wolf record into the static game data and defines an entity template
 * that points at it, and Body() then spawns wolves from that template through the shared registry.
 * The tests call the components by hand and read the result from the component, from the captured
 * log or from a small listener. Because the game data is static, it is reset both before the
 * record goes in and when the test is disposed.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc;
using Coastborne.Game.Npc.Behavior;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Locations;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Tests.Npc;

public sealed class NpcCoreTests : EntityTest
{
    /// <summary>
    /// Several tests rest on these numbers. Energy starts at 0.05 and loses 0.1 a second, so one
    /// update of a second carries it past its minimum; bored starts at 0.5 and has no drift of its
    /// own. Hunger is left out on purpose for the tests of a missing stat.
    /// </summary>
    private const string Record = """
        {"npc_name":"wolf","role":"hunter","points_health":50,
         "stats":{"a":{"name":"energy","needUpdate":true,"change_per_second":-0.1,"value_range":{"min":0,"max":1},"start_value":0.05},
                  "b":{"name":"bored","value_range":{"min":0,"max":1},"start_value":0.5}}}
        """;

    private readonly LevelEntitiesManager registry;

    public NpcCoreTests()
    {
        // The reset has to come before the wolf is stored, or it would wipe the record again.
        GameDataModel.ResetForTests();
        GameDataModel.Animals["wolf"] = new NpcTemplateData(JsonNode.Parse(Record));
        NpcSaveModels.Register();
        // The template_name in the JSON below is the key under which the record was stored above;
        // through it a spawned body comes to its energy and bored stats.
        DefineEntity("wolf_body", root =>
        {
            root.AddComponent<NpcDataComponent>();
            root.AddComponent<NpcStatsDataComponent>();
            root.AddComponent<HealthDataComponent>().MaxHealthPoints = 50f;
            root.AddComponent<NpcReuseDataComponent>();
            root.AddComponent<NpcLogicComponent>();
            root.AddComponent<NpcStatsLogicComponent>();
            root.AddComponent<HealthLogicComponent>();
            root.AddComponent<NpcReuseLogicComponent>();
        }, """{"npc_properties":{"template_name":"wolf"}}""");
        registry = CreateRegistry();
        registry.Restore(null);
    }

    public override void Dispose()
    {
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void Stats_DriftOnlyInsideTheirRange_ClampWhenAddedTo_AndStayPutWhenSetOutside()
    {
        // Energy goes 0.05 - 0.1 = -0.05 and is held at 0, where the second update leaves it.
        // Adding 3 to bored would give 3.5 but returns the maximum, 1. SetStat does not clamp, so
        // energy can be put at 2, and the drift of -0.1 then leaves it alone because it lies
        // outside 0 to 1.
        var stats = Body().GetLogicComponent<NpcStatsLogicComponent>()!;

        stats.Update(1f);
        stats.Update(1f);
        Assert.Equal(0f, stats.GetStat(NpcStatNames.Energy), 4);
        Assert.Equal(1f, stats.AddToStat(NpcStatNames.Bored, 3f));
        stats.SetStat(NpcStatNames.Energy, 2f);
        stats.Update(1f);
        Assert.Equal(2f, stats.GetStat(NpcStatNames.Energy));
    }

    [Fact]
    public void AStatTheTemplateLacks_ReadsZero_WithOneWarningPerTemplate()
    {
        var stats = Body().GetLogicComponent<NpcStatsLogicComponent>()!;

        // The same missing stat is read twice so that a repeated warning would show: Assert.Single
        // fails on two matches as well as on none.
        Assert.Equal(0f, stats.GetStat(NpcStatNames.Hunger));
        Assert.Equal(0f, stats.GetStat(NpcStatNames.Hunger));
        Assert.Single(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.Contains("no stat \"hunger\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Stats_SurviveASaveAndLoad_ByName_WithUnknownNamesIgnored()
    {
        var body = Body();
        body.GetLogicComponent<NpcStatsLogicComponent>()!.SetStat(NpcStatNames.Bored, 0.8f);
        // The save runs before the model is fetched, so the JSON written from the model carries
        // the 0.8 set above and not the start value of 0.5.
        var saved = body.Save();
        var model = body.GetSaveModel<NpcStatsSaveModel>()!;
        var json = model.Write();
        Assert.Equal(0.8f, json.GetNode("stats").GetFloat("bored", 0f), 4);

        var read = new NpcStatsSaveModel();
        // One name the wolf has and one it lacks. Restore takes its values from the model last set
        // on the body, so bored goes from 0.8 to 0.3, while the 7 for hunger must not create a new
        // entry.
        read.Read(JsonNode.Parse("""{"stats":{"bored":0.3,"hunger":7}}"""));
        var data = body.GetDataComponent<NpcStatsDataComponent>()!;
        body.SetSaveModel(read);
        data.Restore();
        Assert.Equal(0.3f, data.StatsData[NpcStatNames.Bored].Value, 4);
        Assert.False(data.StatsData.ContainsKey(NpcStatNames.Hunger));
        Assert.NotNull(saved);
    }

    [Fact]
    public void ThePool_HandsOutEachKindFirstInFirstOut_AndALevelInitEmptiesIt()
    {
        // Spawning a wolf does not put it in the pool, which is why the first Take below finds
        // nothing although two wolves exist.
        var first = Body().GetLogicComponentByInterface<IReusableNpc>()!;
        var second = Body().GetLogicComponentByInterface<IReusableNpc>()!;
        Assert.Equal(NpcType.Wolf, first.GetNpcType());

        Assert.Null(ReusableNpcManager.Take(NpcType.Wolf));
        ReusableNpcManager.Put(NpcType.Wolf, first);
        ReusableNpcManager.Put(NpcType.Wolf, second);
        Assert.Same(first, ReusableNpcManager.Take(NpcType.Wolf));
        // The first wolf has been taken out, while the second still waits under Wolf, so the reset
        // has a queue to empty. Take answers null for an empty queue and does not throw.
        ReusableNpcManager.Put(NpcType.None, first);
        ReusableNpcManager.ResetQueues();
        Assert.Null(ReusableNpcManager.Take(NpcType.Wolf));
        Assert.Null(ReusableNpcManager.Take(NpcType.None));
    }

    [Fact]
    public void ASnapshot_CarriesHealth_NoneGivesFullHealth_AndZeroHealthIsDead()
    {
        var npc = Body().GetLogicComponentByInterface<IReusableNpc>()!;

        // The dead snapshot goes first so that the null one has something to change: health runs
        // from 0 back up to the maximum of 50, which is then what a new snapshot holds.
        npc.ApplySnapshot(new NpcReusableData(0f));
        Assert.False(npc.IsAlive());
        npc.ApplySnapshot(null);
        Assert.True(npc.IsAlive());
        Assert.Equal(50f, npc.TakeSnapshot()!.Health);
        Assert.Equal("placer_health: 50", npc.TakeSnapshot()!.ToString());
    }

    [Fact]
    public void ParkingAnNpc_ResetsItsStats_AndStopsTheirDrift()
    {
        var body = Body();
        var stats = body.GetLogicComponent<NpcStatsLogicComponent>()!;
        // 0.9 differs from the start value of 0.5, so the reset made by Deactivate can be seen.
        stats.SetStat(NpcStatNames.Bored, 0.9f);

        body.GetLogicComponentByInterface<IReusableNpc>()!.Deactivate();

        Assert.Equal(0.5f, stats.GetStat(NpcStatNames.Bored));
        Assert.False(stats.IsUpdating);
    }

    [Fact]
    public void TheRegistry_NamesEveryKind_AndAKindWithoutARecordIsReportedOnceAndSkipped()
    {
        var kinds = FactoryManager.Instance;
        // Keys and enum names need not agree: Cockroach is found under "mutant_2", so code must go
        // through GetKey and GetType and not through the enum's own text.
        Assert.Equal("None", kinds.GetKey(NpcType.None));
        Assert.Equal(NpcType.None, kinds.GetType("None"));
        Assert.Equal(NpcType.Cockroach, kinds.GetType("mutant_2"));

        // Only the wolf has a record here, so the bear has a key but no template. It is asked for
        // twice to show that the message is logged the first time only.
        Assert.Null(kinds.GetTemplate(NpcType.Bear));
        Assert.Null(kinds.GetTemplate(NpcType.Bear));
        Assert.Single(Log.Messages, m => m.Text == "Template not found : bear");
        Assert.NotNull(kinds.GetTemplate(NpcType.Wolf));

        // Building the record is enough to trigger the check: a start value of 3 lies outside 0 to
        // 1 and is logged as an error, without an exception.
        _ = new NpcStatData(JsonNode.Parse("""{"name":"Hunger","value_range":{"min":0,"max":1},"start_value":3}"""));
        Assert.True(Log.Contains(LogLevel.Error, NpcStatData.StartValueOutOfRangeMessage));
    }

    [Fact]
    public void AnimatorRequests_AreRecordedForTheNextView_TriggersUntilReset()
    {
        var body = Body();
        var npc = body.GetLogicComponent<NpcLogicComponent>()!;
        // No view exists yet, so these requests have to be kept by the NPC. Sit is set and then
        // reset before the view comes, so it must not reach the animator, while Attack must.
        npc.OnEvent(NpcBehaviorEvents.SetAnimationTrigger, "Attack");
        npc.OnEvent(NpcBehaviorEvents.SetAnimationTrigger, "Sit");
        npc.OnEvent(NpcBehaviorEvents.ResetAnimationTrigger, "Sit");
        npc.OnEvent(NpcBehaviorEvents.SetAnimatorBool, new AnimatorBoolPayload("WithRifle", false));

        var view = new SceneObject("View").AddComponent<NpcViewComponent>();
        // The animator is assigned before AttachTo because attaching is the step that hands over
        // the recorded requests.
        view.Animator = view.SceneObject.AddComponent<Coastborne.Engine.Animation.Animator>();
        view.AttachTo(body);

        Assert.True(view.Animator.IsTriggerSet("Attack"));
        Assert.False(view.Animator.IsTriggerSet("Sit"));
        Assert.False(view.Animator.GetBool("WithRifle"));
        Assert.Equal("\"wolf\" #" + body.GetInstanceId(), npc.Describe());
    }

    [Fact]
    public void ALocation_SendsOneMessageWhenItsOutermostTierIsCrossed_AndNoneBetweenTiers()
    {
        var messages = new List<ZoneStateUpdateMessage>();
        var listener = new BusListener(messages);
        // The listener has to be subscribed before the first LOD event, since the test counts the
        // messages from the start.
        EventBus.Instance.Subscribe(Topic.ZoneStateUpdate, listener);
        DefineEntity("forest_location", _ => { });
        var location = PlaceInScene("forest_location", "forest_location@1", root =>
        {
            var data = root.AddComponent<LocationMainDataComponent>();
            data.LocationId = "forest";
            data.ModifierType = LocationModifierType.Forest;
            data.AdditionMode = true;
            root.AddComponent<LocationMainLogicComponent>();
        });
        CreateRegistry().Restore(null);

        // Four events give two messages. Lod0 activates the location, Lod3 is still inside the
        // outermost tier and sends nothing, the first Disabled deactivates it, and the second
        // changes nothing.
        foreach (var state in new[] { EntityLodState.Lod0, EntityLodState.Lod3, EntityLodState.Disabled, EntityLodState.Disabled })
            location.SendEvent(LodEvents.LodStateChanged, state);

        Assert.Equal([true, false], messages.Select(m => m.Activated));
        Assert.True(messages[0].Modifier is { ModifierType: LocationModifierType.Forest, IsAdditive: true });
        Assert.True(Log.Contains(LogLevel.Info, "Location \"forest_location@1\" activated (Forest, additive)"));
    }

    [Fact]
    public void ATriggeredZone_ReactsOncePerEntryToItsTag_AndOnlyOnceInitialised()
    {
        // Of the six calls, two count. The first entry comes before Init, the first exit has no
        // entry before it, and the crate lacks the player's tag. Then one entry counts, its repeat
        // does not, and the last exit closes it, which gives (1, 1).
        var zone = new SceneObject("Zone").AddComponent<CountingZone>();
        var player = new SceneObject("Player") { Tag = TriggeredZone.PlayerTag };
        var other = new SceneObject("Crate");
        var world = new Coastborne.Engine.Physics.PhysicsWorld();
        // Makes a new collider on each call, so the two entries in a row come from different
        // colliders with the same owner. The trigger methods are called by hand and the world is
        // not stepped, so it does not matter that the boxes share one place.
        Coastborne.Engine.Physics.Collider Of(SceneObject owner)
        {
            var collider = world.CreateBody(Coastborne.Engine.Physics.BodyMotion.Static, Vector3.Zero).AddCollider(Coastborne.Engine.Physics.ColliderGeometry.Box(Vector3.One));
            collider.Owner = owner;
            return collider;
        }
        var own = Of(zone.SceneObject);

        zone.OnTriggerEnter(own, Of(player));
        zone.Init(zone.SceneObject);
        zone.OnTriggerExit(own, Of(player));
        zone.OnTriggerEnter(own, Of(other));
        zone.OnTriggerEnter(own, Of(player));
        zone.OnTriggerEnter(own, Of(player));
        zone.OnTriggerExit(own, Of(player));

        Assert.Equal((1, 1), (zone.Enters, zone.Exits));
        world.Dispose();
    }

    [Fact]
    public void ZoneShapes_AnswerPointsInsideThem_TrianglesInTheWorldNotInTheMesh()
    {
        GameRandom.Seed(5);
        var water = new SceneObject("Water").AddComponent<WaterLevelZone>();
        water.Transform.Position = new Vector3(0f, 10f, 0f);
        water.Bounds = new Vector3(2f, 3f, 2f);
        // The height is the centre's 10 less the 3 of Bounds.Y, so it is fixed although the point
        // is random.
        Assert.Equal(7f, water.GetRandomPoint().Y, 4);

        var terrain = new SceneObject("Stand").AddComponent<TerrainLevelZone>();
        terrain.Transform.Position = new Vector3(40f, 0f, -40f);
        // With no extent the random point can only be the zone's own centre, which makes X and Z
        // exact.
        terrain.HalfExtents = Vector2.Zero;
        var point = terrain.GetRandomPoint();
        Assert.Equal((40f, -40f), (point.X, point.Z));

        var zoneObject = new SceneObject("Zone");
        // The offset of 500 tells the two spaces apart: the triangle's legs are 4 long, so a point
        // left in mesh space would lie between 0 and 4 and not between 500 and 504.
        zoneObject.Transform.Position = new Vector3(500f, 0f, 500f);
        var mesh = new Mesh("Triangle");
        mesh.SetData([Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, 4f)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color32.White, Color32.White, Color32.White], [0, 1, 2]);
        zoneObject.AddComponent<MeshRenderer>().Mesh = mesh;
        var zone = zoneObject.AddComponent<TriangulateZoneApi>();
        // OnInit is called by hand, and only after the renderer has its mesh, as the zone draws
        // its points from those triangles.
        zone.OnInit();
        for (int i = 0; i < 20; i++)
        {
            var p = zone.GetRandomPoint();
            Assert.InRange(p.X, 500f, 504f);
            Assert.InRange(p.Z, 500f, 504f);
        }
    }

    /// <summary>
    /// Spawns a new wolf on each call. The entity is complete only after RestorePendingEntities, so
    /// the health is written after it; current and maximum are both set to 50, the figure the
    /// snapshot test expects.
    /// </summary>
    private EntityController Body()
    {
        var body = registry.CreateEntityByTemplateName("wolf_body", null, false)!;
        registry.RestorePendingEntities();
        var health = body.GetDataComponent<HealthDataComponent>()!;
        health.MaxHealthPoints = 50f;
        health.HealthPoints = 50f;
        return body;
    }

    /// <summary>
    /// Writes into the list the test passes in, so the test can read the messages in the order they
    /// came; other message types are dropped.
    /// </summary>
    private sealed class BusListener(List<ZoneStateUpdateMessage> messages) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message)
        {
            if (message is ZoneStateUpdateMessage update) messages.Add(update);
        }
    }

    /// <summary>
    /// The base class calls these protected hooks only for entries and exits it accepts, so the
    /// counts show what passed its checks.
    /// </summary>
    private sealed class CountingZone : TriggeredZone
    {
        public int Enters { get; private set; }

        public int Exits { get; private set; }

        protected override void OnEnter(Coastborne.Engine.Physics.Collider other) => Enters++;

        protected override void OnExit(Coastborne.Engine.Physics.Collider other) => Exits++;
    }
}
