namespace Coastborne.Game.Entities.Level;

/// <summary>Starts loading a scene; the loader posts "OnSceneLoaded" with the scene's record on the event bus when it is ready.</summary>
public interface ILevelSceneLoader
{
    void LoadScene(string sceneName);
}
