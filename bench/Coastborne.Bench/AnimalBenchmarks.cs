/*
 * Times three pieces of wildlife work in one shared world: a frame of land animals, a habitat's
 * spawn and a frame of fish. Setup resets the static engine systems, loads the tables and
 * templates, then fills one entity registry with the animals, the fish and the habitat.
 * AnimalsFrame ticks that whole registry, while FishFrame moves the fish agents directly from
 * their own list. SpawnThirtyPlacers releases what it spawned before it returns, so the next call
 * begins from a cleared habitat. Setup runs both frame methods itself as a warm-up, so they must
 * work before any measurement starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Fish;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World;
using Coastborne.Game.World.Zones;

namespace Coastborne.Bench;

/// <summary>
/// Aims, 0 B after warm-up where it is a frame: 60 animals (trees, agents, stats, finders every 0.5 s) one frame under
/// 1 ms; a habitat's spawn of 30 placers under 5 ms; 20 fish swimming one frame under 0.02 ms. The animals stand on a
/// flat floor 2 km out, from the game's own templates and tables.
/// </summary>
[MemoryDiagnoser]
public class AnimalBenchmarks
{
    private const int AnimalCount = 60;
    private const int FishCount = 20;
    private const int PlacerCount = 30;
    private const float Dt = 1f / 60f;
    private static readonly Vector3 Origin = new(2000f, 0f, 2000f);
    private static readonly string[] Kinds = ["deer", "wolf", "fox", "rabbit", "boar"];

    private readonly List<NpcFishNavigationAgentLogicComponent> fish = new();
    private LevelEntitiesManager registry = null!;
    private HabitatLogicComponent habitat = null!;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        // The tables fill the model's static records (animals among them).
        _ = new GameDataModel(archive);
        AnimalObjects.RegisterTemplates();
        HabitatObjects.RegisterTemplates();
        FishObjects.RegisterTemplates();
        Coastborne.Game.Npc.NpcSaveModels.Register();
        // A habitat made only for this bench, whose spawn list holds a single entry of PlacerCount
        // deer, so one spawn is a known amount of work.
        WorldTemplates.Register(BenchHabitat, static () =>
        {
            var root = new SceneObject(BenchHabitat);
            root.AddComponent<EntityController>().TemplateName = BenchHabitat;
            root.AddComponent<TerrainLevelZone>().HalfExtents = new Vector2(40f, 40f);
            root.AddComponent<HabitatDataComponent>().SpawnList = [new(NpcType.Deer, PlacerCount, 100f)];
            root.AddComponent<HabitatLogicComponent>();
            return root;
        });
        AssetResourcesManager.Paths[BenchHabitat] = WorldTemplates.Folder + BenchHabitat;
        // The box is 1 m thick and centred at -0.5, so its top lies at y = 0, where the animals
        // are placed. It reaches 200 m each way from Origin, beyond their ±150 m scatter.
        var floor = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, -0.5f, 0f));
        floor.AddCollider(ColliderGeometry.Box(new Vector3(400f, 1f, 400f)));
        // The bench habitat gets a one-field template built here; every other name goes to the
        // game's catalogue.
        registry = LevelEntitiesManager.Create((name, empty) => name == BenchHabitat
            ? new EntityTemplate(BenchHabitat, Coastborne.Game.Core.Json.JsonNode.Parse("""{"prefab":"bench_habitat"}"""))
            : EntityTemplateCatalog.Instance.GetTemplate(name, empty));
        registry.Restore(null);
        // The fixed seed gives the same scatter in each run, so results can be compared.
        var random = new Random(5);
        for (int i = 0; i < AnimalCount; i++)
        {
            // Kinds are dealt in turn: 60 animals over 5 kinds make 12 of each.
            string kind = Kinds[i % Kinds.Length];
            var body = registry.CreateEntityByTemplateName(kind, null, resetTransform: true)!;
            body.Transform.Position = Origin + new Vector3(random.Next(-150, 150), 0f, random.Next(-150, 150));
            // An animal is two entities: the body, and a behaviour named by its table record and
            // attached as a child. Both are restored before the LOD event is sent.
            var behaviour = registry.CreateEntityByTemplateName(GameDataModel.Animals[kind].NpcBehaviorEntity, null, resetTransform: true)!;
            body.AddChildEntity(behaviour, zeroLocalPose: true);
            registry.RestorePendingEntities();
            body.SendEvent(LodEvents.SetLodState, EntityLodState.Lod0);
        }
        for (int i = 0; i < FishCount; i++)
        {
            var one = registry.CreateEntityByTemplateName("ocean_fish_1", null, resetTransform: true)!;
            one.Transform.Position = Origin + new Vector3(i, -2f, 0f);
            registry.RestorePendingEntities();
            var agent = one.GetLogicComponent<NpcFishNavigationAgentLogicComponent>()!;
            // The agent is disabled and kept in the list, because FishFrame calls its Move by
            // hand.
            agent.SetEnabled(false);
            agent.MoveTo(Origin + new Vector3(i, -2f, 30f));
            fish.Add(agent);
        }
        habitat = registry.CreateEntityByTemplateName(BenchHabitat, null, resetTransform: true)!.GetLogicComponent<HabitatLogicComponent>()!;
        habitat.Transform.Position = Origin;
        registry.RestorePendingEntities();
        // 600 frames of 1/60 s are 10 simulated seconds, enough for some twenty rounds of the
        // half-second finders.
        for (int i = 0; i < 600; i++)
        {
            AnimalsFrame();
            FishFrame();
        }
    }

    /// <summary>
    /// The template JSON in Setup spells this name out again as its prefab, so change both
    /// together.
    /// </summary>
    private const string BenchHabitat = "bench_habitat";

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
    }

    [Benchmark(Description = "60 animals: one frame of trees, agents, stats and finders")]
    public void AnimalsFrame() => registry.Update(Dt);

    [Benchmark(Description = "a habitat's spawn of 30 placers (and their release)")]
    public int SpawnThirtyPlacers()
    {
        int made = habitat.SpawnPlacers();
        var placers = habitat.Placers;
        // Counting down keeps the indices still to visit valid should a release take its placer
        // out of the list.
        for (int i = placers.Count - 1; i >= 0; i--) placers[i].ReleaseForRespawn();
        // A zero time step lets the registry process the releases without advancing the animals'
        // time; the flush then carries out pending destroys. Both are part of the measured time.
        registry.Update(0f);
        SceneRuntime.FlushDestroys();
        return made;
    }

    [Benchmark(Description = "20 fish: one frame of swimming and leaping")]
    public void FishFrame()
    {
        for (int i = 0; i < fish.Count; i++) fish[i].Move(Dt);
    }
}
