namespace Coastborne.Game.Core.Settings;

/// <summary>What of the loaded level the graphics settings apply to.</summary>
public interface IGraphicsSceneTargets
{
    IReadOnlyList<ITerrainDetailDensity> ActiveTerrains { get; }

    /// <summary>The level manager's player view, or null before a level has one.</summary>
    IPlayerViewCameras? PlayerView { get; }
}
