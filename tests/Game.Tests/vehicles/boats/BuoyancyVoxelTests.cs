/*
 * Checks the sampling behind buoyancy in two stages. The first tests call the BuoyancyVoxels
 * functions directly on plain bounds, a mesh or numbers; the later ones build a small entity with
 * Floater and run BuildVoxels on its buoyancy component, then read the voxels and the force from
 * the data component. Building nothing is also a valid result: a floater with unusable settings
 * gets an empty list and a logged error.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Boats;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>How a floating body is sampled and how hard each sample pushes.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class BuoyancyVoxelTests : IDisposable
{
    public BuoyancyVoxelTests() => CarRig.ResetAll();

    public void Dispose() => CarRig.ResetAll();

    /// <summary>
    /// The second vector holds half sizes, so this box measures 2 by 1 by 4 m.
    /// </summary>
    private static readonly Bounds Box = new(Vector3.Zero, new Vector3(1f, 0.5f, 2f));

    [Fact]
    public void ABoxGivesEightVoxels_AndThreeSlicesMergeTheFirstClosestPairsDownToSixteen()
    {
        // Two slices cut the 2 m width into cells of 1 m, and a point sits in the middle of its
        // cell: x = -1 + 0.5 = -0.5. In the same way y is -0.25 and z is -1. Eight points are
        // already below the limit of 16, so the merge must leave them alone.
        var eight = BuoyancyVoxels.Grid(Box, 2);
        BuoyancyVoxels.Merge(eight, 16);
        Assert.Equal(8, eight.Count);
        Assert.Equal(new Vector3(-0.5f, -0.25f, -1f), eight[0]);

        // A 3 m cube in three slices has its points at -1, 0 and 1 on each axis. Getting from 27
        // to 16 takes eleven merges, each turning two points into one.
        var cube = BuoyancyVoxels.Grid(new Bounds(Vector3.Zero, new Vector3(1.5f)), 3);
        Assert.Equal(27, cube.Count);
        BuoyancyVoxels.Merge(cube, 16);
        Assert.Equal(16, cube.Count);
        // Every neighbour is 1 m away: the first pair found (points 0 and 1, along z) goes first, into its midpoint.
        Assert.Contains(new Vector3(-1f, -1f, -0.5f), cube);
        // Both ends of the merged pair must be gone; keeping one beside the midpoint would count
        // the same volume twice.
        Assert.DoesNotContain(new Vector3(-1f, -1f, -1f), cube);
        Assert.DoesNotContain(new Vector3(-1f, -1f, 0f), cube);
    }

    [Fact]
    public void AHollowMeshKeepsOnlyItsInsidePoints_AndOneWithNoneFloatsOnItsCentre()
    {
        // A U of three boxes' worth of faces: its gap in the middle column is outside.
        var u = UMesh();
        // The bounds span the whole U, 0 to 3, 0 to 2 and 0 to 1, so the middle column of the grid
        // has x = 1.5. Its two upper rows, at y = 1 and 1.67, lie in the notch, which makes six of
        // the 27 points over the three depths.
        var bounds = new Bounds(new Vector3(1.5f, 1f, 0.5f), new Vector3(1.5f, 1f, 0.5f));
        var grid = BuoyancyVoxels.Grid(bounds, 3);
        var kept = BuoyancyVoxels.KeepInside(grid, bounds, (o, d) => BuoyancyVoxels.MeshRayHits(u, Matrix4x4.Identity, o, d));
        Assert.NotEmpty(kept);
        Assert.True(kept.Count < grid.Count);
        Assert.DoesNotContain(kept, p => p.X is > 1f and < 2f && p.Y > 0.67f);

        // With a ray test that never hits, no point counts as inside; the single centre point is
        // the fallback that keeps the list from being empty.
        var none = BuoyancyVoxels.KeepInside(grid, bounds, static (_, _) => false);
        Assert.Equal([bounds.Center], none);
    }

    /// <summary>
    /// The rows give the square root of the submersion, not the submersion itself. Level with the
    /// surface it is 0.5, with root 0.7071; a quarter metre over, it is 0.25, with root 0.5. Beyond
    /// half a metre under, it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7071f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.25f, 0.5f)]
    public void AVoxelsLift_IsHalfAtTheSurfaceFullHalfAMetreUnderAndNoneHalfAMetreOver(float heightOverSurface, float lift)
        => Assert.Equal(lift, MathF.Sqrt(BuoyancyVoxels.Submersion(0f, heightOverSurface, BuoyancyLogicComponent.HalfHeight)), 3);

    [Fact]
    public void VoxelsAreBuiltInTheBodysOwnSpace_SoTheBodyNeverLeavesItsPlace()
    {
        // Far from the origin and turned, so that points left in world space would be some 300 m
        // long and fail the length check below.
        var (entity, body, buoyancy) = Floater(new Vector3(300f, 2f, -40f), 30f, density: 500f, slices: 2);
        // Comparing positions would miss a body that was moved to the origin and put back; the
        // version is compared instead.
        int version = entity.Transform.Version;
        buoyancy.BuildVoxels();
        Assert.Equal(version, entity.Transform.Version);
        Assert.Equal(8, buoyancy.Data.Voxels.Count);
        Assert.All(buoyancy.Data.Voxels, v => Assert.True(v.Length() < 1f, $"{v} is not in the body's space"));
        // The mass over the density gives the volume, 100 / 500 = 0.2 cubic metres. That much
        // water weighs 0.2 * 1000 * 9.81 = 1962 N, shared by eight voxels: 245.25 N each.
        Assert.Equal(body.Mass / 500f * 9.81f * 1000f / 8f, buoyancy.Data.LocalArchimedesForce.Y, 2);
    }

    /// <summary>
    /// Zero and negative density fail with good slices, and zero slices fail with a good density,
    /// so both settings are checked on their own.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(-100f, 2)]
    [InlineData(500f, 0)]
    public void ABrokenFloaterIsRefusedWithItsTemplateNamed(float density, int slices)
    {
        using var log = new LogCapture();
        var (_, _, buoyancy) = Floater(Vector3.Zero, 0f, density, slices);
        buoyancy.BuildVoxels();
        Assert.Empty(buoyancy.Data.Voxels);
        Assert.Contains(log.Messages, m => m.Level == Coastborne.Engine.Services.LogLevel.Error && m.Text.Contains("\"test_floater\"") && m.Text.Contains("does not float"));
    }

    /// <summary>
    /// Puts the body, collider, data and logic on one object and links them before Init, which
    /// comes last so that the logic starts with its queue and data in place. The template name is
    /// what the refusal message must quote.
    /// </summary>
    private static (EntityController Entity, RigidBodyComponent Body, BuoyancyLogicComponent Buoyancy) Floater(Vector3 at, float yaw, float density, int slices)
    {
        var root = new SceneObject("Floater");
        root.Transform.SetPositionAndRotation(at, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "test_floater";
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 100f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 0.5f, 1.5f);
        box.Refresh();
        var data = root.AddComponent<BuoyancyDataComponent>();
        data.Collider = box;
        data.Rigidbody = body;
        data.Density = density;
        data.SlicesPerAxis = slices;
        var logic = root.AddComponent<BuoyancyLogicComponent>();
        logic.Queue = new FixedUpdateQueue();
        entity.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty(entity.TemplateName));
        return (entity, body, logic);
    }

    /// <summary>A U standing on the ground, 3 m wide, 2 m high, 1 m deep, its notch 1 m wide and 1.33 m down from the top.</summary>
    private static MeshGeometry UMesh()
    {
        var outline = new Vector2[] { new(0, 0), new(3, 0), new(3, 2), new(2, 2), new(2, 0.67f), new(1, 0.67f), new(1, 2), new(0, 2) };
        var vertices = new List<Vector3>();
        foreach (var p in outline) vertices.Add(new Vector3(p.X, p.Y, 0f));
        foreach (var p in outline) vertices.Add(new Vector3(p.X, p.Y, 1f));
        var indices = new List<int>();
        int n = outline.Length;
        // Joins the outline at z = 0 to its copy at z = 1, whose indices are n higher, with two
        // triangles per edge. The modulo closes the ring: the last edge runs from point 7 back to
        // point 0.
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            indices.AddRange(new[] { i, j, n + j, i, n + j, n + i });
        }
        // Front and back faces as three rectangles each: the bottom bar and the two posts.
        void Quad(int a, int b, int c, int d, int layer) => indices.AddRange(new[] { a + layer, b + layer, c + layer, a + layer, c + layer, d + layer });
        foreach (int layer in new[] { 0, n })
        {
            Quad(0, 1, 2, 3, layer);
            Quad(0, 5, 6, 7, layer);
        }
        return new MeshGeometry(vertices, indices);
    }
}
