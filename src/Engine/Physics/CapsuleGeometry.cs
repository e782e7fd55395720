/*
 * Carries a capsule's checked size into Jitter, either as a new shape or by resizing an existing
 * one in place.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Coastborne.Engine.Physics;

/// <summary>A capsule along the local y axis; the height includes both caps.</summary>
public sealed class CapsuleGeometry : ColliderGeometry
{
    public CapsuleGeometry(float radius, float height)
    {
        // Written as a negation so that NaN is refused too.
        if (!(radius > 0))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A capsule collider needs a positive radius");
        Radius = radius;
        // Too small a height becomes a sphere: radius 0.5 with height 0.6 gives 1, so the length
        // passed to Jitter never goes negative.
        Height = MathF.Max(height, 2 * radius);
    }

    public float Radius { get; }

    public float Height { get; }

    public override Vector3 LocalHalfExtents => new(Radius, Height * 0.5f, Radius);

    /// <summary>
    /// Jitter's length is only the straight part between the caps: radius 0.5 and height 2 give 1.
    /// </summary>
    internal override RigidBodyShape CreateConvexShape() => new CapsuleShape(Radius, Height - 2 * Radius);

    internal override bool CanResize(RigidBodyShape shape) => shape is CapsuleShape;

    internal override void Resize(RigidBodyShape shape)
    {
        // Throws for another shape type, so CanResize must be asked first.
        var capsule = (CapsuleShape)shape;
        capsule.Radius = Radius;
        capsule.Length = Height - 2 * Radius;
    }

    internal override bool SameShapeAs(ColliderGeometry other) => other is CapsuleGeometry capsule && capsule.Radius == Radius && capsule.Height == Height;
}
