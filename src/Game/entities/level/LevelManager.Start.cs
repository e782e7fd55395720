using System.Collections;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.Level;

public sealed partial class LevelManager
{
    /// <summary>The loader's step codes of the level start, in the order they are shown.</summary>
    public static class LoaderSteps
    {
        public const string Services = "L008";
        public const string PlayerView = "L009";
        public const string LevelParts = "L010";
        public const string EntityRegistry = "L0101";
        public const string LodManager = "L0102";
        public const string SpaceGrid = "L0103";
        public const string Sounds = "L0104";
        public const string NavMesh = "L0105";
        public const string Minimap = "L0106";
        public const string Observers = "L0107";
        public const string WorldDocument = "L011";
        public const string SceneRestore = "L012";
        public const string LocationLoaded = "L013";
        public const string Initialized = "L014";
    }

    private void OnSceneLoaded(SceneData scene)
    {
        if (State != LevelManagerState.SceneLoading)
        {
            ReportStateError(LoadedInWrongStateMessage);
            return;
        }
        State = LevelManagerState.SceneLoaded;
        EventBus.Instance.Unsubscribe(Topic.SceneLoading, this);
        CurrentScene = scene;
        SceneManager.SceneUnloading += OnEngineSceneUnloading;

        ShowStep(LoaderSteps.Services);
        var warmedTypes = new HashSet<Type>();
        var attached = AttachedComponentTypes.Start();
        var sceneWarmup = StartCodeWarmup(warmedTypes, SceneComponentTypes());
        services.Sound?.StopMusic(0f);
        ObjectPool = new ObjectPool();
        ObjectPool.CreateRoot();
        EntityViewPool = services.Parts?.CreateEntityViewPool();
        FixedUpdateQueue = new FixedUpdateQueue();

        ShowStep(LoaderSteps.PlayerView);
        CreatePlayerView();

        ShowStep(LoaderSteps.LevelParts);
        BuildLevelParts(scene);

        ShowStep(LoaderSteps.WorldDocument);
        var document = TakeWorldDocument();
        ShowStep(LoaderSteps.SceneRestore);
        RestoreScene(document, scene.SceneName);

        ShowStep(LoaderSteps.LocationLoaded);
        var entityWarmup = StartCodeWarmup(warmedTypes, attached.Stop());
        EventBus.Instance.Publish(Topic.LocationLoading, LOCATION_LOADED_MESSAGE_NAME);
        Engine.Physics.PhysicsSystem.Settle(Engine.Time.GameTime.FixedDeltaTime);
        FinishCodeWarmup(sceneWarmup, entityWarmup);
        WarmUpComponents();

        ShowStep(LoaderSteps.Initialized);
        State = LevelManagerState.SceneInitialized;
        CollectLoadingGarbage();
        services.Loader?.Hide();
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.EnableAutoSave);
    }

    private void CreatePlayerView()
    {
        PlayerView = services.Parts?.CreatePlayerView();
        if (PlayerView is null) return;
        PlayerView.Initialize();
        PlayerView.SetMovementLocked(true);
        StartRoutine(UnlockPlayerMovement());
    }

    private IEnumerator UnlockPlayerMovement()
    {
        yield return new WaitForSeconds(PlayerMovementLockSeconds);
        if (PlayerView is { Exists: true } player) player.SetMovementLocked(false);
    }

    private void BuildLevelParts(SceneData scene)
    {
        var parts = services.Parts;
        EntitiesManager = LevelEntitiesManager.Create(services.FindTemplate);
        if (EntityViewPool is not null) EntitiesManager.ViewPool = EntityViewPool;
        ShowStep(LoaderSteps.EntityRegistry);
        LodManager = parts?.CreateLodManager();
        ShowStep(LoaderSteps.LodManager);
        SpaceGrid = parts?.CreateSpaceGrid(scene);
        ShowStep(LoaderSteps.SpaceGrid);
        AmbientSounds = parts?.CreateAmbientSounds();
        if (services.Sound is { } sound)
        {
            SoundSourcePool = new LevelSoundSourcePool(sound);
            SoundSourcePool.Build();
        }
        ShowStep(LoaderSteps.Sounds);
        if (PlayerView is not null) NavMeshBuilder = parts?.CreateNavMeshBuilder(PlayerView.Transform);
        ShowStep(LoaderSteps.NavMesh);
        MinimapRegistry = parts?.CreateMinimapRegistry(PlayerView);
        ShowStep(LoaderSteps.Minimap);
        if (PlayerView is not null)
        {
            LodManager?.AddObserver(PlayerView.Transform);
            SpaceGrid?.AddObserver(PlayerView.Transform);
        }
        ShowStep(LoaderSteps.Observers);
        levelLogic.Clear();
        SceneManager.FindAll(levelLogic);
        levelLogicFound = true;
        for (int i = 0; i < levelLogic.Count; i++) RunLogicHook(levelLogic[i], LogicHook.Init, 0);
    }

    private GameSaveData TakeWorldDocument()
    {
        if (services.WorldSave?.GetDocument() is GameSaveData document) return document;
        // Without the world's document the scene starts as new, and nothing of it can reach a save.
        Log.Error("LevelManager: the world document is not loaded; the scene starts without its save");
        return new GameSaveData(null);
    }

    private void RestoreScene(GameSaveData document, string sceneName)
    {
        var scenes = document.ScenesSaveModel.Scenes;
        SceneSaveModel? saved = null;
        bool hadSave = !document.IsNewGame && scenes.TryGetValue(sceneName, out saved);
        if (saved is null || !hadSave)
        {
            saved = new SceneSaveModel { SceneName = sceneName };
            scenes[sceneName] = saved;
        }
        SceneHadSave = hadSave;
        EntitiesManager!.Restore(saved);
        EntitiesManager.ApplyOfflineTime(saved.OfflineSeconds);
        for (int i = 0; i < levelLogic.Count; i++) RunLogicHook(levelLogic[i], LogicHook.Start, 0);
        if (!hadSave) return;
        for (int i = 0; i < levelLogic.Count; i++) RunLogicHook(levelLogic[i], LogicHook.OfflineTime, saved.OfflineSeconds);
    }

    private void ShowStep(string code) => services.Loader?.ShowStep(code);

    /// <summary>
    /// The code of the level's components not warmed yet, compiled on a worker while the loading screen still shows:
    /// the scene's own as the level starts, then those the level's parts and the restore attached (recorded as they
    /// came, which spares a second walk of the whole island).
    /// </summary>
    private static (Task<int> Task, long Started) StartCodeWarmup(HashSet<Type> warmed, IEnumerable<Type> componentTypes)
    {
        var types = new List<Type>();
        foreach (var type in componentTypes)
        {
            if (warmed.Add(type)) types.Add(type);
        }
        return (Engine.Time.CodeWarmup.Start(types), System.Diagnostics.Stopwatch.GetTimestamp());
    }

    /// <summary>The first frame's work of the components that have some, done while the loading screen still shows.</summary>
    private static void WarmUpComponents()
    {
        foreach (var warmed in SceneMembers<IWarmedAtLevelStart>.FindAll())
        {
            try
            {
                warmed.WarmUp();
            }
            catch (Exception exception)
            {
                // Only a head start is lost: the work is done again at the component's first frame.
                Log.Exception(exception, $"LevelManager: warming {warmed.GetType().Name} up failed");
            }
        }
    }

    private static IEnumerable<Type> SceneComponentTypes()
    {
        foreach (var component in SceneManager.FindAll<Component>(includeInactive: true)) yield return component.GetType();
    }

    /// <summary>
    /// The loading leaves the heap nearly due for a collection, full of what it made and dropped; collected here,
    /// behind the loading screen (about 16 ms on the island), the first collections do not fall in the first seconds of play.
    /// </summary>
    private static void CollectLoadingGarbage()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        // The young generations only: their cost is what survived the loading, not the whole heap.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Log.Info($"LevelManager: the loading's garbage collected in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
    }

    /// <summary>Waits, behind the loading screen, at most <see cref="MaxCodeWarmupWait"/> for the warm-up to end.</summary>
    private static void FinishCodeWarmup((Task<int> Task, long Started) scene, (Task<int> Task, long Started) entities)
    {
        long waiting = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            bool done = Task.WaitAll([scene.Task, entities.Task], MaxCodeWarmupWait);
            double waited = System.Diagnostics.Stopwatch.GetElapsedTime(waiting).TotalMilliseconds;
            if (done) Log.Info($"LevelManager: {scene.Task.Result} + {entities.Task.Result} methods compiled ahead of play, {waited:F0} ms waited for");
            else Log.Info($"LevelManager: the code warm-up goes on into play after {waited:F0} ms");
        }
        catch (AggregateException exception)
        {
            // Only a head start is lost: whatever it did not compile is compiled at its first call.
            Log.Warning($"LevelManager: the code warm-up stopped: {exception.InnerException?.Message ?? exception.Message}");
        }
    }
}
