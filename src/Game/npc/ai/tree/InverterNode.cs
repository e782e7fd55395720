/*
 * Swaps the child's success and failure; Running passes through, since an unfinished child has no
 * result to swap yet.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public sealed class InverterNode(string name, IBehaviourTreeNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus OnTick(float delta) => Child.Tick(delta) switch
    {
        BehaviourTreeStatus.Success => BehaviourTreeStatus.Failure,
        BehaviourTreeStatus.Failure => BehaviourTreeStatus.Success,
        _ => BehaviourTreeStatus.Running,
    };
}
