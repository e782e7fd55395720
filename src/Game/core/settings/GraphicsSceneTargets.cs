using Coastborne.Game.Entities.Level;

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
    /// The terrains and the first player view on active objects of the loaded scenes now; null when there are neither.
    /// Every terrain gets the same density, so their order does not matter. Both kinds join their member lists as they
    /// are made, so applying the settings when a location loads does not walk the island's components.
    /// </summary>
    public static IGraphicsSceneTargets? FromScene()
    {
        var terrains = SceneMembers<ITerrainDetailDensity>.FindAll();
        var playerView = SceneMembers<IPlayerViewCameras>.FindFirst();
        return terrains.Count == 0 && playerView is null ? null : new GraphicsSceneTargets(terrains, playerView);
    }
}
