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

    /// <summary>What the active scenes hold now; null when they hold neither terrains nor a player view.</summary>
    public static IGraphicsSceneTargets? FromScene()
    {
        var terrains = SceneManager.FindAll<ITerrainDetailDensity>();
        var playerView = SceneManager.FindFirst<IPlayerViewCameras>();
        return terrains.Count == 0 && playerView is null ? null : new GraphicsSceneTargets(terrains, playerView);
    }
}
