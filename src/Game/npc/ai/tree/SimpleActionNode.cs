/*
 * Wraps a delegate as a tree leaf whose tick ignores delta.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public sealed class SimpleActionNode(string name, Func<BehaviourTreeStatus> action) : BehaviourTreeNode(name)
{
    protected override BehaviourTreeStatus OnTick(float delta) => action();
}
