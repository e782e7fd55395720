using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Lays the landing road in the start's frame (metres left of and ahead of the start as a new player faces): from
/// the bay along the beach, seaward of the hut pad, to a right-angled bend inland, then straight over the railway
/// to the city's south-east corner. It is planned after everything else, so no other id or site moves.
/// </summary>
public static class LandingRoadPlanner
{
    public const float Width = 7f;
    public const float Spacing = 8f;

    /// <summary>The bay where the road begins, and the gentle swing that takes it seaward onto the beach line.</summary>
    public static readonly Vector2 BayStart = new(24f, -10f);
    public static readonly Vector2 BayCar = new(29f, -10.4f);
    public static readonly Vector2 Reserve = new(29f, -14f);
    private static readonly Vector2[] Swing = { new(34f, -11f), new(42f, -13.2f), new(50f, -15f), new(58f, -16f) };

    /// <summary>Where the beach stretch ends and the bend inland begins, and the bend's radius.</summary>
    public static readonly Vector2 BendStart = new(150f, -16f);
    public const float BendRadius = 14f;

    /// <summary>Where the road ends: the city's street node nearest this point.</summary>
    public static readonly Vector2 CityCorner = new(168f, 93f);

    /// <summary>The road's bed stays this far above the sea.</summary>
    public const float HeightAboveWater = 1f;

    public static LandingRoad Plan(StableIds ids, StreetGraph streets, TownArea city, Vector3 start, float startYaw, HeightSampler ground, TerrainSculptor sculptor,
        RailwayLine railway)
    {
        var frame = new StartFrame(start, startYaw);
        int cityNode = NearestNode(streets, city, frame.ToWorld(CityCorner));
        var route = new List<Vector2> { frame.ToWorld(BayStart) };
        foreach (var point in Swing) route.Add(frame.ToWorld(point));
        AddStraight(route, route[^1], frame.ToWorld(BendStart), includeStart: false);
        var centre = BendStart + new Vector2(0f, BendRadius);
        for (int i = 1; i <= 6; i++)
        {
            float t = i / 6f * MathF.PI * 0.5f;
            route.Add(frame.ToWorld(centre + new Vector2(MathF.Sin(t), -MathF.Cos(t)) * BendRadius));
        }
        var end = SegmentMath.Flat(streets.Nodes[cityNode].Position);
        AddStraight(route, route[^1], end, includeStart: false);

        float floor = IslandDimensions.WaterLevel + HeightAboveWater;
        var line = LineProfile.Smoothed(route, ground, closed: false, passes: 12, floor, pinEnds: true);
        line[^1] = streets.Nodes[cityNode].Position;
        sculptor.Grade(line, closed: false, Width * 0.5f + 0.5f, LandingRoad.GradeShoulder);

        var edges = new List<int>();
        int previous = streets.AddNode(ids, line[0]);
        for (int i = 1; i < line.Count; i++)
        {
            int current = i == line.Count - 1 ? cityNode : streets.AddNode(ids, line[i]);
            edges.Add(streets.Edges.Count);
            streets.AddEdge(ids, previous, current, StreetKind.Road, Width);
            previous = current;
        }

        float length = 0f;
        for (int i = 1; i < line.Count; i++) length += Vector3.Distance(line[i - 1], line[i]);
        var bay = frame.ToWorld(BayCar);
        var heading = frame.ToWorld(Swing[0]) - frame.ToWorld(BayStart);
        float bayYaw = MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI;
        var reserve = frame.ToWorld(Reserve);
        var bendStart = frame.ToWorld(BendStart);
        return new LandingRoad(line, edges, new Vector3(bay.X, HeightOn(line, bay), bay.Y), bayYaw,
            new Vector3(reserve.X, HeightOn(line, reserve), reserve.Y), Crossing(line, railway),
            new Vector3(bendStart.X, HeightOn(line, bendStart), bendStart.Y), BendRadius * MathF.PI * 0.5f, length, Width);
    }

    /// <summary>Trees and rocks standing on the road or its shoulders are taken out.</summary>
    public static void ClearVegetation(LandingRoad road, List<TreeInstance> trees, List<RockInstance> rocks)
    {
        float reach = road.Width * 0.5f + 2f;
        trees.RemoveAll(tree => road.DistanceTo(SegmentMath.Flat(tree.Position)) < reach);
        rocks.RemoveAll(rock => road.DistanceTo(SegmentMath.Flat(rock.Position)) < reach + 1f);
    }

    private static void AddStraight(List<Vector2> route, Vector2 from, Vector2 to, bool includeStart = true)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / Spacing));
        for (int i = includeStart ? 0 : 1; i <= steps; i++) route.Add(Vector2.Lerp(from, to, i / (float)steps));
    }

    private static int NearestNode(StreetGraph streets, TownArea city, Vector2 target)
    {
        int best = city.StreetNodes[0];
        float bestDistance = float.MaxValue;
        foreach (int node in city.StreetNodes)
        {
            float distance = Vector2.Distance(SegmentMath.Flat(streets.Nodes[node].Position), target);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = node;
        }
        return best;
    }

    /// <summary>The height of the centre line nearest a point.</summary>
    private static float HeightOn(IReadOnlyList<Vector3> line, Vector2 point)
    {
        float best = float.MaxValue, height = line[0].Y;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            float distance = SegmentMath.Distance(point, SegmentMath.Flat(line[i]), SegmentMath.Flat(line[i + 1]), out float along);
            if (distance >= best) continue;
            best = distance;
            height = line[i].Y + (line[i + 1].Y - line[i].Y) * along;
        }
        return height;
    }

    /// <summary>Where the road's centre line crosses the railway's; the road's start when they do not cross.</summary>
    private static Vector3 Crossing(IReadOnlyList<Vector3> line, RailwayLine railway)
    {
        var rails = railway.Points;
        int railSegments = railway.IsClosedLoop ? rails.Count : rails.Count - 1;
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var a = SegmentMath.Flat(line[i]);
            var b = SegmentMath.Flat(line[i + 1]);
            for (int r = 0; r < railSegments; r++)
            {
                var c = SegmentMath.Flat(rails[r]);
                var d = SegmentMath.Flat(rails[(r + 1) % rails.Count]);
                var ab = b - a;
                var cd = d - c;
                float denominator = ab.X * cd.Y - ab.Y * cd.X;
                if (MathF.Abs(denominator) < 1e-6f) continue;
                var ac = c - a;
                float t = (ac.X * cd.Y - ac.Y * cd.X) / denominator;
                float u = (ac.X * ab.Y - ac.Y * ab.X) / denominator;
                if (t >= 0f && t <= 1f && u >= 0f && u <= 1f) return Vector3.Lerp(line[i], line[i + 1], t);
            }
        }
        return line[0];
    }

    /// <summary>Left of and ahead of the start, turned into world coordinates.</summary>
    private readonly struct StartFrame
    {
        private readonly Vector2 origin;
        private readonly Vector2 forward;
        private readonly Vector2 left;

        public StartFrame(Vector3 start, float yawDegrees)
        {
            float yaw = yawDegrees * MathF.PI / 180f;
            origin = new Vector2(start.X, start.Z);
            forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            left = new Vector2(-MathF.Cos(yaw), MathF.Sin(yaw));
        }

        public Vector2 ToWorld(Vector2 leftAhead) => origin + left * leftAhead.X + forward * leftAhead.Y;
    }
}
