/*
 * Names the phases of a cabin's trip; resting in Idle means open doors.
 */
namespace Coastborne.Game.Stations.Elevators.House;

public enum ElevatorState
{
    Idle = 0,
    DoorClosing = 1,
    Move = 2,
    DoorOpening = 3,
}
