using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>One triangle of a mesh collider; Jitter keeps one tree proxy per triangle.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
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
    /// shared vertex or edge could miss; the shared test counts the edges as inside.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        => new SurfaceTriangle(a, b, c).RayCast(origin, direction, out normal, out lambda);

    private static void GetLocalVertices(TriangleMesh mesh, int index, out JVector a, out JVector b, out JVector c)
    {
        var triangle = mesh.Indices[index];
        a = mesh.Vertices[triangle.IndexA];
        b = mesh.Vertices[triangle.IndexB];
        c = mesh.Vertices[triangle.IndexC];
    }
}
