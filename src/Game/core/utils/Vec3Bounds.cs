/*
 * Stores a box as six limits and converts from and to centre and size, computing centre, size and
 * corners afresh on each read.
 */
using System.Numerics;

namespace Coastborne.Game.Core.Utils;

/// <summary>An axis-aligned box given by its six limits.</summary>
public readonly record struct Vec3Bounds(float minX, float maxX, float minY, float maxY, float minZ, float maxZ)
{
    public static Vec3Bounds FromCenterAndSize(Vector3 center, Vector3 size)
    {
        // Centre 10 with size 4 gives limits 8 and 12; a negative size would put the minimum above
        // the maximum.
        var half = size / 2f;
        return new Vec3Bounds(center.X - half.X, center.X + half.X, center.Y - half.Y, center.Y + half.Y, center.Z - half.Z, center.Z + half.Z);
    }

    public Vector3 Center => new((minX + maxX) / 2f, (minY + maxY) / 2f, (minZ + maxZ) / 2f);

    public Vector3 Size => new(maxX - minX, maxY - minY, maxZ - minZ);

    public Vector3 Min => new(minX, minY, minZ);

    public Vector3 Max => new(maxX, maxY, maxZ);
}
