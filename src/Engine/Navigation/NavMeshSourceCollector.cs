using System.Numerics;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Navigation;

/// <summary>Gathers the solid colliders inside a box as build geometry. Runs on the main thread, where the physics world lives.</summary>
public sealed class NavMeshSourceCollector
{
    private readonly List<Vector3> shapeVertices = [];
    private readonly List<int> shapeIndices = [];
    private readonly HashSet<Collider> taken = [];
    private readonly Collider[] overlapBuffer;

    public NavMeshSourceCollector(int maxColliders = 16384) => overlapBuffer = new Collider[maxColliders];

    /// <summary>
    /// Adds every enabled, solid collider on the mask that touches the box, except those of objects marked
    /// <see cref="INavMeshSourceExcluded"/>. Mesh colliders and terrain chunks give only their triangles near the box.
    /// <paramref name="areaOf"/> gets each collider with the default area and gives its area, or -1 to leave it out.
    /// </summary>
    public void Collect(PhysicsWorld world, PhysicsBounds box, int layerMask, int defaultArea, NavMeshSourceGeometry into, Func<Collider, int, int>? areaOf = null)
    {
        taken.Clear();
        int count = world.OverlapBox(box.Center, box.Extents, Quaternion.Identity, overlapBuffer, layerMask, QueryTriggerMode.Ignore);
        if (count == overlapBuffer.Length)
            Services.Log.Warning($"Navigation build: more than {overlapBuffer.Length} colliders in the box at {box.Center}; the rest are left out");
        for (int i = 0; i < count; i++)
        {
            var collider = overlapBuffer[i];
            overlapBuffer[i] = null!;
            if (collider.IsTrigger || IsExcluded(collider) || !taken.Add(collider))
                continue;
            int area = areaOf?.Invoke(collider, defaultArea) ?? defaultArea;
            if (area < 0)
                continue;
            shapeVertices.Clear();
            shapeIndices.Clear();
            if (collider.Geometry is MeshGeometry mesh)
            {
                AppendMeshNear(collider, mesh, box);
                into.AddMesh(shapeVertices, shapeIndices, area);
            }
            else if (collider.Geometry is TerrainChunkGeometry chunk)
            {
                chunk.AppendTrianglesNear(collider.LocalToWorld, box, shapeVertices, shapeIndices);
                into.AddMesh(shapeVertices, shapeIndices, area);
            }
            else
            {
                collider.Geometry.AppendTriangles(collider.LocalToWorld, shapeVertices, shapeIndices);
                into.AddSolid(shapeVertices, shapeIndices, area);
            }
        }
    }

    /// <summary>Objects marked as agents' bodies or carving obstacles are never ground.</summary>
    private static bool IsExcluded(Collider collider)
        => collider.Owner is Scene.SceneObject owner && owner.GetComponent<INavMeshSourceExcluded>() != null;

    private void AppendMeshNear(Collider collider, MeshGeometry mesh, PhysicsBounds box)
    {
        var transform = collider.LocalToWorld;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var min = box.Min;
        var max = box.Max;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[indices[i]], transform);
            var b = Vector3.Transform(vertices[indices[i + 1]], transform);
            var c = Vector3.Transform(vertices[indices[i + 2]], transform);
            var low = Vector3.Min(a, Vector3.Min(b, c));
            var high = Vector3.Max(a, Vector3.Max(b, c));
            if (high.X < min.X || high.Y < min.Y || high.Z < min.Z || low.X > max.X || low.Y > max.Y || low.Z > max.Z)
                continue;
            int first = shapeVertices.Count;
            shapeVertices.Add(a);
            shapeVertices.Add(b);
            shapeVertices.Add(c);
            shapeIndices.Add(first);
            shapeIndices.Add(first + 1);
            shapeIndices.Add(first + 2);
        }
    }
}
