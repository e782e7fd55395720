using Coastborne.Engine.Resources;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;

namespace Coastborne.Engine.Scene;

/// <summary>
/// The loaded scenes and scene loading. Loads run in single mode over a few frames, driven by the frame driver:
/// read and check the scene, then replace every object not marked to survive, then announce the new scene.
/// </summary>
public static class SceneManager
{
    public const string DefaultSceneName = "Untitled";
    public const string SurvivorSceneName = "SurvivesSceneLoad";
    public const string SceneFolder = "scenes";

    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static readonly Queue<SceneLoadOperation> PendingLoads = new();

    public static GameScene ActiveScene { get; private set; } = new(DefaultSceneName);

    /// <summary>Holds the root objects that stay across scene loads.</summary>
    public static GameScene SurvivorScene { get; private set; } = new(SurvivorSceneName);

    /// <summary>Raised on the main thread with the scene's name once its objects exist.</summary>
    public static event Action<string>? SceneLoaded;

    /// <summary>Raised with the active scene's name just before its objects are destroyed, by a load or an unload.</summary>
    public static event Action<string>? SceneUnloading;

    /// <summary>Builds the scene <paramref name="name"/> in code instead of from its file; a builder wins over a file.</summary>
    public static void RegisterBuilder(string name, Action build) => Builders[name] = build;

    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        PendingLoads.Enqueue(operation);
        return operation;
    }

    /// <summary>Appends the <typeparamref name="T"/> components of every loaded scene (active and enabled ones unless asked).</summary>
    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        int first = results.Count;
        ActiveScene.FindAll(results, includeInactive);
        SurvivorScene.FindAll(results, includeInactive);
        if (includeInactive) return;
        for (int i = results.Count - 1; i >= first; i--)
            if (results[i] is Component { IsActiveAndEnabled: false }) results.RemoveAt(i);
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>The first that <see cref="FindAll{T}(List{T}, bool)"/> would list; the walk stops where it is found.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        ActiveScene.FindFirst<T>(includeInactive) ?? SurvivorScene.FindFirst<T>(includeInactive);

    /// <summary>The first active object with this name, searching every loaded scene depth first; null when there is none.</summary>
    public static SceneObject? FindObject(string name)
    {
        var roots = ActiveScene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i], name);
            if (found is not null) return found;
        }
        roots = SurvivorScene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i], name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject candidate, string name)
    {
        if (!candidate.ActiveSelf) return null;
        if (string.Equals(candidate.Name, name, StringComparison.Ordinal)) return candidate;
        var transform = candidate.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = FindActive(transform.GetChild(i).SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Reads and checks a scene file without loading it (for content checks); throws <see cref="TemplateException"/>.</summary>
    public static void Validate(string name)
    {
        if (Builders.ContainsKey(name)) return;
        string source = $"{SceneFolder}/{name}.json";
        string text = Resources.Resources.LoadText($"{SceneFolder}/{name}") ?? throw new TemplateException($"Scene \"{name}\" not found ({source})");
        TemplateParser.ParseScene(text, source);
    }

    /// <summary>Advances the load at the head of the queue by one stage; called once per frame.</summary>
    internal static void StepLoading()
    {
        if (PendingLoads.Count == 0) return;
        var operation = PendingLoads.Peek();
        switch (operation.Stage)
        {
            case 0:
                operation.Definition = FindDefinition(operation);
                if (operation.Definition is null)
                {
                    Finish(operation);
                    return;
                }
                operation.Progress = 0.5f;
                break;
            case 1:
                ReplaceActiveScene(operation);
                operation.Progress = 0.9f;
                break;
            default:
                operation.Progress = 1f;
                Finish(operation);
                RaiseLoaded(operation.SceneName);
                return;
        }
        operation.Stage++;
    }

    private static SceneDefinition? FindDefinition(SceneLoadOperation operation)
    {
        string name = operation.SceneName;
        if (Builders.TryGetValue(name, out var build)) return new SceneDefinition(build);
        string source = $"{SceneFolder}/{name}.json";
        string? text = Resources.Resources.LoadText($"{SceneFolder}/{name}");
        if (text is null)
        {
            operation.Error = $"Scene \"{name}\" not found ({source})";
            Log.Error(operation.Error);
            return null;
        }
        try
        {
            return new SceneDefinition(TemplateParser.ParseScene(text, source), source);
        }
        catch (TemplateException exception)
        {
            operation.Error = exception.Message;
            Log.Error($"Scene \"{name}\" not loaded: {exception.Message}");
            return null;
        }
    }

    /// <summary>Destroys the active scene's objects now and leaves an empty scene active; survivors stay.</summary>
    public static void UnloadActiveScene()
    {
        DestroyActiveScene();
        ActiveScene = new GameScene(DefaultSceneName);
    }

    private static void DestroyActiveScene()
    {
        RaiseSceneEvent(SceneUnloading, ActiveScene.Name, "unloading");
        ActiveScene.DestroyAll();
    }

    private static void ReplaceActiveScene(SceneLoadOperation operation)
    {
        DestroyActiveScene();
        ActiveScene = new GameScene(operation.SceneName);
        try
        {
            operation.Definition!.Build();
        }
        catch (Exception exception)
        {
            operation.Error = exception.Message;
            Log.Exception(exception, $"Scene \"{operation.SceneName}\" built partly");
        }
    }

    private static void Finish(SceneLoadOperation operation)
    {
        operation.IsDone = true;
        operation.Definition = null;
        PendingLoads.Dequeue();
    }

    private static void RaiseLoaded(string name) => RaiseSceneEvent(SceneLoaded, name, "loaded");

    private static void RaiseSceneEvent(Action<string>? handlers, string name, string what)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<string>)handler)(name);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Scene {what} handler for \"{name}\"");
            }
        }
    }

    internal static void ResetForTests()
    {
        Builders.Clear();
        PendingLoads.Clear();
        SceneLoaded = null;
        SceneUnloading = null;
        ActiveScene = new GameScene(DefaultSceneName);
        SurvivorScene = new GameScene(SurvivorSceneName);
    }
}
