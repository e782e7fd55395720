using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>Turns the railway's points into the closed path list and finds places on it.</summary>
public static class RailPathBuilder
{
    public const float MinChunkLength = 0.01f;

    /// <summary>
    /// The loop's points followed by the first again, so the last point's distance is the loop's length (the closing
    /// chunk back to the first is of zero length and skipped). All points coincident is an error.
    /// </summary>
    public static bool TryBuild(IReadOnlyList<Vector3> points, List<PathPointData> path, out string error)
    {
        error = string.Empty;
        if (points.Count < 2)
        {
            error = $"the line has {points.Count} points";
            return false;
        }
        float distance = 0f;
        int count = points.Count + 1;
        for (int i = 0; i < count; i++)
        {
            var here = points[i % points.Count];
            if (i > 0) distance += Vector3.Distance(points[(i - 1) % points.Count], here);
            path.Add(new PathPointData(here, Facing(points, i % points.Count), 0f, distance));
        }
        if (distance < MinChunkLength)
        {
            error = "every point of the line lies at the same place";
            return false;
        }
        return true;
    }

    public static void ApplySpeedLimits(List<PathPointData> path, IReadOnlyList<Vector3> stations, float lineLimit, float stationLimit, float radius)
    {
        float radiusSq = radius * radius;
        for (int i = 0; i < path.Count; i++)
        {
            float limit = lineLimit;
            foreach (var station in stations)
                if (Vector3.DistanceSquared(station, path[i].Position) < radiusSq) limit = stationLimit;
            path[i] = path[i] with { SpeedLimit = limit };
        }
    }

    /// <summary>The distance along the path of the line point nearest <paramref name="position"/>, and that point.</summary>
    public static float Project(IReadOnlyList<PathPointData> path, Vector3 position, out Vector3 onLine)
    {
        float best = float.MaxValue;
        float along = 0f;
        onLine = position;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i].Position;
            var ab = path[i + 1].Position - a;
            float lengthSq = ab.LengthSquared();
            float t = lengthSq > 0f ? Math.Clamp(Vector3.Dot(position - a, ab) / lengthSq, 0f, 1f) : 0f;
            var p = a + ab * t;
            float d = Vector3.DistanceSquared(p, position);
            if (d >= best) continue;
            best = d;
            onLine = p;
            along = path[i].Distance + (path[i + 1].Distance - path[i].Distance) * t;
        }
        return along;
    }

    /// <summary>A point faces the next one; the rail frame's forward is +z.</summary>
    private static Quaternion Facing(IReadOnlyList<Vector3> points, int i)
    {
        var d = points[(i + 1) % points.Count] - points[i];
        if (d.LengthSquared() < 1e-8f) d = points[i] - points[(i - 1 + points.Count) % points.Count];
        if (d.LengthSquared() < 1e-8f) return Quaternion.Identity;
        return EulerAngles.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    /// <summary>The point at <paramref name="distance"/> along the path (wrapped into the loop) and the way the path runs there.</summary>
    public static Vector3 PointAt(IReadOnlyList<PathPointData> path, float distance, out Vector3 direction)
    {
        float length = path[^1].Distance;
        distance %= length;
        if (distance < 0f) distance += length;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            float a = path[i].Distance;
            float b = path[i + 1].Distance;
            if (distance > b || b - a < MinChunkLength) continue;
            direction = Vector3.Normalize(path[i + 1].Position - path[i].Position);
            return Vector3.Lerp(path[i].Position, path[i + 1].Position, (distance - a) / (b - a));
        }
        direction = Vector3.UnitZ;
        return path[0].Position;
    }
}
