using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>An axis-aligned rectangle on the ground plane (x, z).</summary>
public readonly record struct LayoutRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);

    public static LayoutRect FromCenter(Vector2 center, float width, float depth) =>
        new(center.X - width * 0.5f, center.Y - depth * 0.5f, center.X + width * 0.5f, center.Y + depth * 0.5f);

    public bool Contains(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinZ && point.Y <= MaxZ;

    public LayoutRect Inset(float amount) => new(MinX + amount, MinZ + amount, MaxX - amount, MaxZ - amount);

    /// <summary>Distance from the point to the rectangle, 0 inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        float dx = MathF.Max(0f, MathF.Max(MinX - point.X, point.X - MaxX));
        float dz = MathF.Max(0f, MathF.Max(MinZ - point.Y, point.Y - MaxZ));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The four corners, counter-clockwise seen from above, starting at the minimum corner.</summary>
    public Vector2[] Corners() => [new(MinX, MinZ), new(MinX, MaxZ), new(MaxX, MaxZ), new(MaxX, MinZ)];
}
