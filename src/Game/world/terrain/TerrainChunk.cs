using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Terrain;

/// <summary>One square piece of the terrain: a detailed mesh and a coarse mesh for distance (the physics reads the heightmap itself).</summary>
public sealed class TerrainChunk
{
    public TerrainChunk(int chunkX, int chunkZ, LayoutRect bounds, float minHeight, float maxHeight, float skirtDepth, MeshData detailed, MeshData coarse)
    {
        ChunkX = chunkX;
        ChunkZ = chunkZ;
        Bounds = bounds;
        MinHeight = minHeight;
        MaxHeight = maxHeight;
        SkirtDepth = skirtDepth;
        Detailed = detailed;
        Coarse = coarse;
    }

    public int ChunkX { get; }

    public int ChunkZ { get; }

    public LayoutRect Bounds { get; }

    public float MinHeight { get; }

    public float MaxHeight { get; }

    /// <summary>How far the skirts hang below the chunk's edges.</summary>
    public float SkirtDepth { get; }

    /// <summary>Full resolution: one heightmap cell per two triangles (the height sampler matches them exactly), then skirts.</summary>
    public MeshData Detailed { get; }

    /// <summary>Every second sample, then skirts. Skirts hang below both details' edges to hide cracks where they meet.</summary>
    public MeshData Coarse { get; }

    public Vector3 Center => new(Bounds.Center.X, (MinHeight + MaxHeight) * 0.5f, Bounds.Center.Y);

    public TerrainChunkArea Area => new(ChunkX, ChunkZ, Bounds, MinHeight, MaxHeight);

    /// <summary>Triangles of the detailed surface, which come before its skirts.</summary>
    public static int DetailedSurfaceTriangles => TerrainChunkBuilder.ChunkCells * TerrainChunkBuilder.ChunkCells * 2;
}
