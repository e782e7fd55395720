namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>The first child that does not fail decides.</summary>
public sealed class SelectorNode(string name, params IBehaviourTreeNode[] children) : CompositeNode(name, children)
{
    protected override BehaviourTreeStatus ContinueStatus => BehaviourTreeStatus.Failure;
}
