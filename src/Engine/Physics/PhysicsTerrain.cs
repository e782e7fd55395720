using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A terrain as static triangle-mesh chunks. Each chunk's body sits at its own corner and keeps its vertices
/// local, so far from the origin the mesh keeps its precision; chunks stay well under 65,535 vertices.
/// </summary>
public sealed class PhysicsTerrain
{
    public const int ChunkCells = 64;

    private readonly List<PhysicsBody> chunks = [];

    internal PhysicsTerrain(PhysicsWorld world, TerrainHeightfield heightfield, PhysicsMaterial material, int layer)
    {
        Heightfield = heightfield;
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

    public IReadOnlyList<PhysicsBody> Chunks => chunks;

    public PhysicsBounds HorizontalBounds
        => PhysicsBounds.FromMinMax(
            new Vector3(Heightfield.OriginX, 0f, Heightfield.OriginZ),
            new Vector3(Heightfield.OriginX + Heightfield.SizeX, 0f, Heightfield.OriginZ + Heightfield.SizeZ));

    /// <summary>Cosmetic only: the renderer may thin trees beyond it.</summary>
    public float TreeDrawDistance { get; set; } = 500f;

    public float SampleHeight(float x, float z) => Heightfield.SampleHeight(x, z);

    internal void RemoveBodies()
    {
        foreach (var chunk in chunks)
            chunk.Remove();
        chunks.Clear();
    }

    private PhysicsBody CreateChunk(PhysicsWorld world, int startX, int startZ, int countX, int countZ, PhysicsMaterial material, int layer)
    {
        var corner = Heightfield.VertexAt(startX, startZ) with { Y = 0f };
        var vertices = new Vector3[(countX + 1) * (countZ + 1)];
        for (int z = 0; z <= countZ; z++)
        {
            for (int x = 0; x <= countX; x++)
                vertices[z * (countX + 1) + x] = Heightfield.VertexAt(startX + x, startZ + z) - corner;
        }
        var indices = new int[countX * countZ * 6];
        int next = 0;
        for (int z = 0; z < countZ; z++)
        {
            for (int x = 0; x < countX; x++)
            {
                int v00 = z * (countX + 1) + x;
                int v10 = v00 + 1;
                int v01 = v00 + countX + 1;
                int v11 = v01 + 1;
                indices[next++] = v00;
                indices[next++] = v01;
                indices[next++] = v11;
                indices[next++] = v00;
                indices[next++] = v11;
                indices[next++] = v10;
            }
        }
        var body = world.CreateBody(BodyMotion.Static, corner);
        body.Owner = this;
        var collider = body.AddCollider(new MeshGeometry(vertices, indices));
        collider.IsTerrain = true;
        collider.Layer = layer;
        collider.Material = material;
        return body;
    }
}
