using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>One triangle of a mesh collider; Jitter keeps one tree proxy per triangle.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    private const float EdgeTolerance = 1e-5f;

    private readonly JVector a;
    private readonly JVector b;
    private readonly JVector c;

    public ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Collider = collider;
        GetLocalVertices(mesh, index, out a, out b, out c);
    }

    public Collider Collider { get; }

    /// <summary>
    /// Jitter's own test lets a ray slip through the edge two triangles share, so a ray straight down onto a
    /// terrain vertex or cell diagonal would miss the ground. This one counts the edges as inside.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = JVector.Cross(direction, edge2);
        float determinant = JVector.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        float inverse = 1f / determinant;
        var toOrigin = origin - a;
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
        normal = JVector.Dot(face, direction) > 0f ? -face : face;
        lambda = t;
        return true;
    }

    private static void GetLocalVertices(TriangleMesh mesh, int index, out JVector a, out JVector b, out JVector c)
    {
        var triangle = mesh.Indices[index];
        a = mesh.Vertices[triangle.IndexA];
        b = mesh.Vertices[triangle.IndexB];
        c = mesh.Vertices[triangle.IndexC];
    }
}
