using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Building.Plots;

/// <summary>A piece with placers for doors, windows and cabins, registered with its plot while it stands there.</summary>
public interface IPlacerHost
{
    /// <summary>Shows the markers of its free placers of that type and hides the others.</summary>
    void ShowHostPlacers(PlacerType type);

    void HideHostPlacers();
}
