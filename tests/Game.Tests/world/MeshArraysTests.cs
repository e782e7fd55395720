/*
 * Holds the mesh builders that fill arrays directly to the results of the list-based ones, byte
 * for byte, for terrain chunks and water grids. It also checks which buffers chunks share, that
 * FlatMeshArrays refuses a wrong number of triangles, and that the shaped ground still has its
 * recorded fingerprints. AssertSameBytes does the mesh comparison, and Fingerprint reduces a whole
 * heightmap to one number that a constant can pin.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Coastborne.Engine.Rendering;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.World;

public class MeshArraysTests
{
    [Fact]
    public void ChunkMeshes_AreByteForByteTheChunkBuiltAsListsAndConverted()
    {
        var layout = GeneratedIsland.Layout;
        var builder = new TerrainChunkBuilder(layout.Heightmap, new TerrainPalette(layout.WaterLevel, layout.ForestNoise));
        var kept = builder.ChunksAbove(layout.WaterLevel - 20f);
        var areas = kept.Select(c => builder.Build(c.ChunkX, c.ChunkZ)).ToList();
        // Chunks are picked by their properties, not by fixed coordinates, so the cases survive a
        // change of the island. Flat means the smallest height range among chunks wholly above
        // water, steepest the largest range of all.
        var picks = new Dictionary<string, TerrainChunk>
        {
            ["first kept"] = areas[0],
            ["map edge"] = areas.First(c => c.ChunkX == 0 || c.ChunkZ == 0 || c.ChunkX == builder.ChunksX - 1 || c.ChunkZ == builder.ChunksZ - 1),
            ["shore"] = areas.First(c => c.MinHeight < layout.WaterLevel && c.MaxHeight > layout.WaterLevel + 2f),
            ["flat"] = areas.Where(c => c.MinHeight > layout.WaterLevel).MinBy(c => c.MaxHeight - c.MinHeight)!,
            ["steepest"] = areas.MaxBy(c => c.MaxHeight - c.MinHeight)!,
        };

        foreach (var (what, chunk) in picks)
        {
            var built = builder.BuildMeshes(chunk.ChunkX, chunk.ChunkZ);
            Assert.Equal(chunk.Area, built.Area);
            // The mesh name may differ, since AssertSameBytes doesn't look at it.
            AssertSameBytes($"{what} detailed", MeshConversion.ToMesh(chunk.Detailed, "Old"), built.Detailed);
            AssertSameBytes($"{what} coarse", MeshConversion.ToMesh(chunk.Coarse, "Old"), built.Coarse);
        }
    }

    [Fact]
    public void Chunks_OfOneDetail_ShareTheirIndicesButNotTheirVertices()
    {
        var layout = GeneratedIsland.Layout;
        var builder = new TerrainChunkBuilder(layout.Heightmap, new TerrainPalette(layout.WaterLevel, layout.ForestNoise));
        var (ax, az) = builder.ChunksAbove(layout.WaterLevel)[0];
        var (bx, bz) = builder.ChunksAbove(layout.WaterLevel)[1];
        var a = builder.BuildMeshes(ax, az);
        var b = builder.BuildMeshes(bx, bz);

        // The operator asks whether both sides are the same memory, not whether their contents
        // match, so this proves that the index buffer is shared and not merely equal.
        Assert.True(a.Detailed.Indices == b.Detailed.Indices);
        Assert.False(a.Detailed.Positions == b.Detailed.Positions);
        Assert.False(a.Detailed.Colors == b.Detailed.Colors);
        Assert.False(a.Detailed.Indices == a.Coarse.Indices);
    }

    [Theory]
    [InlineData(48, false)]
    [InlineData(48, true)]
    [InlineData(1, false)]
    public void WaterGridMesh_IsByteForByteTheGridBuiltAsListsAndConverted(int cells, bool facingDown)
    {
        var color = WorldPalette.SeaWater;
        var expected = MeshConversion.ToMesh(WaterSurfaceMeshes.Grid(12_000f, cells, color, facingDown), "Old");

        var actual = WaterSurfaceMeshes.GridMesh(12_000f, cells, color, facingDown, "Surface");

        AssertSameBytes($"{cells} cells", expected, actual);
        // The byte comparison would still pass if both builders ignored facingDown, so the
        // direction of the normal is checked by itself.
        Assert.Equal(facingDown ? -1f : 1f, actual.Normals[0].Y);
    }

    [Fact]
    public void MeshArrays_RefuseToMakeAMeshBeforeTheyAreFull_OrToTakeMoreThanTheyWereSizedFor()
    {
        // The arrays are not cleared first: a mesh made short of its triangles would draw whatever memory held.
        var arrays = new FlatMeshArrays(2);
        arrays.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector4.One);
        // One triangle of the two is in, so this must throw.
        Assert.Throws<InvalidOperationException>(() => arrays.ToMesh("Half"));

        arrays.AddTriangle(Vector3.UnitX, Vector3.UnitZ, Vector3.One, Vector4.One);
        Assert.Equal(2, arrays.ToMesh("Full").TriangleCount);
        Assert.Throws<InvalidOperationException>(() => arrays.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector4.One));
        // A flat triangle takes three vertices of its own, so this is the first count over the
        // limit: with a limit of 10, 10 / 3 + 1 is 4 triangles, which need 12 vertices.
        Assert.Throws<ArgumentException>(() => new FlatMeshArrays(MeshData.MaxVertices / 3 + 1));
        // Indices made for a count of 3 don't fit arrays sized for 2 triangles.
        Assert.Throws<ArgumentException>(() => new FlatMeshArrays(2, FlatMeshArrays.CountingIndices(3)));
    }

    /// <summary>Fingerprints of the ground shaped from two islands and a calm area, taken before the shaper's loops were rewritten.</summary>
    [Fact]
    public void ShapedHeights_AreUnchanged_OverAGrid()
    {
        var islands = new List<IslandShape>
        {
            new("big", Vector2.Zero, 900f, 0.14f, 280f, 11),
            new("small", new Vector2(1400f, -300f), 260f, 0.2f, 90f, 12),
        };
        var calm = new List<CalmArea> { new(new LayoutRect(-200f, -150f, 150f, 250f), 260f) };
        var map = new Heightmap(new Vector2(-2000f, -2000f), 25f, 160, 160);
        new TerrainShaper(islands, calm, seed: 7).Shape(map);

        // The match is exact, so a change in the last bit of one height fails it. A deliberate
        // change to the shaping therefore needs new constants here. The second line covers the
        // whole generated island in the same way.
        Assert.Equal(8685160006144288600UL, Fingerprint(map.ToArray()));
        Assert.Equal(2698965225622467538UL, Fingerprint(GeneratedIsland.Layout.Heightmap.ToArray()));
    }

    /// <summary>
    /// FNV-1a, 64 bits wide, over the raw bytes of the floats in order. The multiplication is meant
    /// to wrap round on overflow. As bytes are hashed and not values, 0 and -0 give different
    /// results although they compare as equal.
    /// </summary>
    private static ulong Fingerprint(float[] heights)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in MemoryMarshal.AsBytes(heights.AsSpan()))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }

        return hash;
    }

    /// <summary>
    /// Vertex data is compared as bytes, which is stricter than comparing floats: 0 and -0 count as
    /// different, and a NaN matches only the same bits. The text in what tells which case failed.
    /// </summary>
    private static void AssertSameBytes(string what, Mesh expected, Mesh actual)
    {
        Assert.True(MemoryMarshal.AsBytes(expected.Positions).SequenceEqual(MemoryMarshal.AsBytes(actual.Positions)), $"{what}: positions differ");
        Assert.True(MemoryMarshal.AsBytes(expected.Normals).SequenceEqual(MemoryMarshal.AsBytes(actual.Normals)), $"{what}: normals differ");
        Assert.True(MemoryMarshal.AsBytes(expected.Colors).SequenceEqual(MemoryMarshal.AsBytes(actual.Colors)), $"{what}: colours differ");
        Assert.True(expected.Indices.SequenceEqual(actual.Indices), $"{what}: indices differ");
        Assert.Equal(expected.Bounds, actual.Bounds);
    }
}
