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
        var bounds = new LayoutRect(map.SampleX(x0), map.SampleZ(z0), map.SampleX(x0 + ChunkCells), map.SampleZ(z0 + ChunkCells));
        float skirtDepth = SkirtMargin + CoarseEdgeDeviation(x0, z0);
        var detailed = Surface(x0, z0, 1);
        AddSkirts(detailed, x0, z0, 1, skirtDepth);
        var coarse = Surface(x0, z0, CoarseStep);
        AddSkirts(coarse, x0, z0, CoarseStep, skirtDepth);
        return new TerrainChunk(chunkX, chunkZ, bounds, min, max, skirtDepth, detailed, coarse);
    }

    // Runs once per chunk at start-up: compiled optimised at once, not first as quick code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private MeshData Surface(int x0, int z0, int step)
    {
        int cells = ChunkCells / step;
        var mesh = new MeshData(cells * cells * 2 + cells * 16);
        for (int iz = z0; iz < z0 + ChunkCells; iz += step)
        {
            for (int ix = x0; ix < x0 + ChunkCells; ix += step)
            {
                Vector3 p00 = map.SamplePosition(ix, iz);
                Vector3 p10 = map.SamplePosition(ix + step, iz);
                Vector3 p01 = map.SamplePosition(ix, iz + step);
                Vector3 p11 = map.SamplePosition(ix + step, iz + step);
                AddFace(mesh, p00, p11, p10, ix, iz, 0);
                AddFace(mesh, p00, p01, p11, ix, iz, 1);
            }
        }

        return mesh;
    }

    private void AddFace(MeshData mesh, Vector3 a, Vector3 b, Vector3 c, int ix, int iz, int half)
    {
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        mesh.AddTriangle(a, b, c, palette.ColorOf((a + b + c) / 3f, normal, Variation(ix, iz, half)));
    }

    /// <summary>
    /// Vertical strips under each border edge, facing both ways, in earth colour. Where a detailed chunk meets a
    /// coarse one their edges differ by up to the coarse edge's deviation; both skirts reach past it, so the
    /// gap between the two edges is always covered from either side.
    /// </summary>
    private void AddSkirts(MeshData mesh, int x0, int z0, int step, float depth)
    {
        Vector3 down = new(0f, depth, 0f);
        for (int i = 0; i < ChunkCells; i += step)
        {
            AddSkirt(mesh, map.SamplePosition(x0 + i, z0), map.SamplePosition(x0 + i + step, z0), down);
            AddSkirt(mesh, map.SamplePosition(x0 + i, z0 + ChunkCells), map.SamplePosition(x0 + i + step, z0 + ChunkCells), down);
            AddSkirt(mesh, map.SamplePosition(x0, z0 + i), map.SamplePosition(x0, z0 + i + step), down);
            AddSkirt(mesh, map.SamplePosition(x0 + ChunkCells, z0 + i), map.SamplePosition(x0 + ChunkCells, z0 + i + step), down);
        }
    }

    private static void AddSkirt(MeshData mesh, Vector3 a, Vector3 b, Vector3 down)
    {
        mesh.AddQuad(a, b, b - down, a - down, WorldPalette.Earth);
        mesh.AddQuad(b, a, a - down, b - down, WorldPalette.Earth);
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
