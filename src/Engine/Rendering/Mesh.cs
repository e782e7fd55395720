using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// Triangle geometry with per-vertex normals, colours and optional texture coordinates. Indices are 16-bit, so one mesh holds at most
/// <see cref="MaxVertices"/> vertices; larger geometry is split into chunks. Front faces wind clockwise seen
/// from outside (+X right, +Y up, +Z forward). <see cref="Version"/> changes with the data so the backend re-uploads.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = ushort.MaxValue;

    private Vector3[] positions = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Color32[] colors = Array.Empty<Color32>();
    private ushort[] indices = Array.Empty<ushort>();
    private Vector2[] texCoords = Array.Empty<Vector2>();

    private int vertexCount;
    private int indexCount;

    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>
    /// Set where nothing will ever draw (a headless run): a mesh marked <see cref="MarkUploadOnly"/> then drops its
    /// arrays at once, as nobody would read them.
    /// </summary>
    public static bool NothingUploads { get; set; }

    public string Name { get; set; }

    public ReadOnlySpan<Vector3> Positions => DataOrThrow(positions);

    public ReadOnlySpan<Vector3> Normals => DataOrThrow(normals);

    public ReadOnlySpan<Color32> Colors => DataOrThrow(colors);

    public ReadOnlySpan<ushort> Indices => DataOrThrow(indices);

    /// <summary>One per vertex, or none for a mesh drawn by its vertex colours alone.</summary>
    public ReadOnlySpan<Vector2> TexCoords => DataOrThrow(texCoords);

    public bool HasTexCoords { get; private set; }

    public int VertexCount => vertexCount;

    public int TriangleCount => indexCount / 3;

    /// <summary>Only a GPU reads this mesh's data: the backend drops the arrays once it has its copy, and keeps that copy.</summary>
    public bool IsUploadOnly { get; private set; }

    /// <summary>The arrays were dropped after an upload (or because nothing uploads); counts and bounds remain.</summary>
    public bool IsDataReleased { get; private set; }

    public Bounds Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Replaces the geometry; the arrays are kept, not copied. Throws when the data is inconsistent or too large.</summary>
    public void SetData(Vector3[] newPositions, Vector3[] newNormals, Color32[] newColors, ushort[] newIndices)
    {
        if (newPositions.Length > MaxVertices)
            throw new ArgumentException($"Mesh \"{Name}\" has {newPositions.Length} vertices; at most {MaxVertices} fit 16-bit indices", nameof(newPositions));
        if (newNormals.Length != newPositions.Length || newColors.Length != newPositions.Length)
            throw new ArgumentException($"Mesh \"{Name}\": {newPositions.Length} positions but {newNormals.Length} normals and {newColors.Length} colours");
        if (newIndices.Length % 3 != 0)
            throw new ArgumentException($"Mesh \"{Name}\": {newIndices.Length} indices is not a whole number of triangles", nameof(newIndices));
        for (int i = 0; i < newIndices.Length; i++)
            if (newIndices[i] >= newPositions.Length)
                throw new ArgumentException($"Mesh \"{Name}\": index {newIndices[i]} at {i} is past the {newPositions.Length} vertices", nameof(newIndices));

        positions = newPositions;
        normals = newNormals;
        colors = newColors;
        indices = newIndices;
        vertexCount = newPositions.Length;
        indexCount = newIndices.Length;
        IsDataReleased = false;
        if (texCoords.Length != newPositions.Length) texCoords = Array.Empty<Vector2>();
        HasTexCoords = texCoords.Length > 0;
        Bounds = ComputeBounds(newPositions);
        Version++;
    }

    /// <summary>
    /// Marks the mesh as drawn only: no code reads its arrays, so the backend may drop them after uploading (and
    /// never unloads the GPU copy while the mesh lives). Where nothing uploads they are dropped now.
    /// </summary>
    public void MarkUploadOnly()
    {
        IsUploadOnly = true;
        if (NothingUploads) ReleaseData();
    }

    /// <summary>Drops the arrays; <see cref="VertexCount"/>, <see cref="TriangleCount"/> and <see cref="Bounds"/> stay. A later <see cref="SetData"/> brings new ones.</summary>
    public void ReleaseData()
    {
        positions = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        colors = Array.Empty<Color32>();
        indices = Array.Empty<ushort>();
        texCoords = Array.Empty<Vector2>();
        IsDataReleased = true;
    }

    /// <summary>Texture coordinates for the current vertices; the array is kept, not copied.</summary>
    public void SetTexCoords(Vector2[] newTexCoords)
    {
        if (IsDataReleased) throw new InvalidOperationException($"Mesh \"{Name}\" has released its data");
        if (newTexCoords.Length != positions.Length)
            throw new ArgumentException($"Mesh \"{Name}\": {newTexCoords.Length} texture coordinates for {positions.Length} vertices", nameof(newTexCoords));
        texCoords = newTexCoords;
        HasTexCoords = newTexCoords.Length > 0;
        Version++;
    }

    /// <summary>Paints every vertex one colour.</summary>
    public void SetColor(Color32 color)
    {
        if (IsDataReleased) throw new InvalidOperationException($"Mesh \"{Name}\" has released its data");
        Array.Fill(colors, color);
        Version++;
    }

    private ReadOnlySpan<T> DataOrThrow<T>(T[] data) =>
        IsDataReleased ? throw new InvalidOperationException($"Mesh \"{Name}\" has released its data; only its GPU copy is left") : data;

    private static Bounds ComputeBounds(Vector3[] points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        for (int i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";
}
