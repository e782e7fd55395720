/*
 * Measures item placers switching on and off around a moving observer, and saving and restoring a
 * scene full of items. Setup installs the name maps, icons, save models and templates first, since
 * the entity managers and items depend on them, then drives the observer through warm-up frames.
 * It next fills a second manager with lying items and keeps its printed save as text, the input of
 * the restore and save benchmarks. The one spawner serves both managers through its Entities
 * property, which must point back at the driving registry before the grid frames are measured.
 */
using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Ui;
using Coastborne.Game.World;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Zones;

namespace Coastborne.Bench;

/// <summary>
/// World items at scale: 5,000 item placers over a 4 km map with the observer driving across it at 25 m/s, each
/// placer laying its world item as its grid cell turns active and taking it back as the cell goes (one operation is
/// one frame; the worst frame is printed); and 1,000 items lying in a scene, saved and restored.
/// </summary>
[MemoryDiagnoser]
public class WorldItemsBenchmarks
{
    private const float MapSize = 4000f;
    private const float FrameTime = 1f / 60f;
    private const float DrivingSpeed = 25f;
    private const int PlacerCount = 5000;
    private const int LyingItemCount = 1000;

    private readonly Stopwatch frameWatch = new();
    private readonly List<WorldItemPlacer> placers = new();
    private LevelEntitiesManager registry = null!;
    /// <summary>
    /// Exists only around an iteration of Save1000LyingItems: filled by RestoreForSave and released
    /// by ReleaseAfterSave.
    /// </summary>
    private LevelEntitiesManager forSave = null!;
    private SpacePartitioningGrid grid = null!;
    private Transform observer = null!;
    private WorldItemsSpawnController spawner = null!;
    /// <summary>
    /// The entity manager's own JSON, without the scene object around it; readers add that wrapper
    /// before parsing.
    /// </summary>
    private string savedScene = string.Empty;
    private float travelled;
    private long worstFrameTicks;
    private long frames;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        // One in-memory atlas with a single sprite answers all atlas requests, so the set-up does
        // not depend on the game's icon atlases.
        var atlas = new UiAtlas(ItemIconHelperAtlas, "icons.png", 256, 256, [new UiSpriteData("Item_Default", 0, 0, 64, 64)]);
        SpriteAtlasManager.Install(new SpriteAtlasManager(JsonNode.Parse(SpritesJson), _ => atlas, name => new Material(name)));
        WorldSaveModels.Register();
        WorldTemplates.RegisterAll();
        registry = LevelEntitiesManager.Create((name, empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty));
        // Restoring from null starts the manager without a saved scene.
        registry.Restore(null);
        spawner = new SceneObject("LevelLogic").AddComponent<WorldItemsSpawnController>();
        spawner.Entities = registry;
        spawner.LevelInit();

