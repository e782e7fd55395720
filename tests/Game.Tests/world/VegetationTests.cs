/*
 * Checks where grass clumps and trees are drawn around a viewer. The grass tests build flat ground
 * with Grass, call UpdateFor with a viewer position and read the count or the transforms of the
 * laid clumps. They cover density, things that block grass, stable placing, and refills done whole
 * or in slices. One test asks GrassBlockers directly, without a field. The tree tests give
 * TreeInstancer a list of transforms and check which detail level each tree lands in.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Vegetation;

namespace Coastborne.Game.Tests.World;

public class VegetationTests : WorldEngineTest
{
    /// <summary>
    /// Builds flat ground from -100 to 100 on both axes, with a grass field on it and the water at
    /// 0. With no slope, the ground height alone decides whether grass may grow, apart from
    /// blockers and density.
    /// </summary>
    private static GrassField Grass(float groundHeight)
    {
        var map = new Heightmap(new Vector2(-100f, -100f), 10f, 20, 20);
        // The map has 20 cells a side and so 21 corners, which is why both loops include 20.
        for (int z = 0; z <= 20; z++)
            for (int x = 0; x <= 20; x++) map[x, z] = groundHeight;
        var terrainObject = new SceneObject("Terrain");
        var surface = terrainObject.AddComponent<TerrainSurface>();
        surface.Sampler = new HeightSampler(map);
        var grass = new SceneObject("Grass", terrainObject).AddComponent<GrassField>();
        grass.Setup(surface, waterLevel: 0f, MeshConversion.ToMesh(GrassMeshes.Clump(), "Clump"), WorldMaterials.Lit("Grass"));
        return grass;
    }

    [Fact]
    public void GrassCount_ScalesWithTheDensity_AndZeroDrawsNone()
    {
        var grass = Grass(groundHeight: 10f);
        // The viewer stays in the same place between calls, so a change of density alone must be
        // enough to lay the grass again.
        int CountAt(float density)
        {
            grass.Terrain!.DetailObjectDensity = density;
            grass.UpdateFor(new Vector3(3f, 10f, -4f));
            return grass.Count;
        }

        int full = CountAt(1f);
        int low = CountAt(0.3f);
        int none = CountAt(0f);

        float area = MathF.PI * GrassField.Radius * GrassField.Radius;
        // At full density there is about one clump per square of the spacing, so the expected
        // count is the circle's area divided by the spacing squared, give or take 10 percent.
        Assert.InRange(full, area / (GrassField.FullDensitySpacing * GrassField.FullDensitySpacing) * 0.9f, area / (GrassField.FullDensitySpacing * GrassField.FullDensitySpacing) * 1.1f);
        Assert.InRange(low / (float)full, 0.25f, 0.35f);
        Assert.Equal(0, none);
        // Returning to full density must give the very same count, since placing does not depend
        // on what was drawn before.
        Assert.Equal(CountAt(1f), full);
    }

    [Fact]
    public void Grass_KeepsOffStreetsClearingsAndWhatIsBuilt_ButNotOffWhatMoves()
    {
        var grass = Grass(groundHeight: 10f);
        var streets = new StreetGraph();
        var ids = new StableIds();
        streets.AddEdge(ids, streets.AddNode(ids, new Vector3(-30f, 10f, 12f)), streets.AddNode(ids, new Vector3(30f, 10f, 12f)), StreetKind.Road, 4f);
        grass.Blockers.Streets = streets;
        // The pad is not handed to the grass as the streets and the physics world are; the field
        // has to find the clearing in the scene.
        var pad = new SceneObject("Pad");
        pad.Transform.Position = new Vector3(-10f, 10f, -10f);
        pad.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        pad.AddComponent<GrassClearing>().HalfSize = new Vector2(3f, 3f);
        using var world = new PhysicsWorld();
        // The box is 0.3 high and centred at 10.15, so it rests on the ground at 10. The crate
        // below rests there too, which leaves the kind of motion to tell them apart.
        world.CreateBody(BodyMotion.Static, new Vector3(10f, 10.15f, -10f)).AddCollider(ColliderGeometry.Box(new Vector3(3f, 0.3f, 3f)));
        world.CreateBody(BodyMotion.Dynamic, new Vector3(10f, 10.3f, 10f)).AddCollider(ColliderGeometry.Box(new Vector3(3f, 0.6f, 3f)));
        grass.Blockers.Physics = world;

        grass.UpdateFor(Vector3.Zero);
        var clumps = grass.Instances!.Transforms.ToArray().Select(t => new Vector2(t.Translation.X, t.Translation.Z)).ToList();

        int Near(Vector2 centre, float reach) => clumps.Count(c => Vector2.Distance(c, centre) < reach);
        Assert.Equal(0, clumps.Count(c => MathF.Abs(c.Y - 12f) < 2f));
        // A square with a half size of 3 holds a circle of radius 3 however it is turned, so 2.9
        // is clear of its edges. The 1.4 used for the box fits its half width of 1.5 in the same
        // way.
        Assert.Equal(0, Near(new Vector2(-10f, -10f), 2.9f));
        Assert.Equal(0, Near(new Vector2(10f, -10f), 1.4f));
        // A crate on the meadow and the open meadow itself keep their grass.
        Assert.True(Near(new Vector2(10f, 10f), 1.4f) > 0);
        Assert.True(Near(new Vector2(0f, -3f), 1.4f) > 0);
        pad.Destroy();
    }

    /// <summary>
    /// SelectRow is a shortcut for asking about many clumps in one band of z, and it must not
    /// change an answer. The expected values are taken after Gather but before any row is selected,
    /// so they come from the whole set.
    /// </summary>
    [Fact]
    public void Blockers_NarrowedToARow_AnswerAsTheWholeSetDoes()
    {
        var streets = new StreetGraph();
        var ids = new StableIds();
        // Across the rows, along one, and slanting through many; wide enough that a row's band ends inside a street.
        streets.AddEdge(ids, streets.AddNode(ids, new Vector3(-30f, 10f, 5f)), streets.AddNode(ids, new Vector3(30f, 10f, 5f)), StreetKind.Road, 4f);
        streets.AddEdge(ids, streets.AddNode(ids, new Vector3(3f, 10f, -30f)), streets.AddNode(ids, new Vector3(3f, 10f, 30f)), StreetKind.Road, 6f);
        streets.AddEdge(ids, streets.AddNode(ids, new Vector3(-25f, 10f, -25f)), streets.AddNode(ids, new Vector3(20f, 10f, 18f)), StreetKind.Road, 3f);
        using var world = new PhysicsWorld();
        world.CreateBody(BodyMotion.Static, new Vector3(-12f, 10.15f, -6.5f)).AddCollider(ColliderGeometry.Box(new Vector3(5f, 0.3f, 2.1f)));
        world.CreateBody(BodyMotion.Static, new Vector3(14f, 10.5f, -15f)).AddCollider(ColliderGeometry.Box(new Vector3(2.6f, 1f, 7f)));
        var blockers = new GrassBlockers { Streets = streets, Physics = world };
        var viewer = new Vector3(0f, 10f, 0f);
        blockers.Gather(viewer, GrassField.Radius);
        const float spacing = 0.85f;
        // Clumps anywhere in their cell: at the band's edges as well as inside it.
        float[] offsets = [0.01f, 0.4f, 0.84f];
        var expected = new Dictionary<(int, int, int), bool>();
        for (int iz = -30; iz <= 30; iz++)
            for (int ix = -30; ix <= 30; ix++)
                for (int o = 0; o < offsets.Length; o++)
                    expected[(ix, iz, o)] = blockers.Blocks(ix * spacing + 0.3f, 10f, iz * spacing + offsets[o]);
        // There are 61 * 61 * 3 = 11163 samples. At least 600 must be blocked and at least 600
        // free, otherwise the comparison below could pass while seeing nearly one answer.
        Assert.InRange(expected.Values.Count(b => b), 600, expected.Count - 600);
        Assert.True(blockers.Blocks(-12f, 10f, -6.5f) && blockers.Blocks(14f, 10f, -15f), "the built things block");

        for (int iz = -30; iz <= 30; iz++)
        {
            blockers.SelectRow(iz * spacing, (iz + 1) * spacing);
            // Picks a row seven away, almost 6 m, and turns back when that would leave the sampled
            // range: row 23 pairs with 30, but row 24 pairs with 17.
            int other = iz + 7 > 30 ? iz - 7 : iz + 7;
            for (int ix = -30; ix <= 30; ix++)
            {
                for (int o = 0; o < offsets.Length; o++)
                {
                    // The row's own clumps use the narrowed set; one from another row must still see everything.
                    Assert.Equal(expected[(ix, iz, o)], blockers.Blocks(ix * spacing + 0.3f, 10f, iz * spacing + offsets[o]));
                    Assert.Equal(expected[(ix, other, o)], blockers.Blocks(ix * spacing + 0.3f, 10f, other * spacing + offsets[o]));
                }
            }
        }
    }

    [Fact]
    public void Grass_StaysOffTheBeach_AndKeepsItsPlaceAsTheViewerMoves()
    {
        // Ground 1 m above the water counts as beach and gets no clumps, while 10 m does.
        var beach = Grass(groundHeight: 1f);
        beach.UpdateFor(Vector3.Zero);
        Assert.Equal(0, beach.Count);

        var meadow = Grass(groundHeight: 10f);
        meadow.UpdateFor(Vector3.Zero);
        var before = meadow.Instances!.Transforms.ToArray().Select(t => t.Translation).ToHashSet();
        // A clump within 15 m of the first viewpoint is at most 20 m from this one, so it should
        // be in both sets. Positions are compared exactly, so even a slight shift would fail.
        meadow.UpdateFor(new Vector3(5f, 0f, 0f));
        var after = meadow.Instances.Transforms.ToArray().Select(t => t.Translation).ToHashSet();

        // Clumps near both viewpoints are the same clumps, not a fresh scatter.
        var nearBoth = before.Where(p => new Vector2(p.X, p.Z).Length() < 15f).ToList();
        Assert.NotEmpty(nearBoth);
        Assert.All(nearBoth, p => Assert.Contains(p, after));
    }

    [Fact]
    public void ARefillSpreadOverFrames_KeepsTheOldSetUntilDone_AndLaysWhatAWholeRefillLays()
    {
        var whole = Grass(groundHeight: 10f);
        whole.UpdateFor(new Vector3(8f, 0f, 0f));
        var expected = whole.Instances!.Transforms.ToArray();

        var sliced = Grass(groundHeight: 10f);
        sliced.UpdateFor(Vector3.Zero);
        var old = sliced.Instances!.Transforms.ToArray();
        // One row through the viewer plus the rows on either side that the radius needs. The next
        // line divides rounding up: 121 rows at 30 a frame would give 150 / 30 = 5 frames.
        int rows = 2 * (int)MathF.Ceiling(GrassField.Radius / GrassField.FullDensitySpacing) + 1;
        int frames = (rows + GrassField.RowsPerFrame - 1) / GrassField.RowsPerFrame;
        Assert.True(frames > 1, "the refill fits in one frame: nothing to spread");

        // This is the first slice, so the loop runs the remaining ones. Before each it checks that
        // the old set is still shown, and only the last slice may swap in the new one.
        sliced.UpdateFor(new Vector3(8f, 0f, 0f), 0.016f, GrassField.RowsPerFrame);
        for (int frame = 1; frame < frames; frame++)
        {
            Assert.Equal(old, sliced.Instances.Transforms.ToArray());
            // The viewer drifts 0.4 m a frame during the refill, yet the result must equal a
            // refill around x = 8. A refill therefore keeps the centre it started with.
            sliced.UpdateFor(new Vector3(8f + frame * 0.4f, 0f, 0f), 0.016f, GrassField.RowsPerFrame);
        }

        Assert.Equal(expected, sliced.Instances.Transforms.ToArray());
    }

    /// <summary>
    /// WarmUp is given no position, so the field must take it from the camera in the scene. The
    /// result is compared with a field updated at that same position, clump for clump and in the
    /// same order.
    /// </summary>
    [Fact]
    public void WarmedUpAtLevelStart_TheWholeSetIsLaidRoundTheCameraAtOnce()
    {
        var grass = Grass(groundHeight: 10f);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5f, 11.7f, -3f);
        var whole = Grass(groundHeight: 10f);
        whole.UpdateFor(camera.Transform.Position);

        ((Coastborne.Game.Entities.Level.IWarmedAtLevelStart)grass).WarmUp();

        // Guards the comparison below, which two empty sets would also pass.
        Assert.True(whole.Count > 1000);
        Assert.Equal(whole.Instances!.Transforms.ToArray(), grass.Instances!.Transforms.ToArray());
    }

    [Fact]
    public void Trees_TakeTheirLowLevelPastTheDetailDistance_AndNoneBeyondTheDrawDistance()
    {
        var meshes = new[] { (MeshConversion.ToMesh(TreeMeshes.Pine(), "Pine"), MeshConversion.ToMesh(TreeMeshes.PineLow(), "PineLow")) };
        var trees = new[] { 10f, TreeInstancer.FullDetailDistance + 20f, TreeInstancer.DrawDistance + 30f }
            .Select(x => (0, Matrix4x4.CreateTranslation(x, 0f, 0f)));
        var forest = new SceneObject("Forest").AddComponent<TreeInstancer>();
        forest.Setup(meshes, WorldMaterials.Lit("Trees"), trees);

        forest.UpdateFor(Vector3.Zero);
        // The first index is the prototype and the second the level, 0 for full and 1 for low. The
        // third tree stands 30 m past the draw distance and is in neither count.
        Assert.Equal((1, 1), (forest.CountOf(0, 0), forest.CountOf(0, 1)));

        // The draw-distance setting at its shortest (100 m of 400) pulls both distances in to a quarter.
        QualitySettings.MaxDrawDistance = 100f;
        forest.UpdateFor(Vector3.Zero);
        Assert.Equal((1, 0), (forest.CountOf(0, 0), forest.CountOf(0, 1)));
        // From x = 60 the first tree is 50 m away, past the shortened full-detail distance, so it
        // turns low. The second has come close enough to be drawn again, also low.
        forest.UpdateFor(new Vector3(60f, 0f, 0f));
        Assert.Equal((0, 2), (forest.CountOf(0, 0), forest.CountOf(0, 1)));
    }

    [Fact]
    public void Trees_OfSeveralPrototypes_EachSetHoldsExactlyItsOwnTransforms()
    {
        var meshes = new[]
        {
            (MeshConversion.ToMesh(TreeMeshes.Pine(), "Pine"), MeshConversion.ToMesh(TreeMeshes.PineLow(), "PineLow")),
            (MeshConversion.ToMesh(TreeMeshes.Palm(), "Palm"), MeshConversion.ToMesh(TreeMeshes.Palm(), "PalmLow")),
        };
        // Prototype 0 has the most trees; its sets must take them all, whether near or far, in the order given.
        var trees = new (int Prototype, Matrix4x4 Transform)[]
        {
            (0, Matrix4x4.CreateTranslation(5f, 0f, 1f)), (0, Matrix4x4.CreateTranslation(6f, 0f, 2f)), (0, Matrix4x4.CreateTranslation(7f, 0f, 3f)),
            (0, Matrix4x4.CreateTranslation(TreeInstancer.FullDetailDistance + 10f, 0f, 0f)), (1, Matrix4x4.CreateTranslation(-4f, 0f, -4f)), (2, Matrix4x4.Identity),
        };
        var forest = new SceneObject("Forest").AddComponent<TreeInstancer>();
        // Prototype 2 has no mesh pair. Setup must accept its tree all the same, and although that
        // tree stands right at the viewer it must not slip into another prototype's set.
        forest.Setup(meshes, WorldMaterials.Lit("Trees"), trees);

        forest.UpdateFor(Vector3.Zero);

        var sets = forest.SceneObject.GetComponentsInChildren<MeshInstances>();
        // Single throws if a set is missing or doubled, so Trees_1_Low must exist even though it
        // holds nothing.
        Matrix4x4[] Shown(string name) => sets.Single(s => s.SceneObject.Name == name).Transforms.ToArray();
        // The comparison includes order, so trees of one prototype keep the order they were given
        // in.
        Assert.Equal(trees.Take(3).Select(t => t.Transform), Shown("Trees_0_Full"));
        Assert.Equal(new[] { trees[3].Transform }, Shown("Trees_0_Low"));
        Assert.Equal(new[] { trees[4].Transform }, Shown("Trees_1_Full"));
        Assert.Empty(Shown("Trees_1_Low"));
    }
}
