namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>The first child that does not succeed decides.</summary>
public sealed class SequenceNode(string name, params IBehaviourTreeNode[] children) : CompositeNode(name, children)
{
    protected override BehaviourTreeStatus ContinueStatus => BehaviourTreeStatus.Success;
}
