using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The sample points of a floating body: a grid over its bounds, inside points of a hollow mesh, merged down to a limit.</summary>
public static class BuoyancyVoxels
{
    public const float RayLength = 1000f;

    /// <summary>n³ cell centres, x outermost and z innermost.</summary>
    public static List<Vector3> Grid(Bounds bounds, int slices)
    {
        var points = new List<Vector3>(slices * slices * slices);
        var size = bounds.Size;
        var min = bounds.Min;
        for (int i = 0; i < slices; i++)
        {
            for (int j = 0; j < slices; j++)
            {
                for (int k = 0; k < slices; k++)
                    points.Add(min + new Vector3((i + 0.5f) * size.X / slices, (j + 0.5f) * size.Y / slices, (k + 0.5f) * size.Z / slices));
            }
        }
        return points;
    }

    /// <summary>Keeps the points a ray from far outside reaches along each of the six directions; none kept, the centre alone.</summary>
    public static List<Vector3> KeepInside(List<Vector3> points, Bounds bounds, Func<Vector3, Vector3, bool> rayHits)
    {
        var kept = new List<Vector3>(points.Count);
        foreach (var point in points)
        {
            bool inside = true;
            foreach (var direction in BuoyancyDataComponent.GLOBAL_DIRECTIONS)
            {
                if (rayHits(point - direction * RayLength, direction)) continue;
                inside = false;
                break;
            }
            if (inside) kept.Add(point);
        }
        if (kept.Count == 0) kept.Add(bounds.Center);
        return kept;
    }

    /// <summary>While over the limit, the first strictly closest pair is replaced by its midpoint at the end of the list.</summary>
    public static void Merge(List<Vector3> voxels, int limit)
    {
        if (limit <= 1 || voxels.Count <= 2) return;
        while (voxels.Count > limit)
        {
            int bestI = 0, bestJ = 1;
            float best = float.MaxValue;
            for (int i = 0; i < voxels.Count - 1; i++)
            {
                for (int j = i + 1; j < voxels.Count; j++)
                {
                    float d = Vector3.DistanceSquared(voxels[i], voxels[j]);
                    if (d >= best) continue;
                    best = d;
                    bestI = i;
                    bestJ = j;
                }
            }
            var mid = (voxels[bestI] + voxels[bestJ]) * 0.5f;
            voxels.RemoveAt(bestJ);
            voxels.RemoveAt(bestI);
            voxels.Add(mid);
        }
    }

    /// <summary>The share of a voxel's full lift: half at the surface, all from a band's half height under it, none above.</summary>
    public static float Submersion(float waterLevel, float voxelY, float halfHeight)
        => Math.Clamp((waterLevel - voxelY) / (2f * halfHeight) + 0.5f, 0f, 1f);

    /// <summary>A collider's box in its body's space (the root object's), from its own box or mesh.</summary>
    public static Bounds LocalBounds(ColliderComponent collider, Coastborne.Engine.Scene.Transform root)
    {
        var toRoot = collider.Transform.LocalToWorldMatrix * root.WorldToLocalMatrix;
        switch (collider)
        {
            case BoxCollider box:
                var half = box.Size * 0.5f;
                var start = Vector3.Transform(box.Center - half, toRoot);
                var bounds = Bounds.FromMinMax(start, start);
                for (int c = 0; c < 8; c++)
                {
                    var corner = box.Center + new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
                    bounds = bounds.Encapsulate(Vector3.Transform(corner, toRoot));
                }
                return bounds;
            case MeshCollider { Mesh: { } mesh }:
                var first = Vector3.Transform(mesh.Vertices[0], toRoot);
                var all = Bounds.FromMinMax(first, first);
                foreach (var v in mesh.Vertices) all = all.Encapsulate(Vector3.Transform(v, toRoot));
                return all;
            default:
                var p = Vector3.Transform(collider.Center, toRoot);
                return new Bounds(p, new Vector3(0.5f));
        }
    }

    /// <summary>Whether a ray in the body's space crosses the mesh (its triangles, both faces).</summary>
    public static bool MeshRayHits(MeshGeometry mesh, Matrix4x4 meshToRoot, Vector3 origin, Vector3 direction)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = Vector3.Transform(v[idx[t]], meshToRoot);
            var b = Vector3.Transform(v[idx[t + 1]], meshToRoot);
            var c = Vector3.Transform(v[idx[t + 2]], meshToRoot);
            if (RayTriangle(origin, direction, a, b, c, out float distance) && distance <= RayLength) return true;
        }
        return false;
    }

    private static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return false;
        float inv = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float w = Vector3.Dot(direction, q) * inv;
        if (w < 0f || u + w > 1f) return false;
        distance = Vector3.Dot(e2, q) * inv;
        return distance >= 0f;
    }
}
