/*
 * Builds a sphere sized by the largest scale axis, so uneven scaling still gives a sphere.
 */
using System.Numerics;

namespace Coastborne.Engine.Physics;

public sealed class SphereCollider : ColliderComponent
{
    public float Radius { get; set; } = 0.5f;

    protected override ColliderGeometry? CreateGeometry(Vector3 scale)
        => ColliderGeometry.Sphere(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
