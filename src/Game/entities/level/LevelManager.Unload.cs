using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Navigation;

namespace Coastborne.Game.Entities.Level;

public sealed partial class LevelManager
{
    /// <summary>
    /// Tears the level down, the level start in reverse: auto-save off, every part released, the level logic told,
    /// and the manager back in <see cref="LevelManagerState.Disabled"/>, so a later <see cref="LoadScene"/> builds it anew.
    /// Runs by itself when the level's scene unloads.
    /// </summary>
    public void UnloadLevel()
    {
        if (CurrentScene is null && State == LevelManagerState.Disabled) return;
        SceneManager.SceneUnloading -= OnEngineSceneUnloading;
        State = LevelManagerState.Disabled;
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.DisableAutoSave);
        AmbientSounds = Release(AmbientSounds);
        SpaceGrid = Release(SpaceGrid);
        EntitiesManager?.Release();
        EntitiesManager = null;
        LodManager = Release(LodManager);
        MinimapRegistry = Release(MinimapRegistry);
        if (PlayerView is { Exists: true } player) player.Release();
        PlayerView = null;
        if (NavMeshBuilder is LocalNavMeshBuilder localBuilder) localBuilder.Dispose();
        else Release(NavMeshBuilder);
        NavMeshBuilder = null;
        BoxNavMeshBaker.ClearSharedSources();
        for (int i = 0; i < levelLogic.Count; i++) RunLogicHook(levelLogic[i], LogicHook.Unload, 0);
        levelLogic.Clear();
        levelLogicFound = false;
        if (ObjectPool is { } pool)
        {
            pool.DestroyAll();
            pool.Root?.Destroy();
        }
        ObjectPool = null;
        EntityViewPool = Release(EntityViewPool);
        SoundSourcePool = null;
        FixedUpdateQueue = null;
        CurrentScene = null;
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneUnloading -= OnEngineSceneUnloading;
        if (Instance == this) Instance = null;
    }

    private void OnEngineSceneUnloading(string sceneName)
    {
        if (CurrentScene is { } scene && string.Equals(scene.SceneName, sceneName, StringComparison.Ordinal)) UnloadLevel();
    }

    // A part that holds resources of its own (navigation data, event subscriptions) gives them back here.
    private static T? Release<T>(T? part) where T : class
    {
        if (part is not IDisposable disposable) return null;
        try
        {
            disposable.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Level part {part.GetType().Name} failed to release");
        }
        return null;
    }
}
