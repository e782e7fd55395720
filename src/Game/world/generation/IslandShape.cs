using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// One island's outline: a radius that wanders with the bearing from its centre. The inland distance it gives
/// (negative at sea) drives the whole terrain profile and every placement rule.
/// </summary>
public sealed class IslandShape
{
    private const int OutlineFrequency = 3;
    private readonly ValueNoise outlineNoise;
    private readonly float noiseOffset;

    public IslandShape(string id, Vector2 center, float baseRadius, float roughness, float hillHeight, int seed)
    {
        Id = id;
        Center = center;
        BaseRadius = baseRadius;
        Roughness = roughness;
        HillHeight = hillHeight;
        outlineNoise = new ValueNoise(seed);
        noiseOffset = (seed & 0xFF) * 3.1f;
    }

    public string Id { get; }

    public Vector2 Center { get; }

    public float BaseRadius { get; }

    public float Roughness { get; }

    /// <summary>How high its hills rise at most above the beach.</summary>
    public float HillHeight { get; }

    /// <summary>Radius of the outline at a bearing (radians, 0 along +x, turning towards +z).</summary>
    public float RadiusAt(float bearing)
    {
        float nx = MathF.Cos(bearing) * OutlineFrequency + noiseOffset;
        float nz = MathF.Sin(bearing) * OutlineFrequency - noiseOffset;
        return BaseRadius * (1f + Roughness * outlineNoise.Fractal(nx, nz, 3));
    }

    /// <summary>Metres from the outline towards the centre; negative out at sea.</summary>
    public float InlandDistance(Vector2 point)
    {
        Vector2 offset = point - Center;
        float distance = offset.Length();
        float bearing = MathF.Atan2(offset.Y, offset.X);
        return RadiusAt(bearing) - distance;
    }

    /// <summary>The point at a bearing that lies the given distance inland of the outline.</summary>
    public Vector2 PointAt(float bearing, float inlandDistance)
    {
        float radius = MathF.Max(0f, RadiusAt(bearing) - inlandDistance);
        return Center + new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)) * radius;
    }

    public float BearingOf(Vector2 point) => MathF.Atan2(point.Y - Center.Y, point.X - Center.X);
}
