using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Island;

namespace Coastborne.App;

/// <summary>Until the real start-up lands: loads the island scene and lets it run.</summary>
internal sealed class PlaceholderBoot : IFrameRoot
{

    public void Start()
    {
        SceneManager.SceneLoaded += name => Log.Info($"Scene loaded: {name}");
        // Scenes name game components by class; touching the game assembly loads it before the scene is read.
        Log.Debug($"Game assembly {typeof(IslandSceneRoot).Assembly.GetName().Name} loaded");
        SceneManager.LoadSceneAsync(IslandSceneRoot.SceneName);
    }

    public void OnFrame(float deltaTime)
    {
    }

    public void OnFixedStep(float step)
    {
    }
}
