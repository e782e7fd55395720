using System.Numerics;
using System.Runtime.CompilerServices;

namespace Coastborne.Game.World.Meshes;

/// <summary>
/// Flat-shaded geometry being built: every triangle has its own three vertices with the face normal and one
/// colour, the low-poly look. Indices are 16-bit, so one piece holds at most <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class MeshData : ITriangleSink
{
    public const int MaxVertices = 65_535;

    public MeshData(int expectedTriangles = 0)
    {
        int vertices = Math.Min(expectedTriangles * 3, MaxVertices);
        Positions = new List<Vector3>(vertices);
        Normals = new List<Vector3>(vertices);
        Colors = new List<Vector4>(vertices);
        Indices = new List<ushort>(vertices);
    }

    public List<Vector3> Positions { get; }

    public List<Vector3> Normals { get; }

    /// <summary>Linear RGBA, 0 to 1.</summary>
    public List<Vector4> Colors { get; }

    public List<ushort> Indices { get; }

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    /// <summary>Whether another triangle count fits under the vertex limit.</summary>
    public bool HasRoomFor(int triangles) => VertexCount + triangles * 3 <= MaxVertices;

    /// <summary>Adds a triangle wound clockwise seen from its front (the engine's convention); its normal is (b - a) × (c - a).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        if (!HasRoomFor(1)) throw new InvalidOperationException($"Mesh piece is full: {MaxVertices} vertices is the 16-bit index limit");
        Vector3 normal = FaceNormal(a, b, c);
        int start = Positions.Count;
        Positions.Add(a);
        Positions.Add(b);
        Positions.Add(c);
        for (int i = 0; i < 3; i++)
        {
            Normals.Add(normal);
            Colors.Add(color);
            Indices.Add((ushort)(start + i));
        }
    }

    /// <summary>The normal <see cref="AddTriangle"/> gives a triangle: (b - a) × (c - a) made unit, or up for a degenerate one.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 cross = Vector3.Cross(b - a, c - a);
        float length = cross.Length();
        return length > 1e-12f ? cross / length : Vector3.UnitY;
    }

    /// <summary>Adds the quad a-b-c-d (clockwise from the front) as two triangles.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    /// <summary>Adds a triangle of a solid, turned so that it faces away from the solid's inner point.</summary>
    public void AddOutward(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Vector4 color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - inside) < 0f) (b, c) = (c, b);
        AddTriangle(a, b, c, color);
    }

    /// <summary>Adds a quad of a solid (corners in order round its edge), facing away from the inner point.</summary>
    public void AddOutwardQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Vector4 color)
    {
        AddOutward(a, b, c, inside, color);
        AddOutward(a, c, d, inside, color);
    }

    /// <summary>Copies another piece in, moved by the transform (rotation and uniform scale keep normals right).</summary>
    // The island's forests run through here once, at start-up: compiled optimised at once, not first as quick code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Append(MeshData other, Matrix4x4 transform)
    {
        if (VertexCount + other.VertexCount > MaxVertices) throw new InvalidOperationException($"Mesh piece is full: {MaxVertices} vertices is the 16-bit index limit");
        int start = Positions.Count;
        for (int i = 0; i < other.VertexCount; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            Normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.Normals[i], transform)));
            Colors.Add(other.Colors[i]);
        }

        foreach (ushort index in other.Indices) Indices.Add((ushort)(start + index));
    }

    /// <summary>The smallest box around every vertex.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (VertexCount == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = Positions[0];
        Vector3 max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }
}
