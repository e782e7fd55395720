using System.Numerics;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// A snapshot of build input in world space: triangles with their areas, and modifier volumes.
/// It is filled on the main thread and then only read, so a background build may use it.
/// </summary>
public sealed class NavMeshSourceGeometry
{
    public List<Vector3> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>One area per triangle.</summary>
    public List<int> TriangleAreas { get; } = [];

    public List<NavModifierVolume> Volumes { get; } = [];

    /// <summary>Runs of triangles that close a convex solid: the builder fills them from bottom to top.</summary>
    public List<(int FirstTriangle, int TriangleCount)> Solids { get; } = [];

    public int TriangleCount => TriangleAreas.Count;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, int area)
    {
        int first = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Indices.Add(first);
        Indices.Add(first + 1);
        Indices.Add(first + 2);
        TriangleAreas.Add(area);
    }

    /// <summary>Adds a triangle list given in world space, all of one area.</summary>
    public void AddMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, int area)
    {
        int first = Vertices.Count;
        Vertices.AddRange(vertices);
        for (int i = 0; i < indices.Count; i++)
            Indices.Add(first + indices[i]);
        for (int i = 0; i < indices.Count / 3; i++)
            TriangleAreas.Add(area);
    }

    /// <summary>Adds the closed surface of a convex solid, so nothing is walkable inside it.</summary>
    public void AddSolid(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, int area)
    {
        int first = TriangleCount;
        AddMesh(vertices, indices, area);
        Solids.Add((first, TriangleCount - first));
    }

    public void Clear()
    {
        Solids.Clear();
        Vertices.Clear();
        Indices.Clear();
        TriangleAreas.Clear();
        Volumes.Clear();
    }
}
