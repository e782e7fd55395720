/*
 * Phases of the body, read to ignore repeated hits and to time recovery.
 */
namespace Coastborne.Game.Traffic.People;

public enum RagdollState
{
    Animated = 0,
    Ragdolled = 1,
    StandUp = 2,
}
