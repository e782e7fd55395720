using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Every street and road of the island as one undirected graph; the traffic and road network read it.</summary>
public sealed class StreetGraph
{
    private readonly List<StreetNode> nodes = new();
    private readonly List<StreetEdge> edges = new();
    private readonly List<List<int>> edgesOfNode = new();

    public IReadOnlyList<StreetNode> Nodes => nodes;

    public IReadOnlyList<StreetEdge> Edges => edges;

    /// <summary>Indices of the edges that touch a node.</summary>
    public IReadOnlyList<int> EdgesOf(int nodeIndex) => edgesOfNode[nodeIndex];

    public int AddNode(StableIds ids, Vector3 position)
    {
        int index = nodes.Count;
        nodes.Add(new StreetNode(ids.Next(LayoutTemplates.StreetNode), index, position));
        edgesOfNode.Add(new List<int>());
        return index;
    }

    public StreetEdge AddEdge(StableIds ids, int from, int to, StreetKind kind, float width)
    {
        if (from == to) throw new ArgumentException($"A street cannot start and end at node {from}");
        var edge = new StreetEdge(ids.Next(LayoutTemplates.Street), from, to, kind, width);
        edgesOfNode[from].Add(edges.Count);
        edgesOfNode[to].Add(edges.Count);
        edges.Add(edge);
        return edge;
    }

    /// <summary>The node at the other end of an edge.</summary>
    public int OtherEnd(StreetEdge edge, int nodeIndex) => edge.FromNode == nodeIndex ? edge.ToNode : edge.FromNode;

    /// <summary>Every node reachable from the given one, including it.</summary>
    public HashSet<int> ReachableFrom(int start)
    {
        var seen = new HashSet<int> { start };
        var pending = new Stack<int>();
        pending.Push(start);
        while (pending.Count > 0)
        {
            int node = pending.Pop();
            foreach (int edgeIndex in edgesOfNode[node])
            {
                int next = OtherEnd(edges[edgeIndex], node);
                if (seen.Add(next)) pending.Push(next);
            }
        }

        return seen;
    }
}
