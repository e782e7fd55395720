using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.Level;

/// <summary>
/// Runs the level: loads the player's scene, builds the level's parts with a loader step after each, restores the
/// scene's save, then ticks the level every frame and physics step and builds the scene's save for world saves.
/// </summary>
public sealed partial class LevelManager : Component, IEventBusListener, IWorldSaveContributor
{
    public const string LOCATION_LOADED_MESSAGE_NAME = MessageNames.LocationLoading.LocationLoaded;
    public const string InstanceReplacedMessage = "LevelManager Instance was destroyed!";
    public const string LoadInWrongStateMessage = "Trying to load scene in incorrect level manager state!";
    public const string LoadedInWrongStateMessage = "Scene loaded in incorrect LevelManager state!";
    public const float PlayerMovementLockSeconds = 1f;

    /// <summary>
    /// How long the level start waits for its code warm-up: long enough for the usual few hundred milliseconds, short
    /// enough that a slow machine is never kept at the loading screen for it (the rest compiles at first call).
    /// </summary>
    public static readonly TimeSpan MaxCodeWarmupWait = TimeSpan.FromMilliseconds(750);

    private readonly List<LevelLogicPreplacedController> levelLogic = new();
    private LevelServices services = new();
    private bool levelLogicFound;

    public static LevelManager? Instance { get; private set; }

    public LevelManagerState State { get; private set; }

    public ILevelObservedPart? SpaceGrid { get; private set; }

    public LevelEntitiesManager? EntitiesManager { get; private set; }

    public ILevelObservedPart? LodManager { get; private set; }

    public ILevelTickedPart? AmbientSounds { get; private set; }

    public LevelSoundSourcePool? SoundSourcePool { get; private set; }

    public ILevelTickedPart? MinimapRegistry { get; private set; }

    public ObjectPool? ObjectPool { get; private set; }

    /// <summary>The world was empty when loaded and has not been saved since.</summary>
    public bool IsNewGame => (services.WorldSave?.GetDocument() as GameSaveData)?.IsNewGame ?? false;

    public IEntityViewPool? EntityViewPool { get; private set; }

    public ILevelTickedPart? NavMeshBuilder { get; private set; }

    public FixedUpdateQueue? FixedUpdateQueue { get; private set; }

    public ILevelPlayerView? PlayerView { get; private set; }

    public IReadOnlyList<LevelLogicPreplacedController> LevelLogic => levelLogic;

    public SceneData? CurrentScene { get; private set; }

    /// <summary>Whether the current scene was restored from a save; false on a new game or a first visit.</summary>
    public bool SceneHadSave { get; private set; }

    /// <summary>Becomes the current level manager (an older one is destroyed) and joins the world save as its current scene.</summary>
    public void Init(LevelServices levelServices)
    {
        if (Instance is not null && Instance != this)
        {
            Instance.DestroyComponent();
            Log.Error(InstanceReplacedMessage);
        }
        services = levelServices;
        State = LevelManagerState.Disabled;
        Instance = this;
        if (services.WorldSave is { } worldSave) worldSave.Sources.CurrentScene = this;
    }

