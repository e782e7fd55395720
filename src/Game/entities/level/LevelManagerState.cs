namespace Coastborne.Game.Entities.Level;

public enum LevelManagerState
{
    Disabled = 0,
    SceneLoading = 1,
    SceneLoaded = 2,
    /// <summary>The level start has finished; only now do the level's ticks run.</summary>
    SceneInitialized = 3,
}
