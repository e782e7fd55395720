namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>A node with one child; resetting it resets the child.</summary>
public abstract class DecoratorNode : BehaviourTreeNode
{
    protected DecoratorNode(string name, IBehaviourTreeNode child) : base(name) => Child = child;

    protected IBehaviourTreeNode Child { get; }

    public override void ResetState() => Child.ResetState();

    protected override int DebugChildCount => 1;

    protected override IBehaviourTreeNode DebugChild(int index) => Child;
}
