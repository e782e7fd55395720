using System.Numerics;
using System.Runtime.CompilerServices;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.World.Terrain;

/// <summary>
/// Cuts the heightmap into chunks of <see cref="ChunkCells"/> cells. Each cell is split along the same diagonal
/// as <see cref="HeightSampler"/> assumes, from its minimum corner to its maximum corner.
/// </summary>
public sealed class TerrainChunkBuilder
{
    public const int ChunkCells = 32;
    public const int CoarseStep = 2;
    /// <summary>Skirts reach this far below the lowest point a neighbour of the other detail could show.</summary>
    private const float SkirtMargin = 1f;
    private readonly Heightmap map;
    private readonly TerrainPalette palette;
    // Every vertex of a flat-shaded chunk is its own, so the indices only count up: one array serves every chunk of a detail.
    private readonly ushort[] detailedIndices = FlatMeshArrays.CountingIndices(TrianglesOf(1) * 3);
    private readonly ushort[] coarseIndices = FlatMeshArrays.CountingIndices(TrianglesOf(CoarseStep) * 3);

    public TerrainChunkBuilder(Heightmap map, TerrainPalette palette)
    {
        if (map.CellsX % ChunkCells != 0 || map.CellsZ % ChunkCells != 0)
            throw new ArgumentException($"Heightmap of {map.CellsX}×{map.CellsZ} cells does not divide into chunks of {ChunkCells}");
        this.map = map;
        this.palette = palette;
    }

    public int ChunksX => map.CellsX / ChunkCells;

    public int ChunksZ => map.CellsZ / ChunkCells;

    /// <summary>Every chunk that rises above the given height somewhere; the deep sea floor is left out.</summary>
    public List<TerrainChunk> BuildAll(float keepAbove)
    {
        var chunks = new List<TerrainChunk>();
        foreach (var (cx, cz) in ChunksAbove(keepAbove)) chunks.Add(Build(cx, cz));
        return chunks;
    }

    /// <summary>The chunks <see cref="BuildAll"/> builds, in its order; each can be built on its own, on any thread.</summary>
    public List<(int ChunkX, int ChunkZ)> ChunksAbove(float keepAbove)
    {
        var kept = new List<(int, int)>();
        for (int cz = 0; cz < ChunksZ; cz++)
        {
            for (int cx = 0; cx < ChunksX; cx++)
            {
                HeightRange(cx, cz, out _, out float max);
                if (max >= keepAbove) kept.Add((cx, cz));
            }
        }

        return kept;
    }

    public TerrainChunk Build(int chunkX, int chunkZ)
    {
        HeightRange(chunkX, chunkZ, out float min, out float max);
        int x0 = chunkX * ChunkCells;
        int z0 = chunkZ * ChunkCells;
        float skirtDepth = SkirtMargin + CoarseEdgeDeviation(x0, z0);
        var detailed = new MeshData(TrianglesOf(1));
        Fill(ref detailed, x0, z0, 1, skirtDepth);
        var coarse = new MeshData(TrianglesOf(CoarseStep));
        Fill(ref coarse, x0, z0, CoarseStep, skirtDepth);
        return new TerrainChunk(chunkX, chunkZ, BoundsOf(x0, z0), min, max, skirtDepth, detailed, coarse);
    }

    /// <summary>
    /// The same chunk as <see cref="Build"/> turned into meshes, written straight into the meshes' own arrays: built
    /// as lists first and copied, every chunk of the island went through the large-object heap twice.
    /// </summary>
    public TerrainChunkMeshes BuildMeshes(int chunkX, int chunkZ)
    {
        HeightRange(chunkX, chunkZ, out float min, out float max);
        int x0 = chunkX * ChunkCells;
        int z0 = chunkZ * ChunkCells;
        float skirtDepth = SkirtMargin + CoarseEdgeDeviation(x0, z0);
        var detailed = new FlatMeshArrays(TrianglesOf(1), detailedIndices);
        Fill(ref detailed, x0, z0, 1, skirtDepth);
        var coarse = new FlatMeshArrays(TrianglesOf(CoarseStep), coarseIndices);
        Fill(ref coarse, x0, z0, CoarseStep, skirtDepth);
        var area = new TerrainChunkArea(chunkX, chunkZ, BoundsOf(x0, z0), min, max);
        return new TerrainChunkMeshes(area, detailed.ToMesh("Detailed"), coarse.ToMesh("Coarse"));
    }

    /// <summary>Surface and skirts of one detail: every cell two triangles, every border step two quads.</summary>
    private static int TrianglesOf(int step)
    {
        int cells = ChunkCells / step;
        return cells * cells * 2 + cells * 16;
    }

    private LayoutRect BoundsOf(int x0, int z0) =>
        new(map.SampleX(x0), map.SampleZ(z0), map.SampleX(x0 + ChunkCells), map.SampleZ(z0 + ChunkCells));

