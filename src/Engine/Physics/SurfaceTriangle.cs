/*
 * Holds three corners and answers geometric questions about them. SupportMap and GetCenter serve
 * Jitter's narrow phase, Touches discards triangles by their boxes before that costlier test, and
 * RayCast works without Jitter's collision code. Corners, boxes and rays must be given in the same
 * space.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>One triangle of a surface as a support-mapped shape: terrain chunks make them on the fly for contacts and queries.</summary>
internal struct SurfaceTriangle : ISupportMappable
{
    public JVector A;
    public JVector B;
    public JVector C;

    public SurfaceTriangle(in JVector a, in JVector b, in JVector c)
    {
        A = a;
        B = b;
        C = c;
    }

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        float da = JVector.Dot(A, direction);
        float db = JVector.Dot(B, direction);
        float dc = JVector.Dot(C, direction);
        result = da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
    }

    public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f);

    public readonly bool Touches(in JVector min, in JVector max)
    {
        var low = JVector.Min(A, JVector.Min(B, C));
        var high = JVector.Max(A, JVector.Max(B, C));
        // Strict comparisons, so boxes that merely share a face count as touching; a flat triangle
        // has low equal to high on one axis and still passes.
        return !(high.X < min.X || high.Y < min.Y || high.Z < min.Z || low.X > max.X || low.Y > max.Y || low.Z > max.Z);
    }

    /// <summary>Counts the edges as inside: Jitter's own test lets a ray slip through the edge two triangles share.</summary>
    public readonly bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        const float EdgeTolerance = 1e-5f;
        normal = JVector.Zero;
        lambda = 0f;
        var edge1 = B - A;
        var edge2 = C - A;
        var p = JVector.Cross(direction, edge2);
        float determinant = JVector.Dot(edge1, p);
        // Near zero the ray runs parallel to the plane or the triangle has no area, and the
        // division below would blow up.
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        float inverse = 1f / determinant;
        var toOrigin = origin - A;
        float u = JVector.Dot(toOrigin, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance)
            return false;
        var q = JVector.Cross(toOrigin, edge1);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance)
            return false;
        float t = JVector.Dot(edge2, q) * inverse;
        if (t < 0f)
            return false;
        var face = JVector.Normalize(JVector.Cross(edge1, edge2));
        // Both sides can be hit, so the normal is turned to face against the ray whatever the
        // winding.
        normal = JVector.Dot(face, direction) > 0f ? -face : face;
        lambda = t;
        return true;
    }
}
