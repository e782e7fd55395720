/*
 * Builds draw lists from small scenes and checks which shadow passes, batches, transparent
 * renderers and lights end up in them. Each building test sets the global QualitySettings first,
 * adds a camera and objects, calls Build and then reads the list. Several tests build into the
 * same list repeatedly, so Build must replace the earlier contents instead of adding to them.
 * Because settings and scene are shared state, the class belongs to a test collection, whose
 * classes xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class DrawListTests : EngineTest
{
    private readonly DrawListBuilder builder = new();
    private readonly DrawList list = new();

    private static Camera AddCamera(Vector3 position, float yawDegrees = 0f)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Far enough that the boxes ahead of the camera are in range, while the lamp at 5000 is
        // well outside it.
        camera.FarClip = 400f;
        camera.Transform.Position = position;
        camera.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return camera;
    }

    private static DirectionalLight AddSun()
    {
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        return sun;
    }

    /// <summary>
    /// With no material given, SharedMaterial stays null, and the box must still be drawn and cast
    /// shadows.
    /// </summary>
    private static MeshRenderer AddBox(Vector3 position, Material? material = null)
    {
        var box = new SceneObject("Box").AddComponent<MeshRenderer>();
        box.Mesh = PrimitiveMeshes.Box;
        box.SharedMaterial = material;
        box.Transform.Position = position;
        return box;
    }

    /// <summary>
    /// A cascade setting of 0 with shadows on still gives one pass that spans the whole distance;
    /// only ShadowMode.None gives no pass.
    /// </summary>
    [Theory]
    [InlineData(ShadowMode.None, 0f, 0, 0, 0f)]
    [InlineData(ShadowMode.HardOnly, 20f, 0, 1, 20f)]
    [InlineData(ShadowMode.HardOnly, 50f, 2, 2, 50f)]
    [InlineData(ShadowMode.All, 100f, 4, 4, 100f)]
    public void ShadowLevels_DrawTheirCascades_ToTheirDistance(ShadowMode mode, float distance, int cascades, int expectedPasses, float lastFar)
    {
        QualitySettings.Shadows = new ShadowSettings(mode, distance, 3, 15f, cascades);
        var camera = AddCamera(Vector3.Zero);
        AddSun();
        AddBox(new Vector3(0f, 0f, 5f));

        builder.Build(camera, list);

        Assert.Equal(expectedPasses, list.CascadeCount);
        // With no cascades there is no last element, so the index from the end below would fail.
        if (expectedPasses == 0) return;
        Assert.Equal(lastFar, list.Cascades[^1].Far, 3);
        for (int c = 0; c < expectedPasses; c++)
        {
            // Each cascade must begin where the previous one ends, or a strip of the view would
            // have no shadow map.
            if (c > 0) Assert.Equal(list.Cascades[c - 1].Far, list.Cascades[c].Near, 3);
            Assert.Equal(1, list.CastersOf(c).Instances);
        }
    }

    [Fact]
    public void NoShadowPass_WithoutACastingSun_WhichStillLights_OrForRenderersThatCastNone()
    {
        QualitySettings.Shadows = new ShadowSettings(ShadowMode.All, 100f, 3, 15f, 4);
        var camera = AddCamera(Vector3.Zero);
        var sun = AddSun();
        // The sun still casts, so the four passes exist but hold no casters, and the box itself is
        // drawn as usual.
        AddBox(new Vector3(0f, 0f, 5f)).CastShadows = false;

        builder.Build(camera, list);
        Assert.Equal(4, list.CascadeCount);
        Assert.Equal(0, list.CastersOf(0).Instances);
        Assert.Equal(1, list.Opaque.Instances);

        // Once the sun casts nothing the passes disappear, but it has to stay in the list because
        // it still lights the scene.
        sun.CastShadows = false;
        builder.Build(camera, list);
        Assert.Equal(0, list.CascadeCount);
        Assert.Same(sun, list.Sun);
    }

    [Fact]
    public void ALayerTheCameraHides_StillCastsItsShadow()
    {
        QualitySettings.Shadows = new ShadowSettings(ShadowMode.HardOnly, 20f, 1, 3f, 0);
        var camera = AddCamera(Vector3.Zero);
        // Clears bit 9 alone, so the camera sees all layers but the one the box is put on below.
        // Caster selection must ignore this mask, or hidden objects would lose their shadows.
        camera.CullingMask = ~(1u << 9);
        AddSun();
        var body = AddBox(new Vector3(0f, -1f, 0.5f));
        body.SceneObject.Layer = 9;

        builder.Build(camera, list);

        Assert.Equal(0, list.Opaque.Instances);
        Assert.Equal(1, list.CastersOf(0).Instances);
    }

    [Fact]
    public void CascadeFit_DoesNotChangeSize_AsTheCameraTurns_AndSitsOnWholeTexels()
    {
        QualitySettings.Shadows = new ShadowSettings(ShadowMode.All, 100f, 3, 15f, 4);
        // An uneven position, so that the cascade centres would be unlikely to meet the texel grid
        // without being snapped to it.
        var camera = AddCamera(new Vector3(12.3f, 4f, -7.9f));
        AddSun();
        builder.Build(camera, list);
        // The radii are copied out now because the next Build overwrites the list.
        var radii = list.Cascades.ToArray().Select(c => c.Radius).ToArray();

        foreach (float yaw in new[] { 17f, 95f, 210f })
        {
            camera.Transform.LocalEulerAngles = new Vector3(-10f, yaw, 0f);
            builder.Build(camera, list);
            for (int c = 0; c < list.CascadeCount; c++)
            {
                var cascade = list.Cascades[c];
                // Compared exactly: a radius that changed even slightly with the view direction
                // would change the texel size and make shadow edges shimmer.
                Assert.Equal(radii[c], cascade.Radius);
                // The centre in the light's view lands on the texel grid, so edges do not crawl.
                var local = Vector3.Transform(cascade.Center, cascade.View);
                // IEEERemainder measures the offset to the nearest grid line, on either side. With
                // texels of 0.25, 1.24 gives -0.01, where the % operator would give 0.24 and fail
                // a centre that is almost on the line.
                Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(local.X, cascade.TexelSize)), 2);
                Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(local.Y, cascade.TexelSize)), 2);
            }
        }
    }

    [Fact]
    public void SharedMeshAndMaterial_DrawAsOneBatch_OthersApart_AndOutOfViewNotAtAll()
    {
        QualitySettings.Shadows = ShadowSettings.Off;
        var camera = AddCamera(Vector3.Zero);
        var stone = new Material("Stone");
        var wood = new Material("Wood");
        for (int i = 0; i < 3; i++) AddBox(new Vector3(i * 3f, 0f, 10f), stone);
        AddBox(new Vector3(0f, 0f, 20f), wood);
        // Behind the camera. It shares the stone material, so if it were not culled the first
        // batch would count four.
        AddBox(new Vector3(0f, 0f, -30f), stone);
        var glass = new Material("Glass") { Transparent = true };
        var near = AddBox(new Vector3(0f, 0f, 4f), glass);
        var far = AddBox(new Vector3(0f, 0f, 40f), glass);

        builder.Build(camera, list);

        Assert.Equal(2, list.Opaque.Count);
        Assert.Equal(3, list.Opaque[0].Count);
        Assert.Same(stone, list.Opaque[0].Material);
        Assert.Equal(1, list.Opaque[1].Count);
        // Transparent renderers are listed one by one from far to near so they blend correctly.
        // The near one was added first, so insertion order would fail here.
        Assert.Equal(new[] { far, near }, list.Transparent);
    }

    [Fact]
    public void MeshInstances_GrownOneCopyAtATime_KeepTheCopiesWrittenBefore()
    {
        var set = new SceneObject("Trees").AddComponent<MeshInstances>();
        // Reserve is asked for one more place each time and SetCount comes only at the end, so
        // growing the storage must carry over entries that are written but not yet counted.
        for (int i = 0; i < 5; i++) set.Reserve(i + 1)[i] = Matrix4x4.CreateTranslation(i, 0f, 0f);
        set.SetCount(5);

        Assert.Equal([0f, 1f, 2f, 3f, 4f], set.Transforms.ToArray().Select(m => m.Translation.X));
    }

    [Fact]
    public void MeshInstances_JoinTheOpaqueBatches_AndAnEmptySetDrawsNothing()
    {
        QualitySettings.Shadows = ShadowSettings.Off;
        var camera = AddCamera(Vector3.Zero);
        var set = new SceneObject("Grass").AddComponent<MeshInstances>();
        set.Mesh = PrimitiveMeshes.Box;
        set.Bounds = new Bounds(new Vector3(0f, 0f, 10f), new Vector3(5f));
        var room = set.Reserve(8);
        for (int i = 0; i < 8; i++) room[i] = Matrix4x4.CreateTranslation(i, 0f, 10f);

        builder.Build(camera, list);
        // The eight matrices are reserved and written, but nothing is drawn until SetCount
        // declares them valid.
        Assert.Equal(0, list.Opaque.Count);

        set.SetCount(8);
        builder.Build(camera, list);
        Assert.Equal(8, list.Opaque.Instances);
        Assert.Equal(8 * PrimitiveMeshes.Box.TriangleCount, list.Opaque.Triangles);
    }

    [Fact]
    public void DrawDistance_CutsTheFarClip()
    {
        QualitySettings.Shadows = ShadowSettings.Off;
        // The smaller limit wins: the camera allows 400, so the box at 150 is dropped only because
        // of this setting.
        QualitySettings.MaxDrawDistance = 100f;
        var camera = AddCamera(Vector3.Zero);
        AddBox(new Vector3(0f, 0f, 50f));
        AddBox(new Vector3(0f, 0f, 150f));

        builder.Build(camera, list);

        Assert.Equal(100f, list.FarClip);
        Assert.Equal(1, list.Opaque.Instances);
    }

    /// <summary>
    /// Six lamps stand at z = 10, 30, up to 110. A limit of 4 keeps those up to 70; a limit of 8
    /// yields only 6, since the lamp at 5000 must not fill a free place.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(8, 6)]
    public void PixelLightCount_KeepsTheNearestLights_ThatReachTheView(int pixelLights, int expected)
    {
        QualitySettings.PixelLightCount = pixelLights;
        var camera = AddCamera(Vector3.Zero);
        var lights = new List<PointLight>();
        for (int i = 0; i < 6; i++)
        {
            // The third lamp is a SpotLight, which is also a PointLight, so both kinds compete for
            // the same limit.
            var light = i == 2 ? new SceneObject("Lamp").AddComponent<SpotLight>() : new SceneObject("Lamp").AddComponent<PointLight>();
            light.Transform.Position = new Vector3(0f, 0f, 10f + i * 20f);
            lights.Add(light);
        }
        var unreached = new SceneObject("FarLamp").AddComponent<PointLight>();
        unreached.Transform.Position = new Vector3(0f, 0f, 5000f);

        builder.Build(camera, list);

        Assert.Equal(expected, list.LightCount);
        // Compared as sets, because the order of the lights in the list is not part of the
        // promise.
        Assert.Equal(lights.Take(expected).ToHashSet(), list.Lights.ToArray().ToHashSet());
    }
}
