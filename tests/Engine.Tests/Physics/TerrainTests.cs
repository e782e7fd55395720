/*
 * Checks terrain as a surface to rest on, to cast rays at and to sample. The box tests step the
 * world through Run and look at where the box ends up; the others query a fresh terrain without
 * stepping. Flat terrain comes from the shared helper at height 5, and the wavy one is built in
 * its own test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

public sealed class TerrainTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2000f, 2000f)]
    [InlineData(-2000f, 1500f)]
    public void BoxRestingOnATerrainChunk_StaysPutForTenSeconds(float originX, float originZ)
    {
        FlatTerrain(world, originX, originZ);
        // Ground at 5 plus half the 1 m cube puts the crate in contact from the start, so any
        // movement is drift and not a fall.
        var start = new Vector3(originX + 31f, 5.5f, originZ + 33f);
        var crate = DynamicBox(world, start, Vector3.One, mass: 20f);

        Run(world, 10f);

        Assert.InRange(Vector3.Distance(start, crate.Position), 0f, 0.02f);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.01f);
    }

    [Fact]
    public void DroppedBox_ComesToRestOnTheSurface()
    {
        FlatTerrain(world, 0, 0);
        var crate = DynamicBox(world, new Vector3(10, 9, 10), Vector3.One);

        Run(world, 4f);

        // The box falls 3.5 m and must come to rest with its centre half a metre above the ground
        // at 5.
        Assert.Equal(5.5f, crate.Position.Y, 1);
        Assert.True(crate.IsSleeping);
    }

    [Fact]
    public void SampleHeight_MatchesTheColliderSurface()
    {
        const int vertices = 100;
        var heights = new float[vertices * vertices];
        for (int z = 0; z < vertices; z++)
        {
            for (int x = 0; x < vertices; x++)
                heights[z * vertices + x] = 3f * MathF.Sin(x * 0.3f) + 2f * MathF.Cos(z * 0.45f);
        }
        var terrain = world.AddTerrain(new TerrainHeightfield(100, -50, 1f, vertices, vertices, heights), PhysicsMaterial.Default);

        // The terrain covers x from 100 to 199 and z from -50 to 49, and each point lies inside
        // it.
        foreach (var (x, z) in new[] { (101.2f, -49.1f), (130.77f, -12.3f), (190.1f, 40.9f), (145f, 0.75f) })
        {
            Assert.True(world.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, 100f, out var hit));
            Assert.Equal(hit.Point.Y, terrain.SampleHeight(x, z), 3);
            Assert.True(hit.Collider.IsTerrain);
            Assert.Same(terrain, world.FindTerrain(x, z));
        }
        // x = 0 is outside that range, so the lookup gives null.
        Assert.Null(world.FindTerrain(0, 0));
        // 99 cells a side need two chunks of up to 64 cells in each direction, so 2 * 2 = 4.
        Assert.Equal(4, terrain.Chunks.Count);
    }

    // The second point lies on a cell diagonal, the third on a vertex shared by six triangles.
    [Theory]
    [InlineData(5.3f, 5.1f)]
    [InlineData(5f, 5f)]
    [InlineData(6f, 6f)]
    public void RayDownOntoTheTerrain_HitsWithItsMaterialName(float x, float z)
    {
        FlatTerrain(world, 0, 0);

        Assert.True(world.Raycast(new Vector3(x, 20, z), -Vector3.UnitY, 30f, out var hit));

        Assert.Equal("GrassTerrain", hit.Collider.Material.Name);
        // From height 20 down to the ground at 5 is 15; a ray slipping between triangles on the
        // diagonal or vertex would miss.
        Assert.Equal(15f, hit.Distance, 3);
    }
}
