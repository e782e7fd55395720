using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Level;

/// <summary>Base of the level-wide logic placed in a scene; the level manager calls its hooks in list order.</summary>
public abstract class LevelLogicPreplacedController : Component
{
    /// <summary>The level's services exist; the scene save is not restored yet.</summary>
    public void LevelInit() => OnLevelInit();

    /// <summary>The scene's entities have been restored.</summary>
    public void LevelStart() => OnLevelStart();

    /// <summary>Real seconds since the scene was last saved; only for a scene that had a save.</summary>
    public void OfflineTime(double seconds) => OnOfflineTime(seconds);

    /// <summary>Writes own state into the preplaced-logic storage.</summary>
    public void SaveState() => OnSave();

    public void UpdateLogic(float deltaTime) => OnUpdate(deltaTime);

    public void LevelUnload() => OnLevelUnload();

    protected virtual void OnLevelInit()
    {
    }

    protected virtual void OnLevelStart()
    {
    }

    protected virtual void OnOfflineTime(double seconds)
    {
    }

    protected virtual void OnSave()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnLevelUnload()
    {
    }
}
