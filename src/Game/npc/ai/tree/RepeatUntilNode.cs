namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>While the child runs, running; afterwards the callback decides what the child's result means.</summary>
public sealed class RepeatUntilNode(string name, IBehaviourTreeNode child, Func<BehaviourTreeStatus, BehaviourTreeStatus> decide)
    : DecoratorNode(name, child)
{
    protected override BehaviourTreeStatus OnTick(float delta)
    {
        var status = Child.Tick(delta);
        return status == BehaviourTreeStatus.Running ? status : decide(status);
    }
}
