/*
 * Gives keys and panel events one shared vocabulary, so a proxy's OnButton can switch on the same
 * value whichever input it came from and pass over the types it does not handle.
 */
namespace Coastborne.Game.Vehicles.Input;

/// <summary>A car-control button: the payload of the driving widgets' button events.</summary>
public enum PlayerCarInputButtonType
{
    /// <summary>
    /// Zero is also the enum's default, so an unset payload reads as Exit.
    /// </summary>
    Exit = 0,
    SwitchHeadlights = 1,
    ForwardMove = 2,
    PedalBrake = 3,
    BackwardMove = 4,
    LeftTurn = 5,
    RightTurn = 6,
    HandBrake = 7,
    Refuel = 8,
    StartStopEngine = 9,
    SwitchLeftTurnSignal = 10,
    SwitchEmergencyStopSignal = 11,
    SwitchRightTurnSignal = 12,
    CarSignal = 13,
    RadioOnOff = 14,
    RadioNextStation = 15,
    RadioPrevStation = 16,
    TransmissionStateReverse = 17,
    TransmissionStateNeutral = 18,
    TransmissionStateDrive = 19,
    WaterGunSwitch = 20,
    WaterGunTurnLeft = 21,
    WaterGunTurnRight = 22,
    WaterGunTurnUp = 23,
    WaterGunTurnDown = 24,
    EmergencyLightningSwitch = 25,
    TryCollectGarbage = 26,
    TryUnloadGarbage = 27,
}