    public void LoadScene(SceneData scene)
    {
        if (State != LevelManagerState.Disabled)
        {
            ReportStateError(LoadInWrongStateMessage);
            return;
        }
        State = LevelManagerState.SceneLoading;
        EventBus.Instance.Subscribe(Topic.SceneLoading, this);
        if (services.SceneLoader is { } loader) loader.LoadScene(scene.SceneName);
        else Log.Error($"LevelManager: no scene loader to load \"{scene.SceneName}\"");
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.SceneLoading || !string.Equals(message.Name, MessageNames.SceneLoading.OnSceneLoaded, StringComparison.Ordinal)) return;
        if (message.Payload is SceneData scene) OnSceneLoaded(scene);
        else Log.Error($"LevelManager: \"{message.Name}\" carried no scene record ({message.Payload?.GetType().Name ?? "null"})");
    }

    /// <summary>The player view's early hook, first in each frame.</summary>
    public void UpdatePlayerView(float deltaTime)
    {
        if (State != LevelManagerState.SceneInitialized) return;
        PlayerView?.EarlyTick(deltaTime);
    }

    public void UpdateLevel(float deltaTime)
    {
        if (State != LevelManagerState.SceneInitialized) return;
        SpaceGrid?.Tick(deltaTime);
        LodManager?.Tick(deltaTime);
        EntitiesManager?.Update(deltaTime);
        NavMeshBuilder?.Tick(deltaTime);
        MinimapRegistry?.Tick(deltaTime);
        SoundSourcePool?.Tick(deltaTime);
        AmbientSounds?.Tick(deltaTime);
        for (int i = 0; i < levelLogic.Count; i++) levelLogic[i].UpdateLogic(deltaTime);
    }

    /// <summary>
    /// After the player was moved at a stroke (a teleport, a taxi ride): the cells round the arrival are laid and the
    /// entities there take their detail in this frame, before control returns, not when their next check comes.
    /// </summary>
    public void RefreshSurroundings()
    {
        if (State != LevelManagerState.SceneInitialized) return;
        SpaceGrid?.Refresh();
        LodManager?.Refresh();
        GetLevelLogic<Lod.LodsByDistanceManager>()?.CheckNow();
    }

    public void FixedUpdateLevel(float fixedDeltaTime)
    {
        if (State != LevelManagerState.SceneInitialized) return;
        FixedUpdateQueue?.Tick(fixedDeltaTime);
    }

    /// <summary>A new save of the current scene: its entities, then each level logic's state; null while no scene is set.</summary>
    public SceneSaveModel? BuildSceneSaveModel()
    {
        if (CurrentScene is null) return null;
        var model = new SceneSaveModel { SceneName = CurrentScene.SceneName };
        if (EntitiesManager is not null) model.EntitiesSaveModel = EntitiesManager.Save();
        for (int i = 0; i < levelLogic.Count; i++) RunLogicHook(levelLogic[i], LogicHook.Save, 0);
        return model;
    }

    /// <summary>Stores the current scene's save in the world document under the scene's name.</summary>
    public void WriteInto(IWorldSaveDocument document)
    {
        if (document is not GameSaveData world) return;
        var model = BuildSceneSaveModel();
        if (model?.SceneName is { } name) world.ScenesSaveModel.Scenes[name] = model;
    }

    /// <summary>The first level logic of kind T, in list order; null before the scene has loaded.</summary>
    public T? GetLevelLogic<T>() where T : LevelLogicPreplacedController
    {
        if (!levelLogicFound) return null;
        for (int i = 0; i < levelLogic.Count; i++)
        {
            if (levelLogic[i] is T match) return match;
        }
        return null;
    }

    internal static void ResetForTests() => Instance = null;

    private enum LogicHook
    {
        Init,
        Start,
        OfflineTime,
        Save,
        Unload,
    }

    // One failing level logic must not stop the level from starting nor the world from being saved.
    private static void RunLogicHook(LevelLogicPreplacedController logic, LogicHook hook, double offlineSeconds)
    {
        try
        {
            switch (hook)
            {
                case LogicHook.Init:
                    logic.LevelInit();
                    break;
                case LogicHook.Start:
                    logic.LevelStart();
                    break;
                case LogicHook.OfflineTime:
                    logic.OfflineTime(offlineSeconds);
                    break;
                case LogicHook.Unload:
                    logic.LevelUnload();
                    break;
                default:
                    logic.SaveState();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Level logic {logic.GetType().Name} on \"{logic.Name}\" failed in {hook}");
        }
    }

    private static void ReportStateError(string text)
    {
        Log.Error(text);
        Log.Exception(new InvalidOperationException(text), "LevelManager");
    }
}
