/*
 * Describes a sphere by its radius alone, from which its extents, its Jitter shape and its
 * equality test all follow.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Coastborne.Engine.Physics;

public sealed class SphereGeometry : ColliderGeometry
{
    public SphereGeometry(float radius)
    {
        // The negated test also refuses NaN, which radius <= 0 would let through.
        if (!(radius > 0))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A sphere collider needs a positive radius");
        Radius = radius;
    }

    public float Radius { get; }

    public override Vector3 LocalHalfExtents => new(Radius);

    internal override RigidBodyShape CreateConvexShape() => new SphereShape(Radius);

    internal override bool SameShapeAs(ColliderGeometry other) => other is SphereGeometry sphere && sphere.Radius == Radius;
}
