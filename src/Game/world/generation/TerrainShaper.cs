/*
 * Computes the natural ground height at a point and writes it into a heightmap. Shape visits every
 * sample and asks HeightAt, which keeps the highest ProfileOf among the islands within reach.
 * ProfileOf chooses sea slope, beach or hills by inland distance, and scales HillsAt by a ramp and
 * by CalmAt.
 */
using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// The natural ground before anything is built: each island's profile from sea floor over the beach to its hills,
/// the highest island winning where shelves meet.
/// </summary>
public sealed class TerrainShaper
{
    /// <summary>
    /// At full calm 12% of the hill height remains, so a 50 m hill becomes 6 m.
    /// </summary>
    private const float HillCalming = 0.88f;
    private const float SeaSlope = 0.05f;
    // Arrays, not the lists handed in: every height sample loops over both, and an interface enumerator would be garbage per sample.
    private readonly IslandShape[] islands;
    private readonly CalmArea[] calmAreas;
    private readonly ValueNoise hillNoise;
    private readonly ValueNoise bumpNoise;

    public TerrainShaper(IReadOnlyList<IslandShape> islands, IReadOnlyList<CalmArea> calmAreas, int seed)
    {
        this.islands = islands.ToArray();
        this.calmAreas = calmAreas.ToArray();
        hillNoise = new ValueNoise(seed ^ 0x51A7);
        bumpNoise = new ValueNoise(seed ^ 0x0B0B);
    }

    public void Shape(Heightmap map)
    {
        for (int iz = 0; iz < map.SamplesZ; iz++)
        {
            for (int ix = 0; ix < map.SamplesX; ix++)
                map[ix, iz] = HeightAt(new Vector2(map.SampleX(ix), map.SampleZ(iz)));
        }
    }

    public float HeightAt(Vector2 point)
    {
        float height = IslandDimensions.WaterLevel - IslandDimensions.SeaFloorDepth;
        foreach (var island in islands)
        {
            // The sea slope drops 1 m in 20, so SeaFloorDepth / SeaSlope metres are enough to get
            // down to the floor height the loop starts from.
            float reach = island.BaseRadius * (1f + island.Roughness) + IslandDimensions.SeaFloorDepth / SeaSlope;
            if (Vector2.DistanceSquared(point, island.Center) > reach * reach) continue;
            height = MathF.Max(height, ProfileOf(island, point));
        }

        return height;
    }

    private float ProfileOf(IslandShape island, Vector2 point)
    {
        float inland = island.InlandDistance(point);
        float outline = IslandDimensions.WaterLevel - IslandDimensions.OutlineDepth;
        if (inland < 0f) return MathF.Max(outline + inland * SeaSlope, IslandDimensions.WaterLevel - IslandDimensions.SeaFloorDepth);
        // Climbs from the outline to exactly beachTop over BeachWidth. The ramp below starts there
        // at 0, so the beach meets the hills without a step.
        float beachSlope = (IslandDimensions.OutlineDepth + IslandDimensions.BeachRise) / IslandDimensions.BeachWidth;
        if (inland < IslandDimensions.BeachWidth) return outline + inland * beachSlope;

        float rampLength = MathF.Min(450f, island.BaseRadius * 0.6f);
        float ramp = SmoothStep.Of((inland - IslandDimensions.BeachWidth) / rampLength);
        float beachTop = IslandDimensions.WaterLevel + IslandDimensions.BeachRise;
        return beachTop + HillsAt(island, point) * ramp * (1f - HillCalming * CalmAt(point));
    }

    private float HillsAt(IslandShape island, Vector2 point)
    {
        float rolling = 0.5f + 0.5f * hillNoise.Fractal(point.X / 650f, point.Y / 650f, 5);
        float fromCenter = Vector2.Distance(point, island.Center) / (island.BaseRadius * 0.75f);
        // Fades to nothing at 75% of the base radius. The inner Max matters because a negative
        // base with a fractional power gives NaN.
        float summit = MathF.Pow(MathF.Max(0f, 1f - fromCenter), 1.5f);
        float bumps = 6f * bumpNoise.Fractal(point.X / 90f, point.Y / 90f, 2);
        // The floor at 0 stops negative bumps from pushing the ground below the beach top.
        return MathF.Max(0f, island.HillHeight * (0.55f * MathF.Pow(rolling, 1.7f) + 0.45f * summit) + bumps);
    }

    private float CalmAt(Vector2 point)
    {
        float calm = 0f;
        // The strongest area wins rather than the sum, so overlapping areas cannot push calm above
        // 1 and turn hills into pits.
        foreach (var area in calmAreas)
            calm = MathF.Max(calm, 1f - SmoothStep.Of(area.Bounds.DistanceTo(point) / area.Falloff));
        return calm;
    }
}
