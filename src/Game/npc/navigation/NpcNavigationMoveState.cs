/*
 * Names the three results a navigation move can have, each with a fixed number.
 */
namespace Coastborne.Game.Npc.Navigation;

public enum NpcNavigationMoveState
{
    TargetReached = 0,
    TargetNotReached = 1,
    InWay = 2,
}