        grid = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, MapSize, MapSize));
        observer = new SceneObject("player").Transform;
        observer.Position = PathPoint(0f);
        grid.AddObserver(observer);
        // The fixed seed gives the same placer positions on each run, so results can be compared.
        var random = new Random(1234);
        string[] names = ["wood", "empty_bottle", "rope", "apple", "canned_food_fish"];
        for (int i = 0; i < PlacerCount; i++)
        {
            // Positions run from −2000 up to 2000 on both axes, centred on the origin like the
            // observer's loop.
            var position = new Vector3((float)(random.NextDouble() - 0.5) * MapSize, 0f, (float)(random.NextDouble() - 0.5) * MapSize);
            // The five names take turns, which gives 1,000 placers of each item.
            var placer = new WorldItemPlacer(position, names[i % names.Length], isEmpty: false);
            placer.RegisterInGrid(grid);
            placers.Add(placer);
        }
        // 600 frames are 10 s of driving, or 250 m, so the first cells are filled before
        // measuring. The worst time and the frame count are then cleared, but the distance is
        // kept, so the measured drive goes on from there.
        for (int i = 0; i < 600; i++) GridFrameWith5000Placers();
        worstFrameTicks = 0;
        frames = 0;

        var lying = LevelEntitiesManager.Create((name, empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty));
        lying.Restore(null);
        // CreateWorldItem takes no manager, so the spawner is pointed at the second one while the
        // lying items are made.
        spawner.Entities = lying;
        var wood = ItemCatalog.Instance.GetItem("wood");
        // Lays a grid of 40 by 25 items one unit apart, with amounts from 1 to 9. Item 85 lies at
        // x = 5, z = 2 with amount 5.
        for (int i = 0; i < LyingItemCount; i++)
            WorldItemsSpawnController.CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(wood, 1 + i % 9), new Vector3(i % 40, 0f, i / 40), Vector3.Zero, savable: true);
        savedScene = JsonPrinter.Print(lying.Save().ToJson());
        spawner.Entities = registry;
    }

    [Benchmark]
    public void GridFrameWith5000Placers()
    {
        frameWatch.Restart();
        // One call moves the observer about 0.42 m. The grid ticks before the registry updates, so
        // cell changes come first in the frame; the counters below lie outside the stopwatch's
        // time.
        travelled += DrivingSpeed * FrameTime;
        observer.Position = PathPoint(travelled);
        grid.Tick(FrameTime);
        registry.Update(FrameTime);
        frameWatch.Stop();
        frames++;
        if (frameWatch.ElapsedTicks > worstFrameTicks) worstFrameTicks = frameWatch.ElapsedTicks;
    }

    /// <summary>Reads the scene's save of 1,000 lying items and restores them all.</summary>
    [Benchmark]
    public int Restore1000LyingItems()
    {
        // Puts the manager's JSON under the key a scene save holds it by. Parsing is part of the
        // measured time.
        var scene = new SceneSaveModel(JsonNode.Parse("{\"LevelEntitiesManagerSaveModel\":" + savedScene + "}"), "Bench");
        var restored = LevelEntitiesManager.Create((name, empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty));
        restored.Restore(scene);
        int count = restored.SlotCount;
        // The count is read before the release, and the pending destroys are flushed within the
        // call, so restored items do not pile up from one call to the next.
        restored.Release();
        SceneRuntime.FlushDestroys();
        return count;
    }

    /// <summary>
    /// Runs outside the measured time and only for the save benchmark, so that one measures saving
    /// without the restore before it.
    /// </summary>
    [IterationSetup(Target = nameof(Save1000LyingItems))]
    public void RestoreForSave()
    {
        var scene = new SceneSaveModel(JsonNode.Parse("{\"LevelEntitiesManagerSaveModel\":" + savedScene + "}"), "Bench");
        forSave = LevelEntitiesManager.Create((name, empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty));
        forSave.Restore(scene);
    }

    /// <summary>Rewrites and prints the save of 1,000 lying items.</summary>
    [Benchmark]
    public int Save1000LyingItems() => JsonPrinter.Print(forSave.Save().ToJson()).Length;

    /// <summary>
    /// Frees the restored items after each save iteration, so the next one starts without them in
    /// the scene.
    /// </summary>
    [IterationCleanup(Target = nameof(Save1000LyingItems))]
    public void ReleaseAfterSave()
    {
        forSave.Release();
        SceneRuntime.FlushDestroys();
    }

    /// <summary>
    /// Runs after whichever benchmark used this Setup. After a save or restore run the frame count
    /// and worst time are therefore 0, and the laid items are those left by the warm-up drive.
    /// </summary>
    [GlobalCleanup]
    public void Report()
    {
        int laid = 0;
        foreach (var placer in placers)
        {
            if (placer.LaidItem is not null) laid++;
        }
        // Stopwatch ticks become milliseconds through the timer's frequency: 25,000 ticks at 10
        // MHz are 2.5 ms.
        Console.WriteLine($"// World items: {frames} frames, worst {worstFrameTicks * 1000.0 / Stopwatch.Frequency:F3} ms; {laid} of {PlacerCount} placers have their item laid");
    }

    /// <summary>
    /// Must match the atlas name inside SpritesJson.
    /// </summary>
    private const string ItemIconHelperAtlas = "ItemsIconsAtlas";

    /// <summary>
    /// Each sprite entry leads to Item_Default, the only sprite in the atlas made by Setup, so the
    /// two names must stay in step.
    /// </summary>
    private const string SpritesJson = """
        {
          "atlases_data": { "atlases": ["ItemsIconsAtlas"], "world_atlas_materials": { "ItemsIconsAtlas": { "material_name": "icons", "unlit_material_name": "icons" } } },
          "spritesData": {
            "wood": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "water": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "default": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "apple": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "fish": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" },
            "empty": { "sprite_name": "Item_Default", "atlas_name": "ItemsIconsAtlas" }
          }
        }
        """;

    // A loop around the map 1.2 km from its centre, so the observer crosses cell borders all the time.
    private static Vector3 PathPoint(float distance)
    {
        const float radius = 1200f;
        // Arc length over radius gives the angle in radians, so equal distances are equal steps
        // along the circle. A lap is about 7,540 m, roughly 302 s at 25 m/s.
        float angle = distance / radius;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}
