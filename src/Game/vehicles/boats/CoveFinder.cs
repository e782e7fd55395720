using System.Numerics;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>Finds a cove on an island's outline: the first bend into the land past a given distance along the shore.</summary>
public static class CoveFinder
{
    public const float BendWindow = 25f;
    public const float MinBendDegrees = 15f;
    public const float SearchFrom = 300f;
    public const float SearchTo = 600f;

    public readonly record struct Cove(Vector2 Point, Vector2 Seaward, float Along, float BendDegrees, int FirstIndex, int Index, int Step, float LandSide);

    /// <summary>
    /// Walks the closed outline from the vertex nearest <paramref name="start"/> in the direction whose first step
    /// leans along <paramref name="towards"/>; the first vertex between the bounds where the shore turns into the
    /// land by more than the minimum bend is the cove. None when no such bend lies there.
    /// </summary>
    public static Cove? Find(IReadOnlyList<Vector2> outline, Vector2 start, Vector2 towards)
    {
        int n = outline.Count;
        if (n < 4) return null;
        int first = 0;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = Vector2.DistanceSquared(outline[i], start);
            if (d >= best) continue;
            best = d;
            first = i;
        }
        int step = Vector2.Dot(outline[(first + 1) % n] - outline[first], towards) >= 0f ? 1 : -1;
        // Land lies left of the walk on a counter-clockwise outline; a bend into the land turns the other way.
        float landSide = SignedArea(outline) * step >= 0f ? 1f : -1f;
        float along = 0f;
        int index = first;
        for (int k = 1; k < n && along <= SearchTo; k++)
        {
            int next = Wrap(index + step, n);
            along += Vector2.Distance(outline[index], outline[next]);
            index = next;
            if (along < SearchFrom) continue;
            var back = PointAlong(outline, index, -step, BendWindow);
            var ahead = PointAlong(outline, index, step, BendWindow);
            var inDir = outline[index] - back;
            var outDir = ahead - outline[index];
            if (inDir.LengthSquared() < 1e-6f || outDir.LengthSquared() < 1e-6f) continue;
            float turn = MathF.Atan2(Cross(inDir, outDir), Vector2.Dot(inDir, outDir)) * 180f / MathF.PI;
            // A left turn with land on the left is a headland; a turn away from the land's side is a cove.
            if (-turn * landSide <= MinBendDegrees) continue;
            var tangent = Vector2.Normalize(ahead - back);
            var seaward = new Vector2(tangent.Y, -tangent.X) * landSide;
            return new Cove(outline[index], seaward, along, -turn * landSide, first, index, step, landSide);
        }
        return null;
    }

    /// <summary>Points off the shore from the walk's start to the cove, one about every <paramref name="spacing"/> metres.</summary>
    public static List<Vector2> OffshoreRoute(IReadOnlyList<Vector2> outline, Cove cove, float offshore, float spacing)
    {
        var route = new List<Vector2>();
        int n = outline.Count;
        float since = spacing;
        for (int i = cove.FirstIndex, k = 0; k < n; i = Wrap(i + cove.Step, n), k++)
        {
            if (i != cove.Index)
            {
                int next = Wrap(i + cove.Step, n);
                since += Vector2.Distance(outline[i], outline[next]);
            }
            if (since >= spacing || i == cove.Index)
            {
                var back = PointAlong(outline, i, -cove.Step, BendWindow);
                var ahead = PointAlong(outline, i, cove.Step, BendWindow);
                var tangent = ahead - back;
                if (tangent.LengthSquared() > 1e-6f)
                {
                    tangent = Vector2.Normalize(tangent);
                    route.Add(outline[i] + new Vector2(tangent.Y, -tangent.X) * cove.LandSide * offshore);
                    since = 0f;
                }
            }
            if (i == cove.Index) break;
        }
        return route;
    }

    private static Vector2 PointAlong(IReadOnlyList<Vector2> outline, int index, int step, float distance)
    {
        int n = outline.Count;
        float left = distance;
        int i = index;
        for (int k = 0; k < n; k++)
        {
            int next = Wrap(i + step, n);
            float segment = Vector2.Distance(outline[i], outline[next]);
            if (segment >= left) return Vector2.Lerp(outline[i], outline[next], left / segment);
            left -= segment;
            i = next;
        }
        return outline[i];
    }

    private static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        float area = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
