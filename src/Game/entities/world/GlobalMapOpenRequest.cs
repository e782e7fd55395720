namespace Coastborne.Game.Entities.World;

/// <summary>Why the map was opened (a payphone's taxi, a job's target), with the marker layers to show.</summary>
public class GlobalMapOpenRequest
{
    /// <summary>Localisation key of the reason, shown by the map screen; empty for none.</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>Layer flags to add to the shown markers; 0 for none.</summary>
    public int MarkerLayer { get; init; }

    /// <summary>What the opener needs back when the map closes.</summary>
    public object? Payload { get; init; }
}
