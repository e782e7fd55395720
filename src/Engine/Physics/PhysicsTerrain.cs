using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A terrain as static chunks of the heightfield. Each chunk's body sits at its own corner and works in local
/// coordinates, so far from the origin the surface keeps its precision.
/// </summary>
public sealed class PhysicsTerrain
{
    public const int ChunkCells = 64;

    private readonly List<PhysicsBody> chunks = [];

    internal PhysicsTerrain(PhysicsWorld world, TerrainHeightfield heightfield, PhysicsMaterial material, int layer)
    {
        Heightfield = heightfield;
        Material = material;
        int cellsX = heightfield.VerticesX - 1;
        int cellsZ = heightfield.VerticesZ - 1;
        for (int startZ = 0; startZ < cellsZ; startZ += ChunkCells)
        {
            for (int startX = 0; startX < cellsX; startX += ChunkCells)
            {
                int countX = Math.Min(ChunkCells, cellsX - startX);
                int countZ = Math.Min(ChunkCells, cellsZ - startZ);
                chunks.Add(CreateChunk(world, startX, startZ, countX, countZ, material, layer));
            }
        }
    }

    public TerrainHeightfield Heightfield { get; }

    /// <summary>The chunks' collider material.</summary>
    public PhysicsMaterial Material { get; }

    public IReadOnlyList<PhysicsBody> Chunks => chunks;

    public PhysicsBounds HorizontalBounds
        => PhysicsBounds.FromMinMax(
            new Vector3(Heightfield.OriginX, 0f, Heightfield.OriginZ),
            new Vector3(Heightfield.OriginX + Heightfield.SizeX, 0f, Heightfield.OriginZ + Heightfield.SizeZ));

    /// <summary>Cosmetic only: the renderer may thin trees beyond it.</summary>
    public float TreeDrawDistance { get; set; } = 500f;

    public float SampleHeight(float x, float z) => Heightfield.SampleHeight(x, z);

    /// <summary>Per-cell surfaces; without one every cell has the chunks' material.</summary>
    public ITerrainMaterialMap? Materials { get; set; }

    /// <summary>The material of the cell under a world point, clamped to the terrain's edge.</summary>
    public PhysicsMaterial MaterialAt(Vector3 point)
    {
        if (Materials is null)
            return Material;
        int cellX = Math.Clamp((int)MathF.Floor((point.X - Heightfield.OriginX) / Heightfield.CellSize), 0, Heightfield.VerticesX - 2);
        int cellZ = Math.Clamp((int)MathF.Floor((point.Z - Heightfield.OriginZ) / Heightfield.CellSize), 0, Heightfield.VerticesZ - 2);
        return Materials.MaterialAt(cellX, cellZ);
    }

    internal void RemoveBodies()
    {
        foreach (var chunk in chunks)
            chunk.Remove();
        chunks.Clear();
    }

    private PhysicsBody CreateChunk(PhysicsWorld world, int startX, int startZ, int countX, int countZ, PhysicsMaterial material, int layer)
    {
        var geometry = new TerrainChunkGeometry(Heightfield, startX, startZ, countX, countZ);
        var body = world.CreateBody(BodyMotion.Static, geometry.Corner);
        body.Owner = this;
        var collider = body.AddCollider(geometry);
        collider.Layer = layer;
        collider.Material = material;
        return body;
    }
}
