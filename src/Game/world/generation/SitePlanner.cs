/*
 * Slides a candidate rectangle from near the shore towards the island's centre until its whole
 * edge lies far enough inland. PlaceInland proposes the rectangles and MinInland judges each one
 * by sampling InlandDistance along its sides.
 */
using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Finds where a rectangular settlement fits on an island, at least a given distance inland all round.</summary>
public static class SitePlanner
{
    private const float Step = 10f;
    private const int MaxSteps = 200;

    public static LayoutRect PlaceInland(IslandShape island, float bearing, float width, float depth, float minInland)
    {
        // Half the longer side is added to the margin: a 200×100 site kept 50 inland starts at
        // 150. Corners can still lie too near the shore, hence the loop.
        Vector2 center = island.PointAt(bearing, minInland + MathF.Max(width, depth) * 0.5f);
        Vector2 inward = Vector2.Normalize(island.Center - center);
        for (int step = 0; step < MaxSteps; step++)
        {
            var rect = LayoutRect.FromCenter(center, width, depth);
            if (MinInland(island, rect) >= minInland) return rect;
            center += inward * Step;
        }

        throw new InvalidOperationException($"No room for a {width}×{depth} m site on {island.Id} at bearing {bearing:0.00}");
    }

    /// <summary>The smallest inland distance along the rectangle's edges.</summary>
    public static float MinInland(IslandShape island, LayoutRect rect)
    {
        Vector2[] corners = rect.Corners();
        float least = float.MaxValue;
        for (int c = 0; c < corners.Length; c++)
        {
            Vector2 a = corners[c];
            Vector2 b = corners[(c + 1) % corners.Length];
            // About one sample per 5 m, so a 12 m edge gets 2 intervals and 3 points; the minimum
            // of 1 keeps short edges from dividing by zero.
            int samples = Math.Max(1, (int)(Vector2.Distance(a, b) / 5f));
            for (int s = 0; s <= samples; s++)
                least = MathF.Min(least, island.InlandDistance(Vector2.Lerp(a, b, s / (float)samples)));
        }

        return least;
    }
}
