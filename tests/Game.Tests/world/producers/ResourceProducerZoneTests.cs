/*
 * Builds a spawn zone, restores the scene one or more times, and checks which producers the zone
 * keeps, replaces or refuses to spawn. Load does the building: without a saved registry it starts
 * a new scene, and with one it carries that registry's save into a rebuilt scene. The tests move
 * TestClock between two loads to decide whether the cool-down has passed. Each load returns a new
 * registry, so producers and zone logic must be looked up in that one.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Tests.World.Producers;

public sealed class ResourceProducerZoneTests : WorldItemsTest
{
    private const string ZoneId = ResourceProducerZoneObjects.ZoneTemplate + "@1";

    public ResourceProducerZoneTests()
    {
        // All entity names below share this template, so a freshly spawned producer of any name
        // starts with a full mining pool of 10.
        GameDataModel.ProducerTemplates["tree"] = new ResourceProducerTemplate(JsonNode.Parse("""
            { "resource_type": "wood", "max_condition_hit_points": 20, "max_mining_hit_points": 10, "resources_by_hit": { "wood": { "min": 1, "max": 1 } } }
            """));
        // A rule's type is turned into an entity name, so the names that these rules can yield
        // must be defined before a zone is loaded.
        foreach (var name in new[] { "wood_resource_1", "wood_resource_2", "wood_resource_3", "wood_resource_4", "clay_chunk_resource_1" })
            DefineEntity(name, Build, """{ "resource_producer_properties": { "producer_template": "tree" } }""");
        DefineEntity(ResourceProducerZoneObjects.ZoneTemplate, _ => { });
        GameRandom.Seed(5);
    }

    /// <summary>
    /// The limit itself counts as passed: 6 hours against 6 replaces the producers, and so does 0
    /// against 0.
    /// </summary>
    public static TheoryData<double, float, bool> Cooldowns => new()
    {
        // Hours since the last spawn, the zone's cool-down, whether the producers are replaced.
        { 5.0, 6f, false },
        { 6.0, 6f, true },
        { 0.0, 0f, true },
        // A clock set back counts as no time at all.
        { -3.0, 6f, false },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void AReloadedZone_KeepsItsProducersWornOrNot_UntilItsCooldownHasPassed(double hoursLater, float cooldown, bool replaced)
    {
        var registry = Load(null, cooldown, Wood(3));
        var first = Producers(registry);
        Assert.Equal(3, first.Count);
        // A mark that a new producer cannot have, since its pool starts at 10. Finding a 4 after
        // the reload means that the old producer was kept.
        first[0].Data!.MiningHitPoints = 4f;

        TestClock.Set(Now.AddHours(hoursLater));
        var next = Load(registry, cooldown, Wood(3));

        var after = Producers(next);
        Assert.Equal(3, after.Count);
        Assert.Equal(replaced ? 0 : 1, after.Count(p => p.Data!.MiningHitPoints == 4f));
        Assert.Equal(replaced, ZoneLogic(next).RespawnedOnRestore);
    }

    /// <summary>
    /// The zone's instance id is written into each producer's save, and the link between the two is
    /// rebuilt from it after the reload.
    /// </summary>
    [Fact]
    public void ReloadedProducers_RelinkToTheirZone_AndAFelledOneLeavesIt()
    {
        var registry = Load(null, 6f, Wood(4));
        int zoneId = ZoneLogic(registry).GetEntity()!.GetInstanceId();

        var next = Load(registry, 6f, Wood(4));

        var zone = ZoneLogic(next);
        var producers = Producers(next);
        Assert.False(zone.RespawnedOnRestore);
        Assert.All(producers, p => Assert.Same(zone, p.ParentSpawnZone));
        Assert.All(producers, p => Assert.Equal(zoneId, p.Data!.SaveModel!.SpawnZoneInstanceId));
        Assert.Equal(4, zone.Data!.ChildResourceProducers.Count);

        producers[0].GetEntity()!.Destroy();
        // The destroyed producer leaves the zone's list during the update, so the count is read
        // only after it.
        next.Update(0f);
        Assert.Equal(3, zone.Data.ChildResourceProducers.Count);
    }

    /// <summary>
    /// Both rules ask for two, so a total of two, all clay, shows that the bad rule was skipped
    /// without stopping the next.
    /// </summary>
    [Fact]
    public void ARuleOfNoType_IsLoggedAndSpawnsNothing_WhileTheOtherRulesRun()
    {
        var registry = Load(null, 6f,
            new SerializedResourceProducerSpawnType(ResourceProducerType.None, new IntRange(2, 2)),
            new SerializedResourceProducerSpawnType(ResourceProducerType.ChunkedClay, new IntRange(2, 2)));

        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text == "Can't find resource entity name by type None");
        Assert.Equal(2, Producers(registry).Count);
        Assert.All(Producers(registry), p => Assert.Equal("clay_chunk_resource_1", p.GetEntity()!.TemplateName));
    }

    /// <summary>
    /// An amount of 3 to 1 becomes 3 to 3 and spawns three. The cool-down of -2 becomes 0, so a
    /// reload with the clock unmoved already replaces the producers.
    /// </summary>
    [Fact]
    public void ANegativeCooldownAndAnUpsideDownAmount_AreLoggedAndClamped()
    {
        var registry = Load(null, -2f, new SerializedResourceProducerSpawnType(ResourceProducerType.WoodLogs, new IntRange(3, 1)));

        Assert.Equal(3, Producers(registry).Count);
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text == $"Producer spawn zone {ZoneId}: CooldownHours -2 is negative; 0 is used");
        Assert.Contains(Log.Messages, m => m.Level == LogLevel.Error && m.Text == $"Producer spawn zone {ZoneId}: WoodLogs Amount min 3 is above max 1; the max is raised to the min");
        Assert.True(ZoneLogic(Load(registry, -2f, Wood(2))).RespawnedOnRestore);
    }

    /// <summary>
    /// The zone's size counts from its centre to each side: a size of 5 by 3 allows 5 metres either
    /// way in X and 3 in Z.
    /// </summary>
    [Fact]
    public void ProducersSpawnInsideTheZoneArea()
    {
        var registry = Load(null, 6f, Wood(8));

        Assert.All(Producers(registry), p =>
        {
            var offset = p.GetEntity()!.Transform.Position - new Vector3(100f, 0f, 50f);
            Assert.InRange(offset.X, -5f, 5f);
            Assert.InRange(offset.Z, -3f, 3f);
        });
    }

    private static SerializedResourceProducerSpawnType Wood(int count) => new(ResourceProducerType.WoodLogs, new IntRange(count, count));

    /// <summary>Builds the scene's zone afresh and restores the scene: from the registry's save, or new without one.</summary>
    private LevelEntitiesManager Load(LevelEntitiesManager? saved, float cooldown, params SerializedResourceProducerSpawnType[] rules)
    {
        // Kept outside Place, so that a repeated call can remove the zone it placed before and
        // leave one object with this id.
        EntityController? zone = null;
        void Place()
        {
            zone?.SceneObject.Destroy();
            zone = ResourceProducerZoneObjects.Zone(null, ZoneId, new Vector3(100f, 0f, 50f), new Vector2(5f, 3f), cooldown, rules);
        }
        // With a save, Place is handed over to run as part of the restore. Without one, the zone
        // has to stand in the scene before the fixture's registry is restored.
        if (saved is not null) return SaveAndRestore(saved, Place);
        Place();
        return SaveAndRestore(Registry);
    }

    private static void Build(Coastborne.Engine.Scene.SceneObject root)
    {
        root.AddComponent<ResourceProducerDataComponent>();
        root.AddComponent<ResourceProducerLogicComponent>();
    }

    /// <summary>
    /// Producers queued for destruction can still be registered, as after a restock, so they are
    /// left out of the counts.
    /// </summary>
    private static List<ResourceProducerLogicComponent> Producers(LevelEntitiesManager registry) =>
        registry.GetLogicComponents<ResourceProducerLogicComponent>().Where(p => p.GetEntity() is { IsDestroyQueued: false }).ToList();

    /// <summary>
    /// Throws unless the registry holds exactly one zone.
    /// </summary>
    private static ResourceProducersSpawnZoneLogicComponent ZoneLogic(LevelEntitiesManager registry) =>
        registry.GetLogicComponents<ResourceProducersSpawnZoneLogicComponent>().Single();
}
