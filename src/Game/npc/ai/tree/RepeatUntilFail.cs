/*
 * Ticks the child once per tick and answers Running even when it succeeds; the child's failure
 * ends the loop as Success.
 */
namespace Coastborne.Game.Npc.Ai.Tree;

public sealed class RepeatUntilFail(string name, IBehaviourTreeNode child) : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus OnTick(float delta) =>
        Child.Tick(delta) == BehaviourTreeStatus.Failure ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
}
