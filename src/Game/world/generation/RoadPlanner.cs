/*
 * Builds a road in two steps: Route lays out flat points by interpolating bearing and inland
 * distance around the island, and AddRoad gives them smoothed heights and threads them into the
 * street graph. Both end nodes must already be in the graph, because their positions fix where the
 * road starts and stops.
 */
using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>Joins settlements by country roads that follow the island round, swinging inland between them.</summary>
public sealed class RoadPlanner
{
    public const float RoadWidth = 9f;
    private const float PointSpacing = 32f;
    private const float InlandSwing = 60f;
    private readonly IslandShape island;

    public RoadPlanner(IslandShape island)
    {
        this.island = island;
    }

    /// <summary>The road's ground points from one street node to another (both ends included).</summary>
    public List<Vector2> Route(Vector3 from, Vector3 to)
    {
        Vector2 start = SegmentMath.Flat(from);
        Vector2 end = SegmentMath.Flat(to);
        float bearingFrom = island.BearingOf(start);
        // Wrapping picks the shorter way round: from 350 to 10 degrees the raw difference of -340
        // becomes +20.
        float turn = WrapRadians(island.BearingOf(end) - bearingFrom);
        float inlandFrom = island.InlandDistance(start);
        float inlandTo = island.InlandDistance(end);
        float roughLength = MathF.Abs(turn) * island.BaseRadius;
        // At least two segments, so even nodes at nearly the same bearing get one point between
        // them.
        int segments = Math.Max(2, (int)MathF.Ceiling(roughLength / PointSpacing));
        var points = new List<Vector2>(segments + 1) { start };
        for (int i = 1; i < segments; i++)
        {
            float t = i / (float)segments;
            // The sine is 0 at both ends and 1 halfway, so the swing fades out at the nodes; from
            // 40 to 80 inland, the midpoint lies at 60 + 60 = 120.
            float inland = inlandFrom + (inlandTo - inlandFrom) * t + InlandSwing * MathF.Sin(MathF.PI * t);
            points.Add(island.PointAt(bearingFrom + turn * t, inland));
        }

        points.Add(end);
        return points;
    }

    /// <summary>Adds the road to the graph between two existing nodes and returns its graded centre line.</summary>
    public List<Vector3> AddRoad(StableIds ids, StreetGraph streets, int fromNode, int toNode, HeightSampler ground)
    {
        var route = Route(streets.Nodes[fromNode].Position, streets.Nodes[toNode].Position);
        float floor = IslandDimensions.WaterLevel + IslandDimensions.BeachRise;
        var line = LineProfile.Smoothed(route, ground, closed: false, passes: 20, floor, pinEnds: true);
        // Smoothing pins the ends to the ground height, which may differ from the node's, so the
        // exact node positions replace them.
        line[0] = streets.Nodes[fromNode].Position;
        line[^1] = streets.Nodes[toNode].Position;
        int previous = fromNode;
        for (int i = 1; i < line.Count; i++)
        {
            // The last point reuses the existing end node; the points between become new nodes.
            int current = i == line.Count - 1 ? toNode : streets.AddNode(ids, line[i]);
            streets.AddEdge(ids, previous, current, StreetKind.Road, RoadWidth);
            previous = current;
        }

        return line;
    }

    public static float WrapRadians(float angle)
    {
        while (angle > MathF.PI) angle -= 2f * MathF.PI;
        while (angle < -MathF.PI) angle += 2f * MathF.PI;
        return angle;
    }
}
