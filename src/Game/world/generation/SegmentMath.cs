using System.Numerics;

namespace Coastborne.Game.World.Generation;

public static class SegmentMath
{
    /// <summary>Distance from a point to the segment a–b; <paramref name="along"/> is where the nearest point lies (0 at a, 1 at b).</summary>
    public static float Distance(Vector2 point, Vector2 a, Vector2 b, out float along)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        along = lengthSquared <= 1e-6f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + ab * along);
    }

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
