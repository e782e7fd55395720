/*
 * Keeps one flag per heightmap sample, stored row by row along x, so a sample's index is iz *
 * SamplesX + ix. The Mark methods turn a shape's bounds into a clamped index range through
 * SampleRange and set flags inside it, while IsTaken reads the flag nearest a point. Flags are
 * only ever set, so marks add up and a planner sees just the shapes marked before it asks.
 */
using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>Marks the heightmap samples taken by streets, rails, buildings and water, so nothing grows there.</summary>
public sealed class OccupancyMask
{
    private readonly Heightmap map;
    private readonly bool[] taken;

    public OccupancyMask(Heightmap map)
    {
        this.map = map;
        taken = new bool[map.SamplesX * map.SamplesZ];
    }

    public void MarkRect(LayoutRect rect, float margin)
    {
        // A negative inset moves each side outwards by the margin.
        var grown = rect.Inset(-margin);
        SampleRange(grown.MinX, grown.MaxX, map.Origin.X, map.SamplesX, out int x0, out int x1);
        SampleRange(grown.MinZ, grown.MaxZ, map.Origin.Y, map.SamplesZ, out int z0, out int z1);
        for (int iz = z0; iz <= z1; iz++)
        {
            for (int ix = x0; ix <= x1; ix++) taken[iz * map.SamplesX + ix] = true;
        }
    }

    public void MarkCircle(Vector2 center, float radius)
    {
        SampleRange(center.X - radius, center.X + radius, map.Origin.X, map.SamplesX, out int x0, out int x1);
        SampleRange(center.Y - radius, center.Y + radius, map.Origin.Y, map.SamplesZ, out int z0, out int z1);
        for (int iz = z0; iz <= z1; iz++)
        {
            for (int ix = x0; ix <= x1; ix++)
            {
                var sample = new Vector2(map.SampleX(ix), map.SampleZ(iz));
                if (Vector2.DistanceSquared(sample, center) <= radius * radius) taken[iz * map.SamplesX + ix] = true;
            }
        }
    }

    public void MarkSegment(Vector2 a, Vector2 b, float halfWidth)
    {
        // The bounding box only limits the samples visited; the distance test below gives the
        // strip its true width and rounded ends.
        SampleRange(MathF.Min(a.X, b.X) - halfWidth, MathF.Max(a.X, b.X) + halfWidth, map.Origin.X, map.SamplesX, out int x0, out int x1);
        SampleRange(MathF.Min(a.Y, b.Y) - halfWidth, MathF.Max(a.Y, b.Y) + halfWidth, map.Origin.Y, map.SamplesZ, out int z0, out int z1);
        for (int iz = z0; iz <= z1; iz++)
        {
            for (int ix = x0; ix <= x1; ix++)
            {
                var sample = new Vector2(map.SampleX(ix), map.SampleZ(iz));
                if (SegmentMath.Distance(sample, a, b, out _) <= halfWidth) taken[iz * map.SamplesX + ix] = true;
            }
        }
    }

    /// <summary>Whether the sample nearest the point is taken; points off the map count as taken.</summary>
    public bool IsTaken(Vector2 point)
    {
        int ix = (int)MathF.Round((point.X - map.Origin.X) / map.CellSize);
        int iz = (int)MathF.Round((point.Y - map.Origin.Y) / map.CellSize);
        // A negative index becomes a huge number as uint, so one comparison per axis rejects both
        // ends.
        if ((uint)ix >= (uint)map.SamplesX || (uint)iz >= (uint)map.SamplesZ) return true;
        return taken[iz * map.SamplesX + ix];
    }

    /// <summary>
    /// Gives the inclusive range of samples lying within min to max, clamped to the map. With
    /// origin 0 and cells of 8, 5 to 20 gives samples 1 and 2 (at 8 and 16), while 9 to 15 gives
    /// first 2 and last 1, so the callers' loops do not run.
    /// </summary>
    private void SampleRange(float min, float max, float origin, int samples, out int first, out int last)
    {
        first = Math.Max(0, (int)MathF.Ceiling((min - origin) / map.CellSize));
        last = Math.Min(samples - 1, (int)MathF.Floor((max - origin) / map.CellSize));
    }
}
