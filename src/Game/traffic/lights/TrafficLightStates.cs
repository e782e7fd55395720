/*
 * Numbers the phases of a junction hub and of a single light explicitly, so reordering members
 * leaves their values alone.
 */
namespace Coastborne.Game.Traffic.Lights;

public enum TrafficLightHubState
{
    Disabled = 0,
    Move = 1,
    MoveEnding = 2,
    StopAll = 3,
}

public enum TrafficLightState
{
    Disabled = 0,
    CanMove = 1,
    PrepareToStop = 2,
    Stop = 3,
}
