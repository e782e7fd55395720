/*
 * Turns a child's failure into success, so a sequence goes on past it; Running still passes
 * through unchanged.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public sealed class ForceSuccessNode(string name, IBehaviourTreeNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus OnTick(float delta) =>
        Child.Tick(delta) == BehaviourTreeStatus.Running ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Success;
}
