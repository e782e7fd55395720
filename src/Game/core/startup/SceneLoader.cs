using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Core.Startup;

/// <summary>Loads a scene by name in single mode and, once it is loaded, posts its record as "OnSceneLoaded".</summary>
public sealed class SceneLoader
{
    public const string OnSceneLoaded = MessageNames.SceneLoading.OnSceneLoaded;
    public const string MissingSceneDataMessage = "ModelsData does not contain scene data of scene name: ";

    private readonly EventBus events;

    public SceneLoader(EventBus events)
    {
        this.events = events;
        SceneManager.SceneLoaded += OnEngineSceneLoaded;
    }

    public SceneLoadOperation? CurrentOperation { get; private set; }

    public void LoadScene(string name) => CurrentOperation = SceneManager.LoadSceneAsync(name);

    /// <summary>The engine's event outlives this loader; a test host that throws the game away unhooks it.</summary>
    internal void Detach() => SceneManager.SceneLoaded -= OnEngineSceneLoaded;

    private void OnEngineSceneLoaded(string name)
    {
        if (!GameDataModel.Scenes.TryGetValue(name, out var scene))
        {
            Log.Error(MissingSceneDataMessage + name);
            return;
        }
        events.Publish(Topic.SceneLoading, OnSceneLoaded, scene);
    }
}
