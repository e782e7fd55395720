using System.Numerics;
using System.Runtime.InteropServices;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// Builds navigation data from source geometry inside a box: rasterise into a layered heightfield at the voxel size,
/// keep span tops with room for the agent's height, link neighbours within its step, cut modifier volumes,
/// then erode by its radius. Pure and self-contained, so it may run on a worker thread.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>Below this many columns a build is not shared among the workers: handing it out would cost more than it saves.</summary>
    private const int ColumnsForBands = 32_768;

    private const int RowsPerBandAtLeast = 16;

    public static NavMeshData Build(NavMeshSourceGeometry geometry, NavMeshBuildSettings settings, PhysicsBounds box, CancellationToken cancel = default)
        => Build(geometry, settings, box, cancel, bandLimit: BackgroundWork.WorkerCount);

    /// <summary>
    /// Builds with the grid's rows in at most <paramref name="bandLimit"/> bands, each filled on a worker, and with more
    /// than one band the later steps on the workers too; any count gives the same data. One band builds on the calling thread alone.
    /// </summary>
    /// <param name="recycle">Arrays of a replaced mesh that nothing reads any more; the result is packed into them where they are long enough.</param>
    internal static NavMeshData Build(NavMeshSourceGeometry geometry, NavMeshBuildSettings settings, PhysicsBounds box, CancellationToken cancel, int bandLimit,
        int erosionRoundsAtMost = 16, NavMeshArrays? recycle = null)
    {
        settings.Validate();
        float cell = settings.VoxelSize;
        var min = box.Min;
        int width = Math.Max(1, (int)MathF.Ceiling(box.Size.X / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling(box.Size.Z / cell));
        int bandCount = width * depth < ColumnsForBands ? 1 : Math.Clamp(depth / RowsPerBandAtLeast, 1, Math.Max(1, bandLimit));
        var bands = new NavHeightfield[bandCount];
        NavGraph graph;
        try
        {
            for (int band = 0; band < bandCount; band++)
            {
                int firstRow = (int)((long)depth * band / bandCount);
                int endRow = (int)((long)depth * (band + 1) / bandCount);
                bands[band] = new NavHeightfield(width, depth, min.X, min.Z, min.Y, box.Max.Y, cell, firstRow, endRow);
            }
            if (bandCount == 1)
                Rasterize(geometry, settings, bands[0], cancel);
            else
                BackgroundWork.ForEach(bandCount, band => Rasterize(geometry, settings, bands[band], cancel));
            graph = NavGraph.FromHeightfield(bands, settings, cancel, shareWork: bandLimit > 1);
        }
        finally
        {
            foreach (var band in bands)
                band?.Release();
        }
        try
        {
            graph.ApplyVolumes(geometry.Volumes);
            graph.Erode(settings.AgentRadius, erosionRoundsAtMost);
            return graph.ToData(box, settings, recycle);
        }
        finally
        {
            graph.Release();
        }
    }

    private static void Rasterize(NavMeshSourceGeometry geometry, NavMeshBuildSettings settings, NavHeightfield field, CancellationToken cancel)
    {
        float walkableNormalY = MathF.Cos(settings.AgentSlopeDegrees * MathF.PI / 180f);
        int next = 0;
        foreach (var (first, count) in geometry.Solids)
        {
            RasterizeRange(geometry, next, first, walkableNormalY, settings.AgentClimb, field, cancel);
            field.BeginSolid();
            RasterizeRange(geometry, first, first + count, walkableNormalY, settings.AgentClimb, field, cancel);
            field.EndSolid(settings.AgentClimb);
            next = first + count;
        }
        RasterizeRange(geometry, next, geometry.TriangleCount, walkableNormalY, settings.AgentClimb, field, cancel);
        field.EndRasterizing();
    }

    private static void RasterizeRange(NavMeshSourceGeometry geometry, int from, int to, float walkableNormalY, float climb, NavHeightfield field, CancellationToken cancel)
    {
        var vertices = CollectionsMarshal.AsSpan(geometry.Vertices);
        var indices = CollectionsMarshal.AsSpan(geometry.Indices);
        var areas = CollectionsMarshal.AsSpan(geometry.TriangleAreas);
        // A band skips the triangles wholly before or after its rows before it works out their slope.
        float bandLow = field.OriginZ + field.FirstRow * field.CellSize - field.CellSize;
        float bandHigh = field.OriginZ + field.EndRow * field.CellSize + field.CellSize;
        bool wholeGrid = field.FirstRow == 0 && field.EndRow == field.Depth;
        for (int triangle = from; triangle < to; triangle++)
        {
            if ((triangle & 1023) == 0)
                cancel.ThrowIfCancellationRequested();
            var a = vertices[indices[triangle * 3]];
            var b = vertices[indices[triangle * 3 + 1]];
            var c = vertices[indices[triangle * 3 + 2]];
            if (!wholeGrid && (MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) < bandLow || MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) > bandHigh))
                continue;
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            if (!(length > 1e-12f))
                continue;
            int area = areas[triangle];
            // Only faces turned up can be walked on.
            bool walkable = normal.Y / length >= walkableNormalY && area is >= 0 and < NavAreas.Count and not NavAreas.NotWalkable;
            byte code = walkable ? (byte)(area + 1) : NavHeightfield.NullCode;
            field.RasterizeTriangle(a, b, c, code, climb);
        }
    }
}
