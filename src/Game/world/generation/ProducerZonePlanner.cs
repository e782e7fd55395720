using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Places the producer spawn zones after everything else, on a random stream of their own: forest stands cleared of
/// terrain trees (so every tree there can be felled), limestone and ore on rocky slopes, clay on the lake shore.
/// </summary>
public static class ProducerZonePlanner
{
    public const string ZoneTemplate = "resource_producers_zone";
    public const int ForestCount = 6;
    public const int SlopeCount = 3;
    public const int LakesideCount = 2;
    public static readonly Vector2 ForestHalfExtents = new(12f, 12f);
    public static readonly Vector2 SlopeHalfExtents = new(10f, 10f);
    public static readonly Vector2 LakesideHalfExtents = new(8f, 8f);
    private const int StreamSalt = 0x7146;
    private const int Attempts = 400;
    private const float ClearOfLanding = 80f;
    private const float NearLandingMin = 100f;
    private const float NearLandingMax = 220f;
    private const int NearLandingSamples = 200;
    private const float ApartFromEachOther = 120f;
    private const float LakeShoreOutside = 10f;
    // Rise over run of a slope that shows rock but can still be walked.
    private const float MinRockySlope = 0.35f;
    private const float MaxRockySlope = 0.7f;

    public static List<ProducerZoneSite> Plan(int seed, StableIds ids, IslandShape main, Vector3 landing, IReadOnlyList<TownArea> towns,
        WaterBody lake, List<TreeInstance> trees, HeightSampler ground, ValueNoise forestNoise, OccupancyMask occupied)
    {
        var random = new LayoutRandom(seed ^ StreamSalt);
        var sites = new List<ProducerZoneSite>();
        var taken = new List<Vector2>();
        bool Free(Vector2 point) =>
            Vector2.Distance(point, new Vector2(landing.X, landing.Z)) > ClearOfLanding && !InAnyTown(point, towns) && !occupied.IsTaken(point) &&
            ground.GetHeight(point) > IslandDimensions.WaterLevel + 1f && taken.TrueForAll(other => Vector2.Distance(other, point) > ApartFromEachOther);

        // One stand a short walk from the landing, so a new player meets a forest that restocks.
        if (NearLanding(random, landing, forestNoise, ground, Free) is { } near)
        {
            Add(sites, taken, ids, ProducerZoneKind.Forest, near, ForestHalfExtents, ground);
            ClearTrees(trees, near, ForestHalfExtents);
        }
        for (int i = 0, placed = sites.Count; i < Attempts && placed < ForestCount; i++)
        {
            var point = RandomInland(random, main);
            if (!Free(point) || VegetationPlanner.ForestDensity(forestNoise, point) <= VegetationPlanner.ForestThreshold + 0.05f) continue;
            Add(sites, taken, ids, ProducerZoneKind.Forest, point, ForestHalfExtents, ground);
            ClearTrees(trees, point, ForestHalfExtents);
            placed++;
        }
        for (int i = 0, placed = 0; i < Attempts && placed < SlopeCount; i++)
        {
            var point = RandomInland(random, main);
            float slope = ground.GetSlope(point.X, point.Y);
            if (!Free(point) || slope < MinRockySlope || slope > MaxRockySlope) continue;
            Add(sites, taken, ids, ProducerZoneKind.RockySlope, point, SlopeHalfExtents, ground);
            placed++;
        }
        var lakeCenter = lake.Bounds.Center;
        float lakeRadius = lake.Bounds.Width * 0.5f;
        for (int i = 0, placed = 0; i < Attempts && placed < LakesideCount; i++)
        {
            float bearing = random.Range(0f, 2f * MathF.PI);
            var point = lakeCenter + new Vector2(MathF.Sin(bearing), MathF.Cos(bearing)) * (lakeRadius + LakeShoreOutside + LakesideHalfExtents.X);
            if (ground.GetHeight(point) < lake.SurfaceHeight + 0.5f || occupied.IsTaken(point) || taken.Exists(other => Vector2.Distance(other, point) < LakesideHalfExtents.X * 4f)) continue;
            Add(sites, taken, ids, ProducerZoneKind.Lakeside, point, LakesideHalfExtents, ground);
            placed++;
        }
        return sites;
    }

    /// <summary>The most wooded of a few free grass points 100 to 220 m from the landing; none when all are taken.</summary>
    private static Vector2? NearLanding(LayoutRandom random, Vector3 landing, ValueNoise forestNoise, HeightSampler ground, Func<Vector2, bool> free)
    {
        Vector2? best = null;
        float bestDensity = float.MinValue;
        for (int i = 0; i < NearLandingSamples; i++)
        {
            float bearing = random.Range(0f, 2f * MathF.PI);
            var point = new Vector2(landing.X, landing.Z) + new Vector2(MathF.Cos(bearing), MathF.Sin(bearing)) * random.Range(NearLandingMin, NearLandingMax);
            float density = VegetationPlanner.ForestDensity(forestNoise, point);
            // Off the sand: trees stand on grass.
            if (density <= bestDensity || ground.GetHeight(point) < IslandDimensions.WaterLevel + IslandDimensions.SandTop + 1f || !free(point)) continue;
            best = point;
            bestDensity = density;
        }
        return best;
    }

    private static Vector2 RandomInland(LayoutRandom random, IslandShape main) =>
        main.PointAt(random.Range(0f, 2f * MathF.PI), random.Range(120f, main.BaseRadius * 0.8f));

    private static void Add(List<ProducerZoneSite> sites, List<Vector2> taken, StableIds ids, ProducerZoneKind kind, Vector2 point, Vector2 halfExtents, HeightSampler ground)
    {
        sites.Add(new ProducerZoneSite(kind, ids.Next(ZoneTemplate), new Vector3(point.X, ground.GetHeight(point), point.Y), halfExtents));
        taken.Add(point);
    }

    /// <summary>Takes out the terrain trees standing in the zone or a metre round it; the zone's own trees grow there.</summary>
    private static void ClearTrees(List<TreeInstance> trees, Vector2 center, Vector2 halfExtents)
    {
        var area = LayoutRect.FromCenter(center, halfExtents.X * 2f + 2f, halfExtents.Y * 2f + 2f);
        trees.RemoveAll(tree => area.Contains(new Vector2(tree.Position.X, tree.Position.Z)));
    }

    private static bool InAnyTown(Vector2 point, IReadOnlyList<TownArea> towns)
    {
        foreach (var town in towns)
        {
            if (town.Bounds.Inset(-40f).Contains(point)) return true;
        }
        return false;
    }
}
