using Coastborne.Game.Npc.Ai.Debug;

namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>
/// The top of a tree: ticks its children in order while they succeed and always answers success; the status it
/// stopped at goes to its debug node.
/// </summary>
public sealed class RootNode : BehaviourTreeNode, IParentBehaviourTreeNode
{
    public const string RootName = "_root";

    private readonly List<IBehaviourTreeNode> children = [];
    private readonly BehaviourTree owner;

    public RootNode(BehaviourTree owner) : base(RootName) => this.owner = owner;

    public int ChildCount => children.Count;

    public void AddChild(IBehaviourTreeNode node) => children.Add(node);

    /// <summary>Resets every child of that name, or every child for null.</summary>
    public void ResetChildren(string? name)
    {
        foreach (var child in children)
        {
            if (name is null || string.Equals(child.GetName(), name, StringComparison.Ordinal)) child.ResetState();
        }
        BehaviourTreeGraph.GetInstance().ResetStates(owner);
    }

    protected override BehaviourTreeStatus OnTick(float delta)
    {
        var status = BehaviourTreeStatus.Success;
        foreach (var child in children)
        {
            status = child.Tick(delta);
            if (status != BehaviourTreeStatus.Success) break;
        }
        DebugNode?.SetStatus(status);
        if (status != BehaviourTreeStatus.Running) BehaviourTreeGraph.GetInstance().ResetStates(owner);
        return BehaviourTreeStatus.Success;
    }

    // The base reports the returned status; the root has reported the one it stopped at already.
    public override BehaviourTreeStatus Tick(float delta) => OnTick(delta);

    protected override string DebugTitle() => RootName;

    protected override int DebugChildCount => children.Count;

    protected override IBehaviourTreeNode DebugChild(int index) => children[index];
}
