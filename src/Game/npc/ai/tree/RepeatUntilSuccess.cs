/*
 * Ticks the child once per tick and turns its failure into Running, so it is tried again next
 * tick.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public sealed class RepeatUntilSuccess(string name, IBehaviourTreeNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus OnTick(float delta) =>
        Child.Tick(delta) == BehaviourTreeStatus.Success ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