    private void Fill<TSink>(ref TSink sink, int x0, int z0, int step, float skirtDepth) where TSink : ITriangleSink
    {
        Surface(ref sink, x0, z0, step);
        AddSkirts(ref sink, x0, z0, step, skirtDepth);
    }

    // Runs once per chunk at start-up: compiled optimised at once, not first as quick code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Surface<TSink>(ref TSink sink, int x0, int z0, int step) where TSink : ITriangleSink
    {
        for (int iz = z0; iz < z0 + ChunkCells; iz += step)
        {
            for (int ix = x0; ix < x0 + ChunkCells; ix += step)
            {
                Vector3 p00 = map.SamplePosition(ix, iz);
                Vector3 p10 = map.SamplePosition(ix + step, iz);
                Vector3 p01 = map.SamplePosition(ix, iz + step);
                Vector3 p11 = map.SamplePosition(ix + step, iz + step);
                AddFace(ref sink, p00, p11, p10, ix, iz, 0);
                AddFace(ref sink, p00, p01, p11, ix, iz, 1);
            }
        }
    }

    private void AddFace<TSink>(ref TSink sink, Vector3 a, Vector3 b, Vector3 c, int ix, int iz, int half) where TSink : ITriangleSink
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        sink.AddTriangle(a, b, c, palette.ColorOf((a + b + c) / 3f, normal, Variation(ix, iz, half)));
    }

    /// <summary>
    /// Vertical strips under each border edge, facing both ways, in earth colour. Where a detailed chunk meets a
    /// coarse one their edges differ by up to the coarse edge's deviation; both skirts reach past it, so the
    /// gap between the two edges is always covered from either side.
    /// </summary>
    private void AddSkirts<TSink>(ref TSink sink, int x0, int z0, int step, float depth) where TSink : ITriangleSink
    {
        Vector3 down = new(0f, depth, 0f);
        for (int i = 0; i < ChunkCells; i += step)
        {
            AddSkirt(ref sink, map.SamplePosition(x0 + i, z0), map.SamplePosition(x0 + i + step, z0), down);
            AddSkirt(ref sink, map.SamplePosition(x0 + i, z0 + ChunkCells), map.SamplePosition(x0 + i + step, z0 + ChunkCells), down);
            AddSkirt(ref sink, map.SamplePosition(x0, z0 + i), map.SamplePosition(x0, z0 + i + step), down);
            AddSkirt(ref sink, map.SamplePosition(x0 + ChunkCells, z0 + i), map.SamplePosition(x0 + ChunkCells, z0 + i + step), down);
        }
    }

    // Each face as two triangles, split as MeshData.AddQuad splits a quad.
    private static void AddSkirt<TSink>(ref TSink sink, Vector3 a, Vector3 b, Vector3 down) where TSink : ITriangleSink
    {
        Vector3 aBelow = a - down;
        Vector3 bBelow = b - down;
        sink.AddTriangle(a, b, bBelow, WorldPalette.Earth);
        sink.AddTriangle(a, bBelow, aBelow, WorldPalette.Earth);
        sink.AddTriangle(b, a, aBelow, WorldPalette.Earth);
        sink.AddTriangle(b, aBelow, bBelow, WorldPalette.Earth);
    }

    /// <summary>The most any skipped border sample lies off the straight coarse edge beside it.</summary>
    private float CoarseEdgeDeviation(int x0, int z0)
    {
        float most = 0f;
        for (int i = 1; i < ChunkCells; i += CoarseStep)
        {
            most = MathF.Max(most, MidDeviation(x0 + i, z0, 1, 0));
            most = MathF.Max(most, MidDeviation(x0 + i, z0 + ChunkCells, 1, 0));
            most = MathF.Max(most, MidDeviation(x0, z0 + i, 0, 1));
            most = MathF.Max(most, MidDeviation(x0 + ChunkCells, z0 + i, 0, 1));
        }

        return most;
    }

    private float MidDeviation(int ix, int iz, int dx, int dz) =>
        MathF.Abs(map[ix, iz] - (map[ix - dx, iz - dz] + map[ix + dx, iz + dz]) * 0.5f);

    private void HeightRange(int chunkX, int chunkZ, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (int iz = chunkZ * ChunkCells; iz <= (chunkZ + 1) * ChunkCells; iz++)
        {
            for (int ix = chunkX * ChunkCells; ix <= (chunkX + 1) * ChunkCells; ix++)
            {
                float h = map[ix, iz];
                min = MathF.Min(min, h);
                max = MathF.Max(max, h);
            }
        }
    }

    private static float Variation(int ix, int iz, int half)
    {
        unchecked
        {
            uint h = (uint)ix * 0x9E3779B1u ^ (uint)iz * 0x85EBCA77u ^ (uint)half * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            return (h & 0xFFFF) / 65_536f;
        }
    }
}
