using Coastborne.Game.Npc.Ai.Debug;

namespace Coastborne.Game.Npc.Ai.Tree;

/// <summary>
/// The shared part of every node: its name, its debug graph node once registered, and the status report a tick
/// makes to it. Subclasses give their own tick, their children for the graph and the class name of their title.
/// </summary>
public abstract class BehaviourTreeNode : IBehaviourTreeNode
{
    private readonly string name;

    protected BehaviourTreeNode(string name) => this.name = name;

    public BehaviourTreeGraphNode? DebugNode { get; private set; }

    public virtual BehaviourTreeStatus Tick(float delta)
    {
        var status = OnTick(delta);
        DebugNode?.SetStatus(status);
        return status;
    }

    public virtual void ResetState()
    {
    }

    public string GetName() => name;

    public virtual BehaviourTreeGraphNode GetDebugNode(int layer)
    {
        var node = BehaviourTreeGraph.GetInstance().AddNode(layer, DebugTitle());
        DebugNode = node;
        for (int i = 0; i < DebugChildCount; i++)
            BehaviourTreeGraph.GetInstance().Connect(node, DebugChild(i).GetDebugNode(layer + 1));
        return node;
    }

    protected abstract BehaviourTreeStatus OnTick(float delta);

    protected virtual string DebugTitle() => name + "\n(" + GetType().Name.Split('`')[0] + ")";

    protected virtual int DebugChildCount => 0;

    protected virtual IBehaviourTreeNode DebugChild(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    protected void AttachDebugNode(BehaviourTreeGraphNode node) => DebugNode = node;
}
