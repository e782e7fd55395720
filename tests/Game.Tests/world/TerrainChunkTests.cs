/*
 * Checks the terrain chunks built from the generated heightmap, and that the height sampler agrees
 * with them. The tests share one lazily built list of chunks, which they only read.
 * HeightOnTriangles finds a height from the mesh itself, with Barycentric as its inside test, so
 * the sampler is measured against the drawn triangles and not against its own arithmetic.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Tests.World;

public class TerrainChunkTests
{
    /// <summary>
    /// Static and lazy, because xUnit makes a new instance of the class for each test: the chunks
    /// are built once, by the first test that asks.
    /// </summary>
    private static readonly Lazy<List<TerrainChunk>> Chunks = new(() =>
    {
        var layout = GeneratedIsland.Layout;
        var builder = new TerrainChunkBuilder(layout.Heightmap, new TerrainPalette(layout.WaterLevel, layout.ForestNoise));
        return builder.BuildAll(layout.WaterLevel - 20f);
    });

    [Fact]
    public void EveryChunk_StaysUnderTheVertexLimitInBothDetails()
    {
        Assert.NotEmpty(Chunks.Value);
        foreach (var chunk in Chunks.Value)
        {
            Assert.InRange(chunk.Detailed.VertexCount, 1, MeshData.MaxVertices);
            Assert.InRange(chunk.Coarse.VertexCount, 1, MeshData.MaxVertices);
            Assert.True(chunk.Coarse.TriangleCount < chunk.Detailed.TriangleCount);
        }
    }

    [Fact]
    public void Chunks_CoverTheIslandAndLeaveOutOnlyDeepSea()
    {
        var layout = GeneratedIsland.Layout;
        foreach (var town in layout.Towns)
            Assert.Contains(Chunks.Value, c => c.Bounds.Contains(town.Bounds.Center));
        // The right side is the number of chunks in the full square grid, so at least one must
        // have been left out.
        Assert.True(Chunks.Value.Count < (IslandDimensions.Cells / TerrainChunkBuilder.ChunkCells) * (IslandDimensions.Cells / TerrainChunkBuilder.ChunkCells));
    }

    [Fact]
    public void HeightSampler_AgreesWithTheDetailedMesh_AtRandomPoints()
    {
        var ground = GeneratedIsland.Ground;
        // A fixed seed gives the same points on each run, so a failure can be repeated.
        var random = new LayoutRandom(99);
        int checkedPoints = 0;
        foreach (var chunk in Chunks.Value.Where((_, i) => i % 7 == 0))
        {
            for (int n = 0; n < 40; n++)
            {
                float x = random.Range(chunk.Bounds.MinX, chunk.Bounds.MaxX);
                float z = random.Range(chunk.Bounds.MinZ, chunk.Bounds.MaxZ);
                float sampled = ground.GetHeight(x, z);
                // The surface triangles come first in the index list. Taking just those keeps the
                // skirts out of the search.
                Assert.Equal(sampled, HeightOnTriangles(chunk.Detailed.Positions, chunk.Detailed.Indices.Take(TerrainChunk.DetailedSurfaceTriangles * 3).Select(i => (int)i).ToList(), x, z), 0.001);
                checkedPoints++;
            }
        }

        // Keeps the test from passing on an empty loop: at 40 points a chunk, at least three
        // chunks must have been sampled.
        Assert.True(checkedPoints > 100);
    }

    [Fact]
    public void SurfaceFaces_PointUpwards()
    {
        foreach (var chunk in Chunks.Value.Take(10))
        {
            // Normals are read by vertex number and not through the indices, which relies on the
            // surface's vertices coming first, three to a triangle.
            for (int i = 0; i < TerrainChunk.DetailedSurfaceTriangles * 3; i++) Assert.True(chunk.Detailed.Normals[i].Y > 0f);
        }
    }

    [Fact]
    public void Skirts_ReachPastTheMostTheTwoDetailsDifferAlongAnyEdge()
    {
        var map = GeneratedIsland.Layout.Heightmap;
        const int cells = TerrainChunkBuilder.ChunkCells;
        foreach (var chunk in Chunks.Value)
        {
            int x0 = chunk.ChunkX * cells;
            int z0 = chunk.ChunkZ * cells;
            // Only odd samples can differ: the coarse mesh is taken to run straight between the
            // even ones, where both details meet.
            for (int i = 1; i < cells; i += 2)
            {
                // One point on each of the four edges, with (dx, dz) as the step along that edge
                // to its two neighbours.
                foreach (var (x, z, dx, dz) in new[] { (x0 + i, z0, 1, 0), (x0 + i, z0 + cells, 1, 0), (x0, z0 + i, 0, 1), (x0 + cells, z0 + i, 0, 1) })
                {
                    // The coarse height here is the average of the neighbours. With 10 and 12
                    // beside a sample of 13, the gap is 13 - 11 = 2, and the skirt must reach
                    // deeper than that.
                    float gap = MathF.Abs(map[x, z] - (map[x - dx, z - dz] + map[x + dx, z + dz]) * 0.5f);
                    Assert.True(chunk.SkirtDepth > gap, $"chunk {chunk.ChunkX},{chunk.ChunkZ}: skirt {chunk.SkirtDepth} m, gap {gap} m");
                }
            }

            // SkirtDepth is just a number until vertices hang at that depth, so both meshes must
            // contain the chunk's corner lowered by exactly that much.
            Vector3 corner = map.SamplePosition(x0, z0);
            Assert.Contains(corner - new Vector3(0f, chunk.SkirtDepth, 0f), chunk.Coarse.Positions);
            Assert.Contains(corner - new Vector3(0f, chunk.SkirtDepth, 0f), chunk.Detailed.Positions);
        }
    }

    [Theory]
    [InlineData(-2100f, 0f)]
    [InlineData(0f, 2100f)]
    [InlineData(3000f, -3000f)]
    public void HeightSampler_OffTheMap_TakesTheNearestEdge(float x, float z)
    {
        var ground = GeneratedIsland.Ground;
        float half = IslandDimensions.WorldSize * 0.5f;

        // Each axis is clamped by itself: (3000, -3000) reads the map's corner, while (-2100, 0)
        // moves only in x.
        Assert.Equal(ground.GetHeight(Math.Clamp(x, -half, half), Math.Clamp(z, -half, half)), ground.GetHeight(x, z));
    }

    /// <summary>Finds the triangle under (x, z) in plan view and interpolates its height.</summary>
    private static float HeightOnTriangles(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, float x, float z)
    {
        var point = new Vector2(x, z);
        // The first triangle that contains the point wins. On a shared edge it doesn't matter
        // which, as both have the same height there.
        for (int t = 0; t < indices.Count; t += 3)
        {
            Vector3 a = positions[indices[t]];
            Vector3 b = positions[indices[t + 1]];
            Vector3 c = positions[indices[t + 2]];
            if (Barycentric(point, new(a.X, a.Z), new(b.X, b.Z), new(c.X, c.Z), out float u, out float v, out float w))
                return a.Y * u + b.Y * v + c.Y * w;
        }

        throw new InvalidOperationException($"No triangle under ({x}, {z})");
    }

    /// <summary>
    /// Gives the weights of a, b and c at p, which add up to 1; p is inside when none is negative.
    /// At p = a they are 1, 0, 0, and halfway from a to b they are 0.5, 0.5, 0. A triangle seen
    /// edge-on has a denominator of 0, which leads to NaN or infinite weights and so to false.
    /// </summary>
    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float u, out float v, out float w)
    {
        float denominator = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        u = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / denominator;
        v = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / denominator;
        w = 1f - u - v;
        // Slightly below zero, so that rounding can't push a point on a shared edge out of both
        // triangles and into the exception above.
        const float tolerance = -1e-5f;
        return u >= tolerance && v >= tolerance && w >= tolerance;
    }
}
