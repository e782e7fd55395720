/*
 * Tests the graph's shortest-path search in two ways: against an all-pairs table from
 * FloydWarshall on random graphs, and on small hand-made graphs where the route is known. Each
 * test makes a RoadGraph with a fixed node count, fills edges node by node with SetEdges and then
 * calls FindShortestPath, which reports the length and writes the node list into a caller's list.
 * The random test checks both length and route, since ties let several routes be right.
 */
using Coastborne.Game.Traffic.Network;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>The shortest-path search against brute force, its ties and its edge cases.</summary>
public sealed class RoadGraphSearchTests
{
    [Fact]
    public void OnFiftyRandomGraphs_TheSearchFindsTheBruteForceLength_AlongARealPath()
    {
        // The fixed seed makes a failing graph come up again on the next run. The path list is
        // shared by all searches, so stale nodes from an earlier search would show.
        var random = new Random(52);
        var path = new List<int>();
        for (int g = 0; g < 50; g++)
        {
            int n = random.Next(2, 18);
            // Targets are drawn freely, so self-loops, parallel edges, zero weights and nodes
            // without edges all occur.
            var edges = new List<GraphEdge>[n];
            for (int i = 0; i < n; i++)
            {
                edges[i] = new List<GraphEdge>();
                int count = random.Next(0, 4);
                // Whole-metre weights make equal routes common, so ties are exercised too.
                for (int e = 0; e < count; e++) edges[i].Add(new GraphEdge(random.Next(n), random.Next(0, 6)));
            }
            var graph = new RoadGraph(n);
            for (int i = 0; i < n; i++) graph.SetEdges(i, edges[i].ToArray());
            var best = FloydWarshall(edges);
            for (int s = 0; s < n; s++)
            {
                for (int t = 0; t < n; t++)
                {
                    bool found = graph.FindShortestPath(s, t, path, out float length);
                    Assert.Equal(best[s, t] < float.MaxValue, found);
                    if (!found) { Assert.Empty(path); continue; }
                    Assert.Equal(best[s, t], length, 3);
                    Assert.Equal(s, path[0]);
                    Assert.Equal(t, path[^1]);
                    // A search from a node to itself gives the node twice, with length 0.
                    if (s == t) { Assert.Equal(new[] { s, s }, path); continue; }
                    float walked = 0f;
                    // Parallel edges may join two nodes, so the cheapest counts. A step with no
                    // edge makes Min throw, which also fails the test.
                    for (int i = 0; i + 1 < path.Count; i++) walked += edges[path[i]].Where(e => e.destinationNodeIndex == path[i + 1]).Min(e => e.weight);
                    Assert.Equal(length, walked, 3);
                }
            }
        }
    }

    [Fact]
    public void OfTwoEquallyLongWays_TheOneByTheEarlierEdgeWins()
    {
        var graph = new RoadGraph(4);
        // Both ways cost 2; the edge to node 2 is listed first, so it wins although node 1 has the
        // lower index.
        graph.SetEdges(0, new[] { new GraphEdge(2, 1f), new GraphEdge(1, 1f) });
        graph.SetEdges(1, new[] { new GraphEdge(3, 1f) });
        graph.SetEdges(2, new[] { new GraphEdge(3, 1f) });
        var path = new List<int>();
        Assert.True(graph.FindShortestPath(0, 3, path, out float length));
        Assert.Equal(new[] { 0, 2, 3 }, path);
        Assert.Equal(2f, length);
    }

    [Fact]
    public void ANodeWhoseDistanceDropsLater_IsStillReachedTheShortWay()
    {
        // A long direct edge is queued first; the short detour found afterwards must win.
        var graph = new RoadGraph(4);
        graph.SetEdges(0, new[] { new GraphEdge(3, 10f), new GraphEdge(1, 1f) });
        graph.SetEdges(1, new[] { new GraphEdge(2, 1f) });
        graph.SetEdges(2, new[] { new GraphEdge(3, 1f) });
        var path = new List<int>();
        Assert.True(graph.FindShortestPath(0, 3, path, out float length));
        Assert.Equal(3f, length);
        Assert.Equal(new[] { 0, 1, 2, 3 }, path);
    }

    /// <summary>
    /// Node 3 has only an outgoing edge, so 0 cannot reach it; -1 and 9 lie outside the four nodes.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 0)]
    [InlineData(0, 9)]
    public void AnUnreachableOrUnknownNode_GivesNoPath(int from, int to)
    {
        var graph = new RoadGraph(4);
        graph.SetEdges(0, new[] { new GraphEdge(1, 1f) });
        graph.SetEdges(3, new[] { new GraphEdge(0, 1f) });
        // The leftover 7 shows that a failed search empties the list.
        var path = new List<int> { 7 };
        Assert.False(graph.FindShortestPath(from, to, path, out float length));
        Assert.Empty(path);
        Assert.Equal(0f, length);
    }

    /// <summary>
    /// Returns the shortest length for each pair, with float.MaxValue where no route exists.
    /// </summary>
    private static float[,] FloydWarshall(List<GraphEdge>[] edges)
    {
        int n = edges.Length;
        var d = new float[n, n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++) d[i, j] = i == j ? 0f : float.MaxValue;
        // The smallest of parallel edges is kept, and a self-loop leaves the diagonal at 0.
        for (int i = 0; i < n; i++)
            foreach (var e in edges[i]) d[i, e.destinationNodeIndex] = MathF.Min(d[i, e.destinationNodeIndex], i == e.destinationNodeIndex ? 0f : e.weight);
        // The middle node k must be the outer loop: after its pass, d holds the best lengths using
        // only nodes 0 to k in between.
        for (int k = 0; k < n; k++)
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                    if (d[i, k] < float.MaxValue && d[k, j] < float.MaxValue && d[i, k] + d[k, j] < d[i, j]) d[i, j] = d[i, k] + d[k, j];
        return d;
    }
}
