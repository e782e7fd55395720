/*
 * Converts road graphs between three forms: the baker's edge arrays, the JSON table and the
 * searchable RoadGraph. Write and ParseGraph are the two directions of the JSON form, and FromBake
 * skips JSON altogether. FindDifference checks a parsed table against a fresh bake, and depends on
 * edge order surviving the round trip.
 */
using System.Globalization;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Traffic.Network;

/// <summary>"RoadNetworkGraphData.json": both graphs' nodes and directed, weighted edges.</summary>
public static class RoadGraphTable
{
    public const string VehicleGraphKey = "vehicle_graph";
    public const string PedestrianGraphKey = "pedestrian_graph";
    /// <summary>
    /// Far wider than the error from writing weights with three decimals, which is about 0.0005, so
    /// rounding by itself does not count as a difference.
    /// </summary>
    public const float WeightTolerance = 0.01f;
    public const string FileName = "RoadNetworkGraphData.json";

    public static RoadGraph ParseGraph(JsonNode? graph)
    {
        // A missing or non-object graph becomes one without nodes, in which a path search finds
        // nothing.
        if (graph is null || !graph.IsObject) return new RoadGraph(0);
        var parsed = new RoadGraph(graph.GetInt("node_count", 0));
        foreach (var entry in graph.GetArray("edges"))
        {
            var list = entry.GetArray("node_edges");
            var edges = new GraphEdge[list.Count];
            for (int i = 0; i < list.Count; i++) edges[i] = new GraphEdge(list[i].GetInt("index", 0), list[i].GetFloat("weight", 0f));
            // SetEdges ignores a node number outside the graph, and if two entries name the same
            // node the later one replaces the earlier.
            parsed.SetEdges(entry.GetInt("index", 0), edges);
        }
        return parsed;
    }

    public static JsonNode Write(RoadNetworkBake bake)
    {
        var root = JsonNode.NewObject();
        root.Add(VehicleGraphKey, WriteGraph(bake.VehicleGraph));
        root.Add(PedestrianGraphKey, WriteGraph(bake.PedestrianGraph));
        return root;
    }

    private static JsonNode WriteGraph(GraphEdge[][] graph)
    {
        var node = JsonNode.NewObject();
        node.Add("node_count", graph.Length);
        var edges = JsonNode.NewArray();
        for (int i = 0; i < graph.Length; i++)
        {
            // Nodes without edges are left out to keep the table short; node_count still covers
            // them, so they come back as nodes with null edges.
            if (graph[i] is not { Length: > 0 } list) continue;
            var entry = JsonNode.NewObject();
            entry.Add("index", i);
            var nodeEdges = JsonNode.NewArray();
            foreach (var edge in list)
            {
                var e = JsonNode.NewObject();
                e.Add("index", edge.destinationNodeIndex);
                e.Add("weight", MathF.Round(edge.weight, 3));
                nodeEdges.Add(e);
            }
            entry.Add("node_edges", nodeEdges);
            edges.Add(entry);
        }
        node.Add("edges", edges);
        return node;
    }

    /// <summary>Null when the table's graph has the bake's nodes and edges (weights within 0.01 m), else what differs first.</summary>
    public static string? FindDifference(RoadGraph table, GraphEdge[][] baked)
    {
        if (table.NodeCount != baked.Length)
            return string.Format(CultureInfo.InvariantCulture, "{0} nodes, the bake has {1}", table.NodeCount, baked.Length);
        for (int node = 0; node < baked.Length; node++)
        {
            // Null and empty count as the same, because the writer drops empty nodes and the
            // parser leaves them null.
            var expected = baked[node] ?? Array.Empty<GraphEdge>();
            var found = table.GetEdges(node) ?? Array.Empty<GraphEdge>();
            if (found.Length != expected.Length)
                return string.Format(CultureInfo.InvariantCulture, "node {0} has {1} edges, the bake has {2}", node, found.Length, expected.Length);
            for (int i = 0; i < expected.Length; i++)
            {
                // Edges are compared position by position, so the same edges in another order are
                // reported as a difference.
                if (found[i].destinationNodeIndex != expected[i].destinationNodeIndex || MathF.Abs(found[i].weight - expected[i].weight) > WeightTolerance)
                    return string.Format(CultureInfo.InvariantCulture, "node {0} edge {1} goes to {2} over {3:0.00} m, the bake to {4} over {5:0.00} m",
                        node, i, found[i].destinationNodeIndex, found[i].weight, expected[i].destinationNodeIndex, expected[i].weight);
            }
        }
        return null;
    }

    public static RoadGraph FromBake(GraphEdge[][] baked)
    {
        var graph = new RoadGraph(baked.Length);
        // The graph keeps the bake's own arrays rather than copies, so a later change to an
        // array's elements shows up in both.
        for (int i = 0; i < baked.Length; i++)
            if (baked[i] is { } edges) graph.SetEdges(i, edges);
        return graph;
    }
}
