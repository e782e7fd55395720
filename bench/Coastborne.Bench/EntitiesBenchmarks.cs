/*
 * Measures restoring, saving and ticking many entities built from one code-registered template.
 * Setup creates 5,000 entities, prints their save to text and keeps it as the input for both scene
 * benchmarks, then builds a separate registry of ticking entities. RestoreScene parses that text
 * into a new registry; SaveScene prints the registry that RestoreForSave has just restored.
 * ResetScene clears static engine state, so it has to run before the entities of a scene are
 * created.
 */
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Bench;

/// <summary>
/// The entity registry at scale: restoring and saving a scene of 5,000 entities of three components each, and the
/// per-frame walk over 1,500 updatables (aim: under 0.2 ms, no allocation).
/// </summary>
[MemoryDiagnoser]
public class EntitiesBenchmarks
{
    private const string TemplateName = "bench_crate";
    private const int SceneEntityCount = 5000;
    private const int UpdatableCount = 1500;

    private static readonly EntityTemplate Template = new(TemplateName, JsonNode.Parse($$"""{"prefab":"{{TemplateName}}"}"""));

    private string savedScene = string.Empty;
    private LevelEntitiesManager restored = null!;
    private LevelEntitiesManager ticking = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The save model type is registered under its name before any save is read back.
        SaveModelComponentFactory.Register<BenchSaveModel>(BenchSaveModel.TypeName);
        ResetScene(tick: false);
        var registry = CreateRegistry();
        registry.Restore(null);
        for (int i = 0; i < SceneEntityCount; i++)
        {
            var entity = registry.CreateEntity(Template, null, resetTransform: false)!;
            // Lays the entities out 100 to a row: i = 4,999 lands at x = 99, z = 49, by integer
            // division.
            entity.Transform.Position = new System.Numerics.Vector3(i % 100, 0, i / 100);
        }
        registry.RestorePendingEntities();
        savedScene = JsonPrinter.Print(registry.Save().ToJson());

        // The first scene is no longer needed once its text is kept. The template is registered
        // again with ticking on, so it must precede the creation of the updatables.
        ResetScene(tick: true);
        ticking = CreateRegistry();
        ticking.Restore(null);
        for (int i = 0; i < UpdatableCount; i++) ticking.CreateEntity(Template, null, resetTransform: false);
        ticking.RestorePendingEntities();
    }

    /// <summary>
    /// Targets RestoreScene alone; a reset before the ticking benchmark would clear the scene its
    /// entities live in.
    /// </summary>
    [IterationSetup(Target = nameof(RestoreScene))]
    public void ClearScene() => ResetScene(tick: false);

    /// <summary>Reads the scene's entity save and restores every entity layer by layer.</summary>
    [Benchmark]
    public int RestoreScene()
    {
        var scene = new SceneSaveModel(JsonNode.Parse($$"""{"LevelEntitiesManagerSaveModel":{{savedScene}}}"""), "Bench");
        // Kept in a field because RestoreForSave calls this method to obtain the registry that
        // SaveScene prints.
        restored = CreateRegistry();
        restored.Restore(scene);
        return restored.SlotCount;
    }

    [IterationSetup(Target = nameof(SaveScene))]
    public void RestoreForSave()
    {
        ResetScene(tick: false);
        RestoreScene();
    }

    /// <summary>Rewrites every entity's model and prints the scene's entity save.</summary>
    [Benchmark]
    public int SaveScene() => JsonPrinter.Print(restored.Save().ToJson()).Length;

    [Benchmark]
    public void RegistryFrameWith1500Updatables() => ticking.Update(1f / 60f);

    private static LevelEntitiesManager CreateRegistry() => LevelEntitiesManager.Create((name, _) => name == TemplateName ? Template : null);

    private static void ResetScene(bool tick)
    {
        SceneRuntime.ResetForTests();
        string path = "bench/" + TemplateName;
        // The factory captures tick, so all entities built from this registration share the flag,
        // and it is set on BenchLogic before the entity is restored.
        TemplateRegistry.Register(path, () =>
        {
            var root = new SceneObject(TemplateName);
            root.AddComponent<EntityController>();
            root.AddComponent<BenchData>();
            root.AddComponent<BenchLogic>().Tick = tick;
            root.AddComponent<BenchLodLogic>();
            return root;
        });
        // Links the prefab name in the template's JSON to the path registered above.
        AssetResourcesManager.Paths[TemplateName] = path;
    }
}
