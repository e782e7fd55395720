using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Meshes;

/// <summary>Puts built geometry into the scene: one child object with a mesh renderer per piece.</summary>
public static class MeshPieces
{
    public static MeshRenderer AddRenderer(SceneObject parent, string name, MeshData data, Material material)
        => AddRenderer(parent, MeshConversion.ToMesh(data, name), material);

    /// <summary>A child named like the mesh, drawing it.</summary>
    public static MeshRenderer AddRenderer(SceneObject parent, Mesh mesh, Material material)
    {
        var holder = new SceneObject(mesh.Name, parent);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static List<MeshRenderer> AddRenderers(SceneObject parent, string name, IReadOnlyList<MeshData> pieces, Material material)
    {
        var meshes = ToMeshes(name, pieces);
        var renderers = new List<MeshRenderer>(meshes.Count);
        foreach (var mesh in meshes) renderers.Add(AddRenderer(parent, mesh, material));
        return renderers;
    }

    /// <summary>The pieces as meshes, named as <see cref="AddRenderers"/> names their objects; empty pieces are left out. Plain data: any thread.</summary>
    public static List<Mesh> ToMeshes(string name, IReadOnlyList<MeshData> pieces)
    {
        var meshes = new List<Mesh>(pieces.Count);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].VertexCount == 0) continue;
            meshes.Add(MeshConversion.ToMesh(pieces[i], pieces.Count == 1 ? name : $"{name}_{i}"));
        }

        return meshes;
    }

    /// <summary>Fills pieces one builder call at a time, starting a new piece when the next would not fit.</summary>
    public static List<MeshData> Fill<T>(IEnumerable<T> items, Func<T, int> trianglesOf, Action<MeshData, T> add)
    {
        var pieces = new List<MeshData>();
        var current = new MeshData();
        foreach (var item in items)
        {
            if (!current.HasRoomFor(trianglesOf(item)))
            {
                pieces.Add(current);
                current = new MeshData();
            }

            add(current, item);
        }

        if (current.VertexCount > 0) pieces.Add(current);
        return pieces;
    }
}
