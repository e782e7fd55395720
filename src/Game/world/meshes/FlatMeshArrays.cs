using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Meshes;

/// <summary>Where geometry code puts flat-shaded triangles: a growing <see cref="MeshData"/>, or <see cref="FlatMeshArrays"/> of a known size.</summary>
public interface ITriangleSink
{
    /// <summary>A triangle wound clockwise seen from its front; its normal is (b - a) × (c - a).</summary>
    void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color);
}

public static class TriangleSinks
{
    /// <summary>As <see cref="MeshData.AddOutward"/>: the triangle turned to face away from the inner point.</summary>
    public static void AddOutward<TSink>(ref TSink sink, Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Vector4 color) where TSink : ITriangleSink
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - inside) < 0f) (b, c) = (c, b);
        sink.AddTriangle(a, b, c, color);
    }

    /// <summary>As <see cref="MeshData.AddOutwardQuad"/>.</summary>
    public static void AddOutwardQuad<TSink>(ref TSink sink, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Vector4 color) where TSink : ITriangleSink
    {
        AddOutward(ref sink, a, b, c, inside, color);
        AddOutward(ref sink, a, c, d, inside, color);
    }
}

/// <summary>
/// A mesh whose triangle count is known before it is built, written straight into the arrays the mesh keeps: the
/// same vertices, normals, colours and indices as a <see cref="MeshData"/> turned into a mesh, without the lists
/// and their copy (for the island's large meshes, two trips through the large-object heap).
/// </summary>
public struct FlatMeshArrays : ITriangleSink
{
    // Every element is written before the mesh takes them (ToMesh checks the count), so nothing needs clearing first.
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color32[] colors;
    private readonly ushort[] indices;
    private int count;

    /// <param name="sharedIndices">Counting indices (<see cref="CountingIndices"/>) of this size to share between meshes, or null for the mesh's own.</param>
    public FlatMeshArrays(int triangles, ushort[]? sharedIndices = null)
    {
        int vertices = triangles * 3;
        if (vertices > MeshData.MaxVertices) throw new ArgumentException($"{vertices} vertices is past the 16-bit index limit of {MeshData.MaxVertices}", nameof(triangles));
        if (sharedIndices is not null && sharedIndices.Length != vertices)
            throw new ArgumentException($"{sharedIndices.Length} shared indices for {vertices} vertices", nameof(sharedIndices));
        positions = GC.AllocateUninitializedArray<Vector3>(vertices);
        normals = GC.AllocateUninitializedArray<Vector3>(vertices);
        colors = GC.AllocateUninitializedArray<Color32>(vertices);
        indices = sharedIndices ?? CountingIndices(vertices);
    }

    /// <summary>0, 1, 2, …: every vertex of a flat-shaded mesh is its own, so one such array serves every mesh of its size.</summary>
    public static ushort[] CountingIndices(int count)
    {
        var counting = new ushort[count];
        for (int i = 0; i < count; i++) counting[i] = (ushort)i;
        return counting;
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        if (count + 3 > positions.Length) throw new InvalidOperationException($"Mesh arrays are full at {positions.Length} vertices");
        Vector3 normal = MeshData.FaceNormal(a, b, c);
        Color32 bytes = MeshConversion.ToColor32(color);
        positions[count] = a;
        positions[count + 1] = b;
        positions[count + 2] = c;
        for (int i = count; i < count + 3; i++)
        {
            normals[i] = normal;
            colors[i] = bytes;
        }

        count += 3;
    }

    /// <summary>The mesh, once every triangle it was sized for is in.</summary>
    public readonly Mesh ToMesh(string name)
    {
        if (count != positions.Length) throw new InvalidOperationException($"Mesh \"{name}\" has {count} of its {positions.Length} vertices");
        var mesh = new Mesh(name);
        mesh.SetData(positions, normals, colors, indices);
        return mesh;
    }
}
