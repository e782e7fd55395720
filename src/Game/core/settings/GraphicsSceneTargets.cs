using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Settings;

/// <summary>The loaded scene's terrains and player view, found when the settings are applied.</summary>
public sealed class GraphicsSceneTargets : IGraphicsSceneTargets
{
    // The terrains and player views join as they wake and leave as they go, so applying the settings when a location
    // loads does not walk the island's tens of thousands of components (two walks cost some 20 ms there).
    private static readonly List<Component> Joined = new();

    private GraphicsSceneTargets(IReadOnlyList<ITerrainDetailDensity> terrains, IPlayerViewCameras? playerView)
    {
        ActiveTerrains = terrains;
        PlayerView = playerView;
    }

    public IReadOnlyList<ITerrainDetailDensity> ActiveTerrains { get; }

    public IPlayerViewCameras? PlayerView { get; }

    /// <summary>A terrain or player view makes itself known when it wakes.</summary>
    public static void Join(Component component)
    {
        lock (Joined)
        {
            if (!Joined.Contains(component)) Joined.Add(component);
        }
    }

    public static void Leave(Component component)
    {
        lock (Joined) Joined.Remove(component);
    }

    internal static void ResetForTests()
    {
        lock (Joined) Joined.Clear();
    }

    /// <summary>
    /// The terrains and the first player view on active objects of the loaded scenes now; null when there are neither.
    /// Every terrain gets the same density, so their order does not matter.
    /// </summary>
    public static IGraphicsSceneTargets? FromScene()
    {
        var terrains = new List<ITerrainDetailDensity>();
        IPlayerViewCameras? playerView = null;
        lock (Joined)
        {
            // One destroyed without its OnDestroy (never woken, or torn down with its scene) is dropped here.
            Joined.RemoveAll(static component => component.IsDestroyed);
            foreach (var component in Joined)
            {
                if (!InLoadedScene(component)) continue;
                if (component is ITerrainDetailDensity terrain) terrains.Add(terrain);
                if (playerView is null && component is IPlayerViewCameras view) playerView = view;
            }
        }
        return terrains.Count == 0 && playerView is null ? null : new GraphicsSceneTargets(terrains, playerView);
    }

    private static bool InLoadedScene(Component component)
    {
        var sceneObject = component.SceneObject;
        if (!sceneObject.ActiveInHierarchy) return false;
        var scene = sceneObject.Scene;
        return scene is not null && (scene == SceneManager.ActiveScene || scene == SceneManager.SurvivorScene);
    }
}
