/*
 * Outcomes of ActionBase; Running and Idle are exempt from its cooldown.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

public enum ActionStatus
{
    Failure = 0,
    Success = 1,
    Running = 2,
    Idle = 3,
}
