using System.Numerics;

namespace Coastborne.Game.World.Generation;

public static class SegmentDistance
{
    /// <summary>The squared distance from a point to the segment a–b on the ground plane.</summary>
    public static float Squared(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, a + ab * t);
    }
}
