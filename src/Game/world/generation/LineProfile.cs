using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>Gives a route a smooth height profile over the ground, as a road or rail bed would have.</summary>
public static class LineProfile
{
    /// <summary>Ground heights along the points, averaged over neighbours, never below the floor; pinned ends keep their height.</summary>
    public static List<Vector3> Smoothed(IReadOnlyList<Vector2> points, HeightSampler ground, bool closed, int passes, float floor, bool pinEnds)
    {
        int count = points.Count;
        var heights = new float[count];
        for (int i = 0; i < count; i++) heights[i] = MathF.Max(floor, ground.GetHeight(points[i]));
        float first = heights[0];
        float last = heights[count - 1];
        var next = new float[count];
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                int previous = closed ? (i - 1 + count) % count : Math.Max(0, i - 1);
                int following = closed ? (i + 1) % count : Math.Min(count - 1, i + 1);
                next[i] = MathF.Max(floor, (heights[previous] + 2f * heights[i] + heights[following]) * 0.25f);
            }

            (heights, next) = (next, heights);
            if (pinEnds)
            {
                heights[0] = first;
                heights[count - 1] = last;
            }
        }

        var line = new List<Vector3>(count);
        for (int i = 0; i < count; i++) line.Add(new Vector3(points[i].X, heights[i], points[i].Y));
        return line;
    }
}
