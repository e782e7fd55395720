namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>
/// A selector or sequence: ticks children from the remembered one, moving on in the same frame while a child gives
/// <see cref="ContinueStatus"/>; back to the first child after any result but running.
/// </summary>
public abstract class CompositeNode : BehaviourTreeNode, IParentBehaviourTreeNode
{
    private readonly List<IBehaviourTreeNode> children = [];
    private int index;

    protected CompositeNode(string name, IBehaviourTreeNode[]? children) : base(name)
    {
        if (children != null) this.children.AddRange(children);
    }

    /// <summary>The child result that moves on to the next child; past the last child it is the result.</summary>
    protected abstract BehaviourTreeStatus ContinueStatus { get; }

    public int RememberedIndex => index;

    public void AddChild(IBehaviourTreeNode node) => children.Add(node);

    public override void ResetState()
    {
        if (index < children.Count) children[index].ResetState();
        index = 0;
    }

    protected override BehaviourTreeStatus OnTick(float delta)
    {
        var result = ContinueStatus;
        while (index < children.Count)
        {
            var status = children[index].Tick(delta);
            if (status != ContinueStatus)
            {
                result = status;
                break;
            }
            index++;
        }
        if (result != BehaviourTreeStatus.Running) index = 0;
        return result;
    }

    protected override int DebugChildCount => children.Count;

    protected override IBehaviourTreeNode DebugChild(int i) => children[i];
}
