namespace Coastborne.Game.Entities.World;

/// <summary>A request to open the global map, such as the payphone's, with the marker layers to show.</summary>
public class GlobalMapOpenRequest
{
    /// <summary>Layer flags to add to the shown markers; 0 for none.</summary>
    public int MarkerLayer { get; init; }
}
