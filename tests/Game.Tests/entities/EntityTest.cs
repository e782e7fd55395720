using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Meta;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.StartConfig;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.Core.Data;

namespace Coastborne.Game.Tests.Entities;

/// <summary>
/// Entity tests share the engine scene and the process-wide registries, so they run one at a time, each from
/// nothing: an empty scene, no templates, the test component save model registered and a fixed clock.
/// </summary>
[Collection(GameDataCollection.Name)]
public abstract class EntityTest : IDisposable
{
    protected static readonly DateTime Now = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly IClock previousClock = Clock.Current;
    private readonly Dictionary<string, EntityTemplate> templates = new(StringComparer.Ordinal);

    protected EntityTest()
    {
        ResetAll();
        Log = new LogCapture();
        Clock.Current = TestClock;
        SaveModelComponentFactory.RegisterTestModel(CounterSaveModel.TypeName, static () => new CounterSaveModel());
    }

    internal LogCapture Log { get; }

    internal ManualClock TestClock { get; } = new(Now);

    internal Journal Journal { get; } = Journal.StartNew();

    public virtual void Dispose()
    {
        Log.Dispose();
        Clock.Current = previousClock;
        ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>Looks templates up among the ones this test defined.</summary>
    protected EntityTemplate? FindTemplate(string name, bool empty) =>
        templates.TryGetValue(name, out var template) ? template : empty ? EntityTemplate.CreateEmpty(name) : null;

    protected LevelEntitiesManager CreateRegistry() => LevelEntitiesManager.Create(FindTemplate);

    /// <summary>An entity template whose object template is built by <paramref name="build"/> under the short name of the template.</summary>
    protected EntityTemplate DefineEntity(string name, Action<SceneObject> build, string? properties = null, string? previewTemplate = null)
    {
        string path = "test/" + name;
        TemplateRegistry.Register(path, () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<EntityController>();
            build(root);
            return root;
        });
        AssetResourcesManager.Paths[name] = path;
        string block = properties is null ? string.Empty : $$""","properties":{{properties}}""";
        if (previewTemplate is not null) block += $$""","template_prefab":"{{previewTemplate}}" """;
        var template = new EntityTemplate(name, JsonNode.Parse($$"""{"prefab":"{{name}}"{{block}}}"""));
        templates[name] = template;
        return template;
    }

    /// <summary>An entity template over an object template registered elsewhere (the game's own), found under its short name.</summary>
    protected EntityTemplate UseObjectTemplate(string name, string objectTemplate, string objectTemplatePath, string? properties = null, string? previewTemplate = null)
    {
        AssetResourcesManager.Paths[objectTemplate] = objectTemplatePath;
        string block = properties is null ? string.Empty : $$""","properties":{{properties}}""";
        if (previewTemplate is not null) block += $$""","template_prefab":"{{previewTemplate}}" """;
        var template = new EntityTemplate(name, JsonNode.Parse($$"""{"prefab":"{{objectTemplate}}"{{block}}}"""));
        templates[name] = template;
        return template;
    }

    /// <summary>A scene-placed entity: made in the active scene with its unique id, not yet known to any registry.</summary>
    protected static EntityController PlaceInScene(string templateName, string uniqueId, Action<SceneObject>? build = null, SceneObject? parent = null)
    {
        var root = new SceneObject(uniqueId, parent);
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = templateName;
        entity.UniqueId = uniqueId;
        build?.Invoke(root);
        return entity;
    }

    protected static void EndFrame() => SceneRuntime.FlushDestroys();

    private static void ResetAll()
    {
        GameDataArchive.ResetForTests();
        EntityTemplateCatalog.ResetForTests();
        AssetResourcesManager.ResetForTests();
        SceneRuntime.ResetForTests();
        EventBus.ResetForTests();
        SaveModelComponentFactory.ResetForTests();
        PreplacedLevelLogicSaveStorage.ResetForTests();
        LevelEntitiesManager.ResetForTests();
        LevelManager.ResetForTests();
        SceneMetaDataManager.ResetForTests();
        StartGameConfigurationManager.GrantTargets = null;
        RepeatedLog.ResetForTests();
        Coastborne.Game.Npc.NpcStatics.ResetForTests();
        // A player another test spawned would take what these entities hand to the player (a broken crate into its inbox).
        Coastborne.Game.Player.PlayerGlobalEntityLink.ResetForTests();
        Coastborne.Game.Inventory.Ui.Items.PlayerItemsLink.ResetForTests();
    }
}
