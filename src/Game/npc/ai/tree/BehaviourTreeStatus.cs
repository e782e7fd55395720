/*
 * The answer to a tick; Running makes composites resume at the same child.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public enum BehaviourTreeStatus
{
    Success = 0,
    Failure = 1,
    Running = 2,
}
