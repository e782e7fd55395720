namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>Fails at the first callback that answers false; succeeds when all hold, or when there are none.</summary>
public sealed class ConditionNode(string name, params Func<bool>[] conditions) : BehaviourTreeNode(name)
{
    protected override BehaviourTreeStatus OnTick(float delta)
    {
        foreach (var condition in conditions)
        {
            if (!condition()) return BehaviourTreeStatus.Failure;
        }
        return BehaviourTreeStatus.Success;
    }
}
