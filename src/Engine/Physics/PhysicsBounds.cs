/*
 * Derives corners and size from a stored centre and half extents, and answers containment, overlap
 * and merging for axis-aligned boxes.
 */
using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>An axis-aligned box by centre and half extents.</summary>
public readonly record struct PhysicsBounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2;

    public static PhysicsBounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    public bool Intersects(in PhysicsBounds other)
    {
        // Boxes meet when, on each axis, the centres are no farther apart than the summed half
        // extents; with extents 1 and 2, centres 3 apart still count as touching.
        var delta = Vector3.Abs(Center - other.Center);
        var reach = Extents + other.Extents;
        return delta.X <= reach.X && delta.Y <= reach.Y && delta.Z <= reach.Z;
    }

    public PhysicsBounds Encapsulate(in PhysicsBounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
