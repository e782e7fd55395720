/*
 * Collects transforms for one mesh and material in an array that only grows. Reset must run before
 * use, as it supplies the mesh, and it rewinds the count while keeping the array for reuse.
 */
using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>Copies of one mesh with one material, drawn by the backend in one instanced call.</summary>
public sealed class DrawBatch
{
    private Matrix4x4[] transforms = new Matrix4x4[4];

    public Mesh Mesh { get; private set; } = null!;

    public Material? Material { get; private set; }

    public bool ReceiveShadows { get; private set; }

    public int Count { get; private set; }

    /// <summary>
    /// Covers just the filled part; take it again after adding, because growth replaces the array.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, Count);

    internal void Reset(Mesh mesh, Material? material, bool receiveShadows)
    {
        Mesh = mesh;
        Material = material;
        ReceiveShadows = receiveShadows;
        Count = 0;
    }

    internal void Add(in Matrix4x4 transform)
    {
        if (Count == transforms.Length) Array.Resize(ref transforms, transforms.Length * 2);
        transforms[Count++] = transform;
    }

    internal void AddRange(ReadOnlySpan<Matrix4x4> more)
    {
        // Grows to at least double, or further if needed: 4 held plus 10 more gives 14, not 8.
        if (Count + more.Length > transforms.Length) Array.Resize(ref transforms, Math.Max(transforms.Length * 2, Count + more.Length));
        more.CopyTo(transforms.AsSpan(Count));
        Count += more.Length;
    }

    public int Triangles => Mesh.TriangleCount * Count;
}
