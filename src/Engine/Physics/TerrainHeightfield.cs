using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A regular grid of heights from a corner at (OriginX, OriginZ). Each cell is split along its
/// (x0, z0)–(x1, z1) diagonal, and height sampling follows those same triangles, so it matches the collider exactly.
/// </summary>
public sealed class TerrainHeightfield
{
    private readonly float[] heights;

    public TerrainHeightfield(float originX, float originZ, float cellSize, int verticesX, int verticesZ, float[] heights)
    {
        if (!(cellSize > 0))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Terrain cells need a positive size");
        if (verticesX < 2 || verticesZ < 2)
            throw new ArgumentOutOfRangeException(nameof(verticesX), "A terrain needs at least 2 × 2 vertices");
        if (heights.Length != verticesX * verticesZ)
            throw new ArgumentException($"Terrain expects {verticesX * verticesZ} heights, got {heights.Length}", nameof(heights));
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        VerticesX = verticesX;
        VerticesZ = verticesZ;
        this.heights = heights;
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    public int VerticesX { get; }

    public int VerticesZ { get; }

    public float SizeX => (VerticesX - 1) * CellSize;

    public float SizeZ => (VerticesZ - 1) * CellSize;

    public float HeightAt(int x, int z) => heights[z * VerticesX + x];

    public Vector3 VertexAt(int x, int z) => new(OriginX + x * CellSize, HeightAt(x, z), OriginZ + z * CellSize);

    public bool Contains(float x, float z)
        => x >= OriginX && z >= OriginZ && x <= OriginX + SizeX && z <= OriginZ + SizeZ;

    /// <summary>The surface height at a horizontal position; positions outside take the nearest edge.</summary>
    public float SampleHeight(float x, float z)
    {
        float gridX = Math.Clamp((x - OriginX) / CellSize, 0f, VerticesX - 1);
        float gridZ = Math.Clamp((z - OriginZ) / CellSize, 0f, VerticesZ - 1);
        int cellX = Math.Min((int)gridX, VerticesX - 2);
        int cellZ = Math.Min((int)gridZ, VerticesZ - 2);
        float u = gridX - cellX;
        float v = gridZ - cellZ;
        float h00 = HeightAt(cellX, cellZ);
        float h10 = HeightAt(cellX + 1, cellZ);
        float h01 = HeightAt(cellX, cellZ + 1);
        float h11 = HeightAt(cellX + 1, cellZ + 1);
        return v >= u
            ? h00 + v * (h01 - h00) + u * (h11 - h01)
            : h00 + u * (h10 - h00) + v * (h11 - h10);
    }
}
