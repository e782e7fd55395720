using System.Numerics;

namespace Coastborne.Engine.Ui;

/// <summary>A corner of a fill triangle: where it is drawn and where it samples its texture.</summary>
public readonly record struct UiFillVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// The triangles of a radial fill in screen space (y down): the pie starts at the top of the centre and sweeps
/// clockwise (counter-clockwise when inverted) by the fill amount of a whole turn, reaching into the corners of a
/// square. A quad is cut to the pie, so a sliced sprite fills piece by piece and keeps its rounded corners.
/// </summary>
public static class UiRadialFill
{
    public const int Segments = 48;

    /// <summary>
    /// Appends triangles (three vertices each, counter-clockwise on screen, as raylib's culling keeps) covering the part of <paramref name="quad"/>
    /// (left, top, width, height in pixels) inside the pie; <paramref name="uv"/> is the quad's texture rectangle.
    /// </summary>
    public static void AddQuad(Vector4 quad, Vector4 uv, Vector2 centre, float amount, bool invert, List<UiFillVertex> triangles)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || quad.Z <= 0f || quad.W <= 0f) return;
        // Far enough that every wedge reaches past the quad, whatever the centre.
        float reach = 2f * (Vector2.Distance(centre, new Vector2(quad.X, quad.Y)) + quad.Z + quad.W);
        int segments = Math.Max(1, (int)MathF.Ceiling(Segments * amount));
        float sweep = amount * MathF.Tau * (invert ? -1f : 1f);
        Span<Vector2> polygon = stackalloc Vector2[16];
        Span<Vector2> scratch = stackalloc Vector2[16];
        var previous = centre + Direction(0f) * reach;
        for (int i = 1; i <= segments; i++)
        {
            var next = centre + Direction(sweep * i / segments) * reach;
            int count = ClipToWedge(quad, centre, previous, next, polygon, scratch);
            for (int k = 1; k + 1 < count; k++) AddTriangle(polygon[0], polygon[k], polygon[k + 1], quad, uv, triangles);
            previous = next;
        }
    }

    /// <summary>The screen direction of an angle measured clockwise from the top.</summary>
    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    /// <summary>The quad cut to the wedge (centre, a, b): a convex polygon in <paramref name="polygon"/>, its corner count returned.</summary>
    private static int ClipToWedge(Vector4 quad, Vector2 centre, Vector2 a, Vector2 b, Span<Vector2> polygon, Span<Vector2> scratch)
    {
        polygon[0] = new Vector2(quad.X, quad.Y);
        polygon[1] = new Vector2(quad.X + quad.Z, quad.Y);
        polygon[2] = new Vector2(quad.X + quad.Z, quad.Y + quad.W);
        polygon[3] = new Vector2(quad.X, quad.Y + quad.W);
        int count = 4;
        // The wedge's inside lies on the same side of each edge as its third corner.
        count = ClipByEdge(polygon, count, scratch, centre, a, b);
        count = ClipByEdge(scratch, count, polygon, a, b, centre);
        count = ClipByEdge(polygon, count, scratch, b, centre, a);
        scratch[..count].CopyTo(polygon);
        return count;
    }

    private static int ClipByEdge(Span<Vector2> input, int count, Span<Vector2> output, Vector2 from, Vector2 to, Vector2 inside)
    {
        float side = Cross(to - from, inside - from);
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            var current = input[i];
            var following = input[(i + 1) % count];
            float dc = Cross(to - from, current - from) * side;
            float df = Cross(to - from, following - from) * side;
            if (dc >= 0f) output[written++] = current;
            if (dc >= 0f != df >= 0f) output[written++] = Vector2.Lerp(current, following, dc / (dc - df));
        }
        return written;
    }

    private static void AddTriangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector4 quad, Vector4 uv, List<UiFillVertex> triangles)
    {
        float turn = Cross(p1 - p0, p2 - p0);
        if (MathF.Abs(turn) < 1e-6f) return;
        if (turn > 0f) (p1, p2) = (p2, p1);
        triangles.Add(new UiFillVertex(p0, UvOf(p0, quad, uv)));
        triangles.Add(new UiFillVertex(p1, UvOf(p1, quad, uv)));
        triangles.Add(new UiFillVertex(p2, UvOf(p2, quad, uv)));
    }

    private static Vector2 UvOf(Vector2 point, Vector4 quad, Vector4 uv) =>
        new(uv.X + (point.X - quad.X) / quad.Z * uv.Z, uv.Y + (point.Y - quad.Y) / quad.W * uv.W);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
