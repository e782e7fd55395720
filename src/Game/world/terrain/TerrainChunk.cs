using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Terrain;

/// <summary>One square piece of the terrain: a detailed mesh, a coarse mesh for distance, and the collider's triangles.</summary>
public sealed class TerrainChunk
{
    public TerrainChunk(int chunkX, int chunkZ, LayoutRect bounds, float minHeight, float maxHeight, MeshData detailed, MeshData coarse, Vector3[] colliderVertices, int[] colliderIndices)
    {
        ChunkX = chunkX;
        ChunkZ = chunkZ;
        Bounds = bounds;
        MinHeight = minHeight;
        MaxHeight = maxHeight;
        Detailed = detailed;
        Coarse = coarse;
        ColliderVertices = colliderVertices;
        ColliderIndices = colliderIndices;
    }

    public int ChunkX { get; }

    public int ChunkZ { get; }

    public LayoutRect Bounds { get; }

    public float MinHeight { get; }

    public float MaxHeight { get; }

    /// <summary>Full resolution: one heightmap cell per two triangles. The height sampler matches it exactly.</summary>
    public MeshData Detailed { get; }

    /// <summary>Every second sample, with skirts hanging below its edges to hide cracks against detailed neighbours.</summary>
    public MeshData Coarse { get; }

    /// <summary>The detailed surface with shared vertices, for a static triangle-mesh collider.</summary>
    public Vector3[] ColliderVertices { get; }

    /// <summary>Three indices per triangle into <see cref="ColliderVertices"/>, wound clockwise seen from above (the engine's front-face convention).</summary>
    public int[] ColliderIndices { get; }

    public Vector3 Center => new(Bounds.Center.X, (MinHeight + MaxHeight) * 0.5f, Bounds.Center.Y);
}
