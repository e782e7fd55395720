using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Coastborne.Engine.Physics;

/// <summary>The shape of a collider in its own local space. Each collider builds fresh Jitter shapes: they cannot be shared between bodies.</summary>
public abstract class ColliderGeometry
{
    /// <summary>Half extents of the local box that holds the shape, around its centre.</summary>
    public abstract Vector3 LocalHalfExtents { get; }

    public virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>Meshes and terrain chunks are not: they cannot be triggers.</summary>
    public virtual bool IsConvex => true;

    internal abstract RigidBodyShape CreateConvexShape();

    /// <summary>Whether a collider built from the other geometry would have this one's shape, so a kept collider can stay.</summary>
    internal virtual bool SameShapeAs(ColliderGeometry other) => ReferenceEquals(this, other);

    /// <summary>Whether <see cref="Resize"/> can give a shape this geometry built before this geometry's size.</summary>
    internal virtual bool CanResize(RigidBodyShape shape) => false;

    internal virtual void Resize(RigidBodyShape shape) => throw new NotSupportedException($"{GetType().Name} cannot resize a shape");

    /// <summary>Appends the shape's surface as world-space triangles; curved shapes give their bounding box.</summary>
    public virtual void AppendTriangles(in Matrix4x4 localToWorld, List<Vector3> vertices, List<int> indices)
        => BoxGeometry.AppendBox(LocalCenter, LocalHalfExtents, localToWorld, vertices, indices);

    public static ColliderGeometry Box(Vector3 size) => new BoxGeometry(size);

    public static ColliderGeometry Sphere(float radius) => new SphereGeometry(radius);

    public static ColliderGeometry Capsule(float radius, float height) => new CapsuleGeometry(radius, height);

    public static ColliderGeometry Convex(IReadOnlyList<Vector3> points) => new ConvexGeometry(points);

    public static MeshGeometry Mesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices) => new(vertices, indices);
}
