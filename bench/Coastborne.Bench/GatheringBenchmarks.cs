/*
 * Measures restoring and saving resource zones, one pass of the underfoot item spawner and a coast
 * survey. Setup loads the shipped data, restores freshly placed zones without a save and prints
 * the result; that text feeds both zone benchmarks. The spawner and the survey use two separate
 * physics worlds, one flat and one made from the generated island. Zones are scene objects tracked
 * in a shared list, so each zone iteration places them first and clears them afterwards, outside
 * the measured call. The spawner keeps its state between calls, as does the distance walked.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Ui;
using Coastborne.Game.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Spawners;

namespace Coastborne.Bench;

/// <summary>
/// Gathering at scale: 150 producer spawn zones holding about 2,000 producers, restored from a scene save (each
/// zone checking its cool-down, each producer relinking) and saved again; one underfoot spawner pass on a 4 km
/// flat ground while the player walks; and the coast survey of the generated island's terrain.
/// </summary>
[MemoryDiagnoser]
public class GatheringBenchmarks
{
    private const int ZoneCount = 150;
    private const float MapSize = 4000f;

    /// <summary>
    /// The zone entities now standing in the scene; PlaceZones fills the list and ClearZones
    /// empties it.
    /// </summary>
    private readonly List<EntityController> zones = new();
    private string savedScene = string.Empty;
    private LevelEntitiesManager forSave = null!;
    private GroundItemsSpawnerPreplacedController underfoot = null!;
    private CoastItemSpawnLogicComponent coast = null!;
    private Vector3 player;
    /// <summary>
    /// Total distance in metres; it carries over between calls, so each pass starts where the last
    /// one ended.
    /// </summary>
    private float walked;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        // The instance is discarded: it is constructed for its effects alone.
        _ = new GameDataModel(archive);
        var atlas = new UiAtlas("ItemsIconsAtlas", "icons.png", 256, 256, [new UiSpriteData("Item_Default", 0, 0, 64, 64)]);
        // The loader ignores the requested name and returns the one atlas, so no image has to be
        // found for the icons.
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse(SpritesJson), _ => atlas, name => new Material(name)));
        WorldSaveModels.Register();
        WorldTemplates.RegisterAll();

        // Zones have to stand in the scene before the registry restores. A null save makes this a
        // first start, whose outcome becomes the saved scene.
        PlaceZones();
        var registry = NewRegistry();
        registry.Restore(null);
        savedScene = JsonPrinter.Print(registry.Save().ToJson());
        // Counted before Release, while the registry still holds its producers.
        int producers = registry.GetLogicComponents<ResourceProducerLogicComponent>().Count;
        registry.Release();
        SceneRuntime.FlushDestroys();
        Console.WriteLine($"// Gathering: {ZoneCount} zones holding {producers} producers, a scene save of {savedScene.Length} characters");

        var flat = new PhysicsWorld();
        // 1,001 vertices a side make 1,000 cells of 4 m, covering 4,000 m; starting at -2,000 on
        // both axes centres the ground on the origin.
        const int vertices = 1001;
        var heights = new float[vertices * vertices];
        // The ground lies at 6 m, the same height UnderfootPass gives the player.
        Array.Fill(heights, 6f);
        flat.AddTerrain(new TerrainHeightfield(-MapSize / 2f, -MapSize / 2f, MapSize / (vertices - 1), vertices, vertices, heights), PhysicsMaterial.Default);
        var items = NewRegistry();
        items.Restore(null);
        var level = new SceneObject("LevelLogic");
        var spawner = level.AddComponent<WorldItemsSpawnController>();
        // The registry is assigned before LevelInit, and the underfoot controller likewise gets
        // its world and player position before its own start calls.
        spawner.Entities = items;
        spawner.LevelInit();
        underfoot = level.AddComponent<GroundItemsSpawnerPreplacedController>();
        underfoot.World = flat;
        // The delegate reads the field on each call, so the spawner sees every position
        // UnderfootPass sets.
        underfoot.PlayerPosition = () => player;
        underfoot.LevelInit();
        underfoot.LevelStart();

        var layout = IslandGenerator.Generate();
        var island = new PhysicsWorld();
        var map = layout.Heightmap;
        island.AddTerrain(new TerrainHeightfield(map.Origin.X, map.Origin.Y, map.CellSize, map.SamplesX, map.SamplesZ, map.ToArray()), PhysicsMaterial.Default);
        coast = level.AddComponent<CoastItemSpawnLogicComponent>();
        // Only the world is set; CoastSurvey calls the collection directly, without the level
        // start calls.
        coast.World = island;
    }

    /// <summary>
    /// Replaces the zones before each iteration, so a restore meets newly placed zones and not ones
    /// already restored.
    /// </summary>
    [IterationSetup(Target = nameof(RestoreZonesWith2000Producers))]
    public void PlaceZonesForRestore() => PlaceZones();

    /// <summary>Reads the scene save and restores every zone and producer through the restore layers.</summary>
    [Benchmark]
    public int RestoreZonesWith2000Producers()
    {
        var scene = new SceneSaveModel(JsonNode.Parse("{\"LevelEntitiesManagerSaveModel\":" + savedScene + "}"), "Bench");
        var restored = NewRegistry();
        restored.Restore(scene);
        // The count is read before Release, and Release is part of the measured time.
        int count = restored.SlotCount;
        restored.Release();
        return count;
    }

    [IterationCleanup(Target = nameof(RestoreZonesWith2000Producers))]
    public void ClearAfterRestore() => ClearZones();

    /// <summary>
    /// The restore happens here so that the benchmark measures only the writing and printing of the
    /// save.
    /// </summary>
    [IterationSetup(Target = nameof(SaveZonesWith2000Producers))]
    public void RestoreForSave()
    {
        PlaceZones();
        var scene = new SceneSaveModel(JsonNode.Parse("{\"LevelEntitiesManagerSaveModel\":" + savedScene + "}"), "Bench");
        forSave = NewRegistry();
        forSave.Restore(scene);
    }

    /// <summary>Writes and prints the save of the zones and their producers.</summary>
    [Benchmark]
    public int SaveZonesWith2000Producers() => JsonPrinter.Print(forSave.Save().ToJson()).Length;

    [IterationCleanup(Target = nameof(SaveZonesWith2000Producers))]
    public void ReleaseAfterSave()
    {
        // The registry lets go of its entities before the zone objects are destroyed.
        forSave.Release();
        ClearZones();
    }

    /// <summary>One check of the underfoot spawner after the player walked 11 m along a loop: regain, lay ahead, take back.</summary>
    [Benchmark]
    public int UnderfootPass()
    {
        walked += 11f;
        // Arc length over radius gives the angle: 11 m is about 0.0092 rad. A full loop is about
        // 7,540 m, or some 685 calls, and the 1,200 m radius stays well within the ground's 2,000
        // m half-width.
        float angle = walked / 1200f;
        player = new Vector3(MathF.Cos(angle) * 1200f, 6f, MathF.Sin(angle) * 1200f);
        underfoot.UpdateLogic(3f);
        return underfoot.SpawnedItems.Count;
    }

    /// <summary>Surveys the generated island's terrain on the 4 m grid for the coast band.</summary>
    [Benchmark]
    public int CoastSurvey()
    {
        coast.CollectCoastPoints();
        return coast.CoastPoints.Count;
    }

    /// <summary>
    /// Each registry resolves template names through the shared catalogue, so the catalogue must be
    /// filled before a restore.
    /// </summary>
    private static LevelEntitiesManager NewRegistry() =>
        LevelEntitiesManager.Create((name, empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty));

    private void PlaceZones()
    {
        ClearZones();
        // 13 to 14 producers in each of 150 zones give 1,950 to 2,100, hence the 2,000 in the
        // benchmark names.
        var rules = new[] { new SerializedResourceProducerSpawnType(ResourceProducerType.WoodLogs, new IntRange(13, 14)) };
        for (int i = 0; i < ZoneCount; i++)
        {
            // Fifteen columns by ten rows, 250 m apart: x runs from -1,750 to 1,750 and z from
            // -1,250 to 1,000.
            var at = new Vector3((i % 15 - 7) * 250f, 0f, (i / 15 - 5) * 250f);
            zones.Add(ResourceProducerZoneObjects.Zone(null, ResourceProducerZoneObjects.ZoneTemplate + "@" + (i + 1), at, new Vector2(12f, 12f), 6f, rules));
        }
    }

    private void ClearZones()
    {
        foreach (var zone in zones) zone.SceneObject.Destroy();
        zones.Clear();
        // Carries out the pending destroys at once, so old zones are gone before new ones with the
        // same names are placed.
        SceneRuntime.FlushDestroys();
    }

    /// <summary>
    /// Points all six sprite keys at the single sprite of the atlas built in Setup; the atlas and
    /// sprite names must match those used there.
    /// </summary>
    private const string SpritesJson = """
        {
          "atlases_data": { "atlases": ["ItemsIconsAtlas"], "world_atlas_materials": { "ItemsIconsAtlas": { "material_name": "icons", "unlit_material_name": "icons" } } },
          "spritesData": {
            "wood": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "stone": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "banana": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "water": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "default": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "empty": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" }
          }
        }
        """;
}
