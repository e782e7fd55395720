/*
 * Builds one wavy surface twice from the same height array, as terrain in terrainWorld and as a
 * triangle mesh in meshWorld, then sends equal queries to both and treats the mesh as the
 * reference. The dropped boxes and the navigation collection use terrainWorld alone and are held
 * to sampled heights and a triangle count. The two surfaces must share origin, cell size and the
 * diagonal that splits each cell, or the comparisons fail for reasons that have nothing to do with
 * the queries.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using static Coastborne.Engine.Tests.Physics.PhysicsTestScene;

namespace Coastborne.Engine.Tests.Physics;

/// <summary>
/// Terrain chunks answer rays, sweeps, overlaps and contacts from the heights; each query must agree with the
/// same surface built as an ordinary triangle-mesh collider, across cells, diagonals and chunk seams.
/// </summary>
public sealed class TerrainChunkQueryTests : IDisposable
{
    /// <summary>
    /// 100 vertices make 99 cells a side, more than the 64 of one chunk, so the terrain has seams
    /// in both directions: at x = 1500 + 96 = 1596 and z = -800 + 96 = -704.
    /// </summary>
    private const int Vertices = 100;
    private const float OriginX = 1500f;
    private const float OriginZ = -800f;
    private const float Cell = 1.5f;

    private readonly PhysicsWorld terrainWorld = new();
    private readonly PhysicsWorld meshWorld = new();

    public TerrainChunkQueryTests()
    {
        var heights = WavyHeights();
        terrainWorld.AddTerrain(new TerrainHeightfield(OriginX, OriginZ, Cell, Vertices, Vertices, heights), PhysicsMaterial.Default);
        AddSameSurfaceAsMesh(meshWorld, heights);
    }

    public void Dispose()
    {
        terrainWorld.Dispose();
        meshWorld.Dispose();
    }

    // Straight down, shallow slants across many cells, along a cell diagonal, across the chunk seam at 64 cells, and upwards from below.
    [Theory]
    [InlineData(1510f, 30f, -790f, 0f, -1f, 0f)]
    [InlineData(1530f, 20f, -770f, 0.9f, -0.2f, 0.3f)]
    [InlineData(1600f, 12f, -700f, -0.7f, -0.15f, -0.6f)]
    [InlineData(1520f, 25f, -780f, 1f, -0.3f, 1f)]
    [InlineData(1590f, 15f, -760f, 1f, -0.1f, 0f)]
    [InlineData(1555.5f, -30f, -752.25f, 0.05f, 1f, 0.02f)]
    [InlineData(1501f, 40f, -799f, -1f, -0.2f, -1f)]
    public void Raycast_MatchesTheMeshCollider(float x, float y, float z, float dx, float dy, float dz)
    {
        var origin = new Vector3(x, y, z);
        var direction = new Vector3(dx, dy, dz);

        bool meshHit = meshWorld.Raycast(origin, direction, 400f, out var expected);
        bool terrainHit = terrainWorld.Raycast(origin, direction, 400f, out var actual);

        Assert.Equal(meshHit, terrainHit);
        // A shared miss is a pass. The last case starts 1 m inside the corner at height 40 and
        // leaves the terrain after dropping only 0.2 m.
        if (!meshHit) return;
        Assert.Equal(expected.Distance, actual.Distance, 3);
        Assert.True(Vector3.Distance(expected.Normal, actual.Normal) < 1e-3f, $"normal {actual.Normal}, mesh {expected.Normal}");
        Assert.True(actual.Collider.IsTerrain);
    }

    [Theory]
    [InlineData(1520f, 30f, -780f, 0.5f, 0f, -1f, 0f)]
    [InlineData(1595.9f, 30f, -704.1f, 1.2f, 0.3f, -1f, 0.2f)]
    [InlineData(1560f, 6f, -750f, 0.4f, 1f, -0.05f, 0f)]
    public void SphereCast_MatchesTheMeshCollider(float x, float y, float z, float radius, float dx, float dy, float dz)
    {
        var origin = new Vector3(x, y, z);
        var direction = new Vector3(dx, dy, dz);

        // The second case starts 0.1 m from the crossing of both seams with a radius of 1.2, so
        // the sweep spans several chunks.
        bool meshHit = meshWorld.SphereCast(origin, radius, direction, 60f, out var expected);
        bool terrainHit = terrainWorld.SphereCast(origin, radius, direction, 60f, out var actual);

        Assert.Equal(meshHit, terrainHit);
        if (meshHit) Assert.Equal(expected.Distance, actual.Distance, 2);
    }

    [Fact]
    public void Overlaps_TouchTheSurfaceOnlyWhereTheMeshDoes()
    {
        var buffer = new Collider[4];
        // The strides of 11.7 and 13.3 are not multiples of the 1.5 m cell, so the probes land at
        // varying places within the cells. Stopping at 140 keeps them away from the rim at 148.5.
        for (float x = OriginX + 3f; x < OriginX + 140f; x += 11.7f)
        {
            for (float z = OriginZ + 3f; z < OriginZ + 140f; z += 13.3f)
            {
                float ground = terrainWorld.Terrains[0].SampleHeight(x, z);
                // At -0.3 and 0.2 the centre is within 0.5 of the surface, so the sphere must
                // touch; 0.6 is a close call that the nearby slope decides.
                foreach (float lift in new[] { -0.3f, 0.2f, 0.6f, 1.5f })
                {
                    var center = new Vector3(x, ground + lift, z);
                    Assert.Equal(meshWorld.CheckSphere(center, 0.5f), terrainWorld.CheckSphere(center, 0.5f));
                    // Only touching or not is compared, since the terrain can report several
                    // chunks where the mesh is one collider.
                    Assert.Equal(meshWorld.OverlapBox(center, new Vector3(0.4f, 0.4f, 0.9f), Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f), buffer) > 0,
                        terrainWorld.OverlapBox(center, new Vector3(0.4f, 0.4f, 0.9f), Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f), buffer) > 0);
                }
            }
        }
    }

    // A dropped box tumbles chaotically, so it is checked against the surface, not against the mesh world's box.
    [Fact]
    public void BoxesDroppedOnTheSlopesAndTheChunkSeam_ComeToRestOnTheSurface()
    {
        // The second box falls exactly on the point where the two seams cross.
        var starts = new[] { new Vector3(1520f, 12f, -780f), new Vector3(1596f, 12f, -704f), new Vector3(1550f, 12f, -720f) };
        var boxes = starts.Select(s => DynamicBox(terrainWorld, s, Vector3.One)).ToArray();

        Run(terrainWorld, 12f);

        foreach (var box in boxes)
        {
            var settled = box.Position;
            float ground = terrainWorld.Terrains[0].SampleHeight(settled.X, settled.Z);
            // A cube lying flat has its centre 0.5 above the ground. The range leaves room for
            // tilt and uneven ground, but fails a box that sank through or hangs in the air.
            Assert.InRange(settled.Y - ground, 0.2f, 1.2f);
            Assert.InRange(box.Velocity.Length(), 0f, 0.05f);
        }
    }

    [Fact]
    public void NavigationSources_TakeTheTerrainCellsUnderTheBoxOnly()
    {
        var collector = new NavMeshSourceCollector();
        var into = new NavMeshSourceGeometry();
        var box = PhysicsBounds.FromMinMax(new Vector3(1540f, -50f, -760f), new Vector3(1552f, 50f, -748f));

        collector.Collect(terrainWorld, box, PhysicsLayers.AllLayers, 0, into);

        // The box is 12 m wide, 8 cells, and each cell gives two triangles, hence at least 128. It
        // does not line up with the grid, so up to 10 cells a side are allowed; the whole terrain
        // would give 19,602.
        Assert.InRange(into.TriangleCount, 2 * 8 * 8, 2 * 10 * 10);
    }

    /// <summary>
    /// Heights are stored row by row along x, at z * Vertices + x. The waves differ between x and
    /// z, so a query that swapped the axes would disagree with the mesh.
    /// </summary>
    private static float[] WavyHeights()
    {
        var heights = new float[Vertices * Vertices];
        for (int z = 0; z < Vertices; z++)
        {
            for (int x = 0; x < Vertices; x++)
                heights[z * Vertices + x] = 3f * MathF.Sin(x * 0.21f) + 2f * MathF.Cos(z * 0.33f) + 0.04f * x;
        }
        return heights;
    }

    /// <summary>
    /// Vertices are relative to the body, which stands at the terrain's origin, so both surfaces
    /// end up at the same world position.
    /// </summary>
    private static void AddSameSurfaceAsMesh(PhysicsWorld world, float[] heights)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int z = 0; z < Vertices; z++)
        {
            for (int x = 0; x < Vertices; x++)
                vertices.Add(new Vector3(x * Cell, heights[z * Vertices + x], z * Cell));
        }
        // Stops one short in both directions, because the last row and column of vertices start no
        // cell.
        for (int z = 0; z < Vertices - 1; z++)
        {
            for (int x = 0; x < Vertices - 1; x++)
            {
                // Each cell is split along the diagonal from v00 to v11, and both triangles are
                // wound so that their normals point up. The other diagonal would give a different
                // surface wherever the four corners are not in one plane.
                int v00 = z * Vertices + x;
                int v10 = v00 + 1;
                int v01 = v00 + Vertices;
                int v11 = v01 + 1;
                indices.AddRange([v00, v01, v11, v00, v11, v10]);
            }
        }
        world.CreateBody(BodyMotion.Static, new Vector3(OriginX, 0f, OriginZ)).AddCollider(ColliderGeometry.Mesh(vertices, indices));
    }
}
