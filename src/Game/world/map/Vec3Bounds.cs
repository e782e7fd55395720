namespace Coastborne.Game.World.Map;

/// <summary>A box the map camera moves in, in map units.</summary>
public struct Vec3Bounds
{
    public float MinX, MaxX, MinY, MaxY, MinZ, MaxZ;

    public Vec3Bounds(float minX, float maxX, float minY, float maxY, float minZ, float maxZ)
    {
        MinX = minX;
        MaxX = maxX;
        MinY = minY;
        MaxY = maxY;
        MinZ = minZ;
        MaxZ = maxZ;
    }

    public static Vec3Bounds Default => new(-10f, 10f, 4f, 7f, -10f, 10f);
}
