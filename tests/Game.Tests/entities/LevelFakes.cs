/*
 * Provides test doubles for what LevelManager gets through LevelServices, plus a level logic and a
 * bus listener. The manager calls FakeSceneLoader to build and announce a scene, then asks
 * FakeLevelParts for the player view and the ticked parts. Most calls are written to the shared
 * Journal.Current, so a test can check their order across objects. The texts are compared
 * literally, so changing one means changing the expected lines in the tests.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Tests.Entities;

/// <summary>Loads a scene by building it with the test's builder, then announces it on the bus as the scene loader does.</summary>
internal sealed class FakeSceneLoader : ILevelSceneLoader
{
    private readonly Func<string, SceneData> build;

    public FakeSceneLoader(Func<string, SceneData> build) => this.build = build;

    /// <summary>
    /// Filled before the scene is built, so it counts requests that reached the loader, announced
    /// or not.
    /// </summary>
    public List<string> Loaded { get; } = new();

    /// <summary>
    /// When false, the manager stays in SceneLoading after LoadScene until the test publishes the
    /// message itself.
    /// </summary>
    public bool AnnounceAtOnce { get; set; } = true;

    public void LoadScene(string sceneName)
    {
        Loaded.Add(sceneName);
        var scene = build(sceneName);
        // The level start runs inside this call, so it is finished when LoadScene returns.
        if (AnnounceAtOnce) EventBus.Instance.Publish(Topic.SceneLoading, MessageNames.SceneLoading.OnSceneLoaded, scene);
    }
}

internal sealed class FakeLoaderScreen : ILevelLoaderScreen
{
    public void ShowStep(string code) => Journal.Current.Add("step " + code);

    public void Hide() => Journal.Current.Add("loader hidden");
}

/// <summary>
/// Also a physics subscriber, so that one object shows both the early tick and the fixed step.
/// </summary>
internal sealed class FakePlayerView : ILevelPlayerView, IFixedUpdatable
{
    public FakePlayerView() => Transform = new SceneObject("Player").Transform;

    public Transform Transform { get; }

    public bool Exists => !Transform.SceneObject.IsDestroyed;

    public bool MovementLocked { get; private set; }

    /// <summary>
    /// Needs LevelManager.Instance and its queue to be set already; otherwise this throws.
    /// </summary>
    public void Initialize() => LevelManager.Instance!.FixedUpdateQueue!.Add(this);

    public void SetMovementLocked(bool locked) => MovementLocked = locked;

    public void EarlyTick(float deltaTime) => Journal.Current.Add("player early tick");

    public void OnFixedStep(float fixedDeltaTime) => Journal.Current.Add("player fixed step");

    public void Release()
    {
        Journal.Current.Add("player released");
        Transform.SceneObject.Destroy();
    }
}

internal sealed class RecordingPart : ILevelObservedPart
{
    private readonly string name;

    public RecordingPart(string name) => this.name = name;

    /// <summary>
    /// Keeps duplicates, so a test calling Single also proves that the observer was added once.
    /// </summary>
    public List<Transform> Observers { get; } = new();

    public void Tick(float deltaTime) => Journal.Current.Add(name + " tick");

    public void AddObserver(Transform observer) => Observers.Add(observer);

    public void Refresh() => Journal.Current.Add(name + " refresh");
}

/// <summary>
/// Grid and Lod are the same objects for the factory's lifetime, so tests can inspect their
/// observers; the other ticked parts are new on each call and seen only through the journal.
/// </summary>
internal sealed class FakeLevelParts : ILevelPartsFactory
{
    public FakePlayerView? Player { get; private set; }

    public RecordingPart Grid { get; } = new("grid");

    public RecordingPart Lod { get; } = new("lod");

    public IEntityViewPool? CreateEntityViewPool() => null;

    /// <summary>
    /// Remembers the latest view; Player is null until a level asks for one.
    /// </summary>
    public ILevelPlayerView? CreatePlayerView() => Player = new FakePlayerView();

    public ILevelObservedPart? CreateLodManager() => Lod;

    public ILevelObservedPart? CreateSpaceGrid(SceneData scene) => Grid;

    public ILevelTickedPart? CreateAmbientSounds() => new RecordingPart("ambient");

    public ILevelTickedPart? CreateNavMeshBuilder(Transform centre) => new RecordingPart("navmesh");

    public ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player) => new RecordingPart("minimap");
}

/// <summary>Scene-placed level logic that writes its hooks into the journal and keeps a counter in the preplaced-logic storage.</summary>
internal sealed class RecordingLevelLogic : LevelLogicPreplacedController
{
    public string Label { get; set; } = "level logic";

    /// <summary>
    /// Makes start and save throw after their journal line is written, so the line shows that the
    /// hook was reached. Init, update and offline time still work.
    /// </summary>
    public bool Fail { get; set; }

    protected override void OnLevelInit() => Journal.Current.Add(Label + " init");

    protected override void OnLevelStart()
    {
        Journal.Current.Add(Label + " start");
        if (Fail) throw new InvalidOperationException(Label + " cannot start");
    }

    protected override void OnOfflineTime(double seconds) => Journal.Current.Add($"{Label} offline {seconds}");

    protected override void OnSave()
    {
        Journal.Current.Add(Label + " save");
        if (Fail) throw new InvalidOperationException(Label + " cannot save");
    }

    protected override void OnUpdate(float deltaTime) => Journal.Current.Add(Label + " update");
}

/// <summary>Records on which state of the level manager a bus message arrived.</summary>
internal sealed class StateRecorder : IEventBusListener
{
    /// <summary>
    /// The state is read while the message is being delivered, which shows what a listener would
    /// see at that moment.
    /// </summary>
    public void OnEvent(EventBusMessage message) => Journal.Current.Add($"{message.Name} in {LevelManager.Instance?.State}");
}
