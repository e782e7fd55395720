/*
 * Holds a checked copy of a triangle list with its local bounds, computed once in the constructor.
 * Being non-convex, it refuses CreateConvexShape; CreateTriangleMesh instead gives Jitter a mesh
 * with the collider's local pose already applied to the vertices. AppendTriangles writes the real
 * triangles in world space, not the bounding box of the base class.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>A static triangle mesh (front faces counter-clockwise). Large surfaces are split into chunks, one collider each.</summary>
public sealed class MeshGeometry : ColliderGeometry
{
    private readonly Vector3[] vertices;
    private readonly int[] indices;
    private readonly Vector3 center;
    private readonly Vector3 halfExtents;

    public MeshGeometry(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        if (indices.Count == 0 || indices.Count % 3 != 0)
            throw new ArgumentException($"A mesh collider needs whole triangles, got {indices.Count} indices", nameof(indices));
        this.vertices = [.. vertices];
        this.indices = [.. indices];
        foreach (int index in this.indices)
        {
            // The cast turns a negative index into a huge one, so one comparison catches both ends
            // of the range.
            if ((uint)index >= (uint)this.vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Mesh index outside its {this.vertices.Length} vertices");
        }
        // The checks above guarantee at least one vertex. Vertices that no triangle uses count
        // too; x from 2 to 6 gives centre 4 and half extent 2.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in this.vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        center = (min + max) * 0.5f;
        halfExtents = (max - min) * 0.5f;
    }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public override bool IsConvex => false;

    public override Vector3 LocalCenter => center;

    public override Vector3 LocalHalfExtents => halfExtents;

    internal override RigidBodyShape CreateConvexShape()
        => throw new InvalidOperationException("A mesh collider is made of triangle shapes");

    internal TriangleMesh CreateTriangleMesh(Vector3 localPosition, Quaternion localRotation)
    {
        var placed = new JVector[vertices.Length];
        // Row vectors apply the left matrix first: rotate, then move. Swapped, the rotation would
        // also swing the offset around the origin.
        var transform = Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        for (int i = 0; i < vertices.Length; i++)
            placed[i] = Vector3.Transform(vertices[i], transform).ToJ();
        return new TriangleMesh(placed, indices, ignoreDegenerated: true);
    }

    public override void AppendTriangles(in Matrix4x4 localToWorld, List<Vector3> outVertices, List<int> outIndices)
    {
        // The lists may already hold other shapes, so indices shift by the vertices present: after
        // 8, index 2 becomes 10.
        int first = outVertices.Count;
        foreach (var vertex in vertices)
            outVertices.Add(Vector3.Transform(vertex, localToWorld));
        foreach (int index in indices)
            outIndices.Add(first + index);
    }
}
