using System.Numerics;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Ai.Debug;

/// <summary>
/// The developer view's graph of one behaviour tree: nodes laid out by depth whose states follow what the tree
/// reports while it runs. Empty until a viewer registers a tree.
/// </summary>
public sealed class BehaviourTreeGraph
{
    public const float NodeWidth = 250f;
    public const float NodeHeight = 60f;
    public const float LayerSpacing = 500f;
    public const float RowSpacing = 80f;

    private static BehaviourTreeGraph? instance;

    private readonly List<BehaviourTreeGraphNode> nodes = [];
    private readonly List<BehaviourTreeGraphLink> links = [];
    private BehaviourTree? owner;

    public static BehaviourTreeGraph GetInstance() => instance ??= new BehaviourTreeGraph();

    public IReadOnlyList<BehaviourTreeGraphNode> Nodes => nodes;

    public IReadOnlyList<BehaviourTreeGraphLink> Links => links;

    public BehaviourTree? GetOwner() => owner;

    public void SetOwner(BehaviourTree? tree) => owner = tree;

    public BehaviourTreeGraphNode AddNode(int layer, string title)
    {
        var node = new BehaviourTreeGraphNode(Vector2.Zero, NodeWidth, NodeHeight) { Title = title, Layer = layer };
        nodes.Add(node);
        return node;
    }

    public void Connect(BehaviourTreeGraphNode parent, BehaviourTreeGraphNode child) => links.Add(new BehaviourTreeGraphLink(child.InPort, parent.OutPort));

    public void Clear()
    {
        nodes.Clear();
        links.Clear();
    }

    /// <summary>The i-th node of each layer, in list order, goes to (layer × 500, i × 80).</summary>
    public void Layout()
    {
        var rows = new Dictionary<int, int>();
        foreach (var node in nodes)
        {
            int row = rows.GetValueOrDefault(node.Layer);
            node.SetPosition(new Vector2(node.Layer * LayerSpacing, row * RowSpacing));
            rows[node.Layer] = row + 1;
        }
    }

    public void ResetStates(BehaviourTree tree)
    {
        if (owner is null || !ReferenceEquals(owner, tree)) return;
        foreach (var node in nodes) node.ResetState();
    }

    internal static void ResetForTests() => instance = null;
}
