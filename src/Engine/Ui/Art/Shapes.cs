/*
 * Builds shapes as functions from a point to a signed distance. Each factory captures its
 * measurements in a closure, and Union and Subtract wrap such closures in new ones, so a composed
 * shape is evaluated as a tree for each point. Nothing is drawn here and no state is shared.
 */
using System.Numerics;

namespace Coastborne.Engine.Ui.Art;

/// <summary>Signed distance fields for the generator's shapes, in pixels, negative inside.</summary>
public static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;

    /// <summary>A box with rounded corners, given by its top-left corner and size.</summary>
    public static Func<Vector2, float> RoundedBox(float x, float y, float w, float h, float radius)
    {
        var half = new Vector2(w / 2f, h / 2f);
        var centre = new Vector2(x, y) + half;
        return p =>
        {
            // Abs folds the four corners into one. For a 10 by 10 box with radius 2 the centre
            // gives q = (-3, -3), and 0 - 3 - 2 = -5 is its depth below the edge.
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>The outline of a rounded box, drawn inside its edge.</summary>
    public static Func<Vector2, float> RoundedFrame(float x, float y, float w, float h, float radius, float thickness)
    {
        var box = RoundedBox(x, y, w, h, radius);
        // With thickness 4, box distances of 0 and -4 both give 0 and -2 gives -2, so the band
        // lies wholly inside the box.
        return p => MathF.Abs(box(p) + thickness / 2f) - thickness / 2f;
    }

    /// <summary>A line from a to b with round caps.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var ab = b - a;
        // The clamp holds the nearest point between the ends, which makes the caps round. The
        // points a and b must differ, or this divides zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - thickness / 2f;
    };

    /// <summary>A convex polygon with its corners in either winding order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        float outside = float.MinValue;
        float sign = Winding(corners);
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            var normal = new Vector2(edge.Y, -edge.X) * sign;
            // The largest edge distance is negative only behind all edges, which describes the
            // inside of convex shapes alone. Beyond a corner it is less than the true distance.
            outside = MathF.Max(outside, Vector2.Dot(p - a, normal));
        }
        return outside;
    };

    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));

    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    private static float Winding(Vector2[] corners)
    {
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            // The sum is twice the signed area; only its sign matters, to turn the normals
            // outwards.
            area += a.X * b.Y - b.X * a.Y;
        }
        return area >= 0f ? 1f : -1f;
    }
}
