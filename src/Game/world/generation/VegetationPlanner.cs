/*
 * Fills an area with trees on a jittered grid and with rocks at random points, rejecting spots by
 * height, slope and the occupancy mask. PlantTrees only reads the mask, while PlaceRocks also
 * marks it, so the order of the two calls affects the result. Both depend on the sequence of draws
 * from the LayoutRandom passed in.
 */
using System.Numerics;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Generation;

/// <summary>Grows forests where the forest noise is high and scatters rocks on slopes and beaches, away from anything built.</summary>
public sealed class VegetationPlanner
{
    public const float ForestThreshold = 0.05f;
    private const float TreeSpacing = 11.5f;
    private const float MaxTreeSlope = 0.6f;
    private const int RockAttempts = 1400;
    private const int MaxRocks = 320;
    private readonly HeightSampler ground;
    private readonly OccupancyMask occupied;
    private readonly ValueNoise forestNoise;

    public VegetationPlanner(HeightSampler ground, OccupancyMask occupied, int seed)
    {
        this.ground = ground;
        this.occupied = occupied;
        forestNoise = new ValueNoise(seed ^ 0x7EE5);
    }

    /// <summary>Forest density in [-1, 1]; the terrain palette darkens the grass where it is above the threshold.</summary>
    public static float ForestDensity(ValueNoise noise, Vector2 point) => noise.Fractal(point.X / 380f, point.Y / 380f, 4);

    /// <summary>
    /// Pass this to ForestDensity to get the same forests that PlantTrees grows.
    /// </summary>
    public ValueNoise ForestNoise => forestNoise;

    public List<TreeInstance> PlantTrees(LayoutRandom random, LayoutRect area)
    {
        var trees = new List<TreeInstance>();
        for (float z = area.MinZ; z < area.MaxZ; z += TreeSpacing)
        {
            for (float x = area.MinX; x < area.MaxX; x += TreeSpacing)
            {
                // The jitter is at most 4.6 m either way, so neighbours in a row stay at least 2.3
                // m apart, and edge trees can land slightly outside the area.
                var point = new Vector2(x + random.Range(-0.4f, 0.4f) * TreeSpacing, z + random.Range(-0.4f, 0.4f) * TreeSpacing);
                // Every value is drawn before the first rejection, so each cell uses the same
                // number of draws and a newly blocked spot leaves the other trees unchanged.
                float chance = random.Value;
                float scale = random.Range(0.75f, 1.35f);
                float yaw = random.Range(0f, 360f);
                float kind = random.Value;
                float height = ground.GetHeight(point);
                if (height < IslandDimensions.WaterLevel + IslandDimensions.SandTop) continue;
                if (ground.GetSlope(point.X, point.Y) > MaxTreeSlope || occupied.IsTaken(point)) continue;
                bool inForest = ForestDensity(forestNoise, point) > ForestThreshold;
                // Outside the forest about one candidate in twenty survives as a lone tree.
                if (!inForest && chance > 0.05f) continue;
                // Above 70 only pines grow; lower down they make up about 35%.
                int prototype = height > 70f || kind < 0.35f ? TreePrototypes.Pine : TreePrototypes.Broadleaf;
                trees.Add(new TreeInstance(prototype, new Vector3(point.X, height, point.Y), scale, yaw));
            }
        }

        return trees;
    }

    public List<RockInstance> PlaceRocks(LayoutRandom random, StableIds ids, LayoutRect area)
    {
        var rocks = new List<RockInstance>();
        // Ends at whichever limit comes first, so poor ground may yield fewer than MaxRocks.
        for (int attempt = 0; attempt < RockAttempts && rocks.Count < MaxRocks; attempt++)
        {
            var point = new Vector2(random.Range(area.MinX, area.MaxX), random.Range(area.MinZ, area.MaxZ));
            float chance = random.Value;
            float scale = random.Range(0.7f, 2.6f);
            float yaw = random.Range(0f, 360f);
            float height = ground.GetHeight(point);
            if (height < IslandDimensions.WaterLevel + 0.3f || occupied.IsTaken(point)) continue;
            float slope = ground.GetSlope(point.X, point.Y);
            bool onBeach = height < IslandDimensions.WaterLevel + IslandDimensions.BeachRise;
            // Steepness is tested first, so a steep beach spot keeps 90% of its candidates, not
            // 25%; gentle inland ground keeps 6%.
            float keep = slope > 0.35f ? 0.9f : onBeach ? 0.25f : 0.06f;
            if (chance > keep) continue;
            // Marked only once accepted, so rejected candidates block nothing and later rocks keep
            // clear of this one.
            occupied.MarkCircle(point, 3f);
            rocks.Add(new RockInstance(ids.Next(LayoutTemplates.Rock), new Vector3(point.X, height, point.Y), scale, yaw));
        }

        return rocks;
    }
}
