/*
 * Phases that InGameEvent.Tick switches on to choose which timers advance.
 */
namespace Coastborne.Game.Entities.Events;

public enum EventState
{
    Starting = 0,
    InProgress = 1,
    Wait = 2,
    Disabled = 3,
}
