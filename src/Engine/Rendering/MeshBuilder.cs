using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// Collects flat-shaded triangles: every triangle gets its own three vertices and its face normal, which gives the
/// faceted low-poly look. Give corners clockwise as seen from the side the face shows.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color32> colors = new();

    public int VertexCount => positions.Count;

    /// <summary>True when <paramref name="triangles"/> more triangles still fit in one mesh.</summary>
    public bool HasRoomFor(int triangles) => positions.Count + triangles * 3 <= Mesh.MaxVertices;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        if (!HasRoomFor(1)) throw new InvalidOperationException($"A mesh holds at most {Mesh.MaxVertices} vertices; start a new chunk");
        var normal = Vector3.Cross(b - a, c - a);
        // With +Z forward, clockwise corners seen from the front make this cross product point at the viewer.
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Add(a, normal, color);
        Add(b, normal, color);
        Add(c, normal, color);
    }

    /// <summary>A quad from four corners in clockwise order seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        int count = positions.Count;
        var indices = new ushort[count];
        for (int i = 0; i < count; i++) indices[i] = (ushort)i;
        mesh.SetData(positions.ToArray(), normals.ToArray(), colors.ToArray(), indices);
        return mesh;
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
    }

    private void Add(Vector3 position, Vector3 normal, Color32 color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
    }
}
