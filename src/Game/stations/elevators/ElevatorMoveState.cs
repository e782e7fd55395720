/*
 * Tells whether the car stands or which way it travels.
 */
namespace Coastborne.Game.Stations.Elevators;

public enum ElevatorMoveState
{
    Stay = 0,
    Down = 1,
    Up = 2,
}
