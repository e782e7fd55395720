namespace Coastborne.Game.Vehicles.Radio;

public enum RadioFailureKind
{
    /// <summary>No network at all on this machine.</summary>
    NoConnection,
    /// <summary>The table holds no station.</summary>
    NoStations,
    CannotReach,
    CannotPlay,
    ConnectionLost,
}
