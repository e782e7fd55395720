using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.Settings;

/// <summary>The loaded scene's terrains and player view, found when the settings are applied.</summary>
public sealed class GraphicsSceneTargets : IGraphicsSceneTargets
{
    private GraphicsSceneTargets(IReadOnlyList<ITerrainDetailDensity> terrains, IPlayerViewCameras? playerView)
    {
        ActiveTerrains = terrains;
        PlayerView = playerView;
    }

    public IReadOnlyList<ITerrainDetailDensity> ActiveTerrains { get; }

    public IPlayerViewCameras? PlayerView { get; }

    /// <summary>
    /// What the active scenes hold now (terrains in tree order, the first player view); null when they hold neither.
    /// Both come from one walk: the island holds tens of thousands of components, and a walk for each cost milliseconds.
    /// </summary>
    public static IGraphicsSceneTargets? FromScene()
    {
        var components = SceneManager.FindAll<Component>();
        var terrains = new List<ITerrainDetailDensity>();
        IPlayerViewCameras? playerView = null;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is ITerrainDetailDensity terrain) terrains.Add(terrain);
            if (playerView is null && component is IPlayerViewCameras view) playerView = view;
        }
        return terrains.Count == 0 && playerView is null ? null : new GraphicsSceneTargets(terrains, playerView);
    }
}
