using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// Builds navigation data from source geometry inside a box: rasterise into a layered heightfield at the voxel size,
/// keep span tops with room for the agent's height, link neighbours within its step, cut modifier volumes,
/// then erode by its radius. Pure and self-contained, so it may run on a worker thread.
/// </summary>
public static class NavMeshBuilder
{
    public static NavMeshData Build(NavMeshSourceGeometry geometry, NavMeshBuildSettings settings, PhysicsBounds box, CancellationToken cancel = default)
    {
        settings.Validate();
        float cell = settings.VoxelSize;
        var min = box.Min;
        int width = Math.Max(1, (int)MathF.Ceiling(box.Size.X / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling(box.Size.Z / cell));
        var field = new NavHeightfield(width, depth, min.X, min.Z, min.Y, box.Max.Y, cell);
        NavGraph graph;
        try
        {
            Rasterize(geometry, settings, field, cancel);
            graph = NavGraph.FromHeightfield(field, settings, cancel);
        }
        finally
        {
            field.Release();
        }
        try
        {
            graph.ApplyVolumes(geometry.Volumes);
            graph.Erode(settings.AgentRadius);
            return graph.ToData(box, settings);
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
    }

    private static void RasterizeRange(NavMeshSourceGeometry geometry, int from, int to, float walkableNormalY, float climb, NavHeightfield field, CancellationToken cancel)
    {
        var vertices = geometry.Vertices;
        var indices = geometry.Indices;
        for (int triangle = from; triangle < to; triangle++)
        {
            if ((triangle & 1023) == 0)
                cancel.ThrowIfCancellationRequested();
            var a = vertices[indices[triangle * 3]];
            var b = vertices[indices[triangle * 3 + 1]];
            var c = vertices[indices[triangle * 3 + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            if (!(length > 1e-12f))
                continue;
            int area = geometry.TriangleAreas[triangle];
            // Only faces turned up can be walked on.
            bool walkable = normal.Y / length >= walkableNormalY && area is >= 0 and < NavAreas.Count and not NavAreas.NotWalkable;
            byte code = walkable ? (byte)(area + 1) : NavHeightfield.NullCode;
            field.RasterizeTriangle(a, b, c, code, climb);
        }
    }
}
