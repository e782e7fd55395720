/*
 * Progress of a walker's agent, by which the walk state waits, fails or advances.
 */
namespace Coastborne.Game.Traffic.People;

public enum MoveState
{
    TargetReached = 0,
    TargetNotReached = 1,
    LookAtTarget = 2,
    InWay = 3,
}
