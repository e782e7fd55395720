/*
 * Names the states of a car's transmission, turn signals and hand brake.
 */
namespace Coastborne.Game.Vehicles;

public enum TransmissionState
{
    Neutral = 0,
    Drive = 1,
    Reverse = 2,
}

public enum TurnSignalState
{
    Disabled = 0,
    Left = 1,
    Right = 2,
    Both = 3,
}

/// <summary>
/// Enabled is 0, so an unset value means the brake is on.
/// </summary>
public enum HandBrakeState
{
    Enabled = 0,
    Disabled = 1,
}
