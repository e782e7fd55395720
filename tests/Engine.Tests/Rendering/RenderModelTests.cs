/*
 * Checks the scene side of rendering: which components RenderRegistry lists and in what order, how
 * cameras map between screen and world, how materials are copied per renderer, and how render
 * listeners are called. Components enter the registry through activation and enabling, while
 * overlays are added and removed by hand. The registry, screen size and quality settings are
 * static, so the class shares a collection with other engine tests to keep them from running at
 * the same time.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Rendering;

[Collection(EngineStateCollection.Name)]
public sealed class RenderModelTests : EngineTest
{
    [Fact]
    public void Renderers_JoinTheRegistryWhileActiveAndEnabled()
    {
        var sceneObject = new SceneObject("Crate");
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        var light = sceneObject.AddComponent<PointLight>();
        Assert.True(RenderRegistry.MeshRenderers.Contains(renderer));
        Assert.True(RenderRegistry.PointLights.Contains(light));

        renderer.Enabled = false;
        Assert.False(RenderRegistry.MeshRenderers.Contains(renderer));
        renderer.Enabled = true;
        sceneObject.SetActive(false);
        Assert.Equal(0, RenderRegistry.MeshRenderers.Count);
        Assert.Equal(0, RenderRegistry.PointLights.Count);
        sceneObject.SetActive(true);
        sceneObject.Destroy();
        // The check waits for one frame after Destroy, so it does not require the renderer to
        // leave the registry during the call itself.
        new FrameDriver().RunFrame(0.016f);
        Assert.Equal(0, RenderRegistry.MeshRenderers.Count);
    }

    [Fact]
    public void Cameras_AreOrderedByDepth_AndMainIsTheLowest()
    {
        var ui = new SceneObject("UI").AddComponent<Camera>();
        // The UI camera is created first but has the greater depth, so creation order would give
        // the wrong result.
        ui.Depth = 10;
        var world = new SceneObject("World").AddComponent<Camera>();
        Assert.Equal(new[] { world, ui }, RenderRegistry.Cameras);
        Assert.Same(world, Camera.Main);
        // Changing the depth of a registered camera must reorder the list without it being
        // disabled and enabled again.
        world.Depth = 20;
        Assert.Equal(new[] { ui, world }, RenderRegistry.Cameras);
    }

    [Fact]
    public void ScreenPointToRay_AndWorldToScreenPoint_AgreeWithTheCameraPose()
    {
        // Fixes the screen size that the pixel maths uses, which puts the centre at (400, 300).
        Screen.SetSize(800, 600);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -10);
        camera.Transform.LookAt(Vector3.Zero);

        var centre = camera.ScreenPointToRay(new Vector2(400, 300));
        Assert.True(Vector3.Dot(centre.Direction, camera.Transform.Forward) > 0.9999f);

        // Round trip: the point is projected to a pixel and the ray through that pixel must lead
        // back towards it. Directions are compared by dot product, which is 1 for a perfect match.
        var screen = camera.WorldToScreenPoint(new Vector3(2, 1, 3));
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = Vector3.Normalize(new Vector3(2, 1, 3) - camera.Transform.Position);
        Assert.True(Vector3.Dot(ray.Direction, toPoint) > 0.9999f);

        var right = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 5 + camera.Transform.Right);
        Assert.True(right.X > 400f);
        var up = camera.WorldToScreenPoint(camera.Transform.Position + camera.Transform.Forward * 5 + camera.Transform.Up);
        // Screen Y grows downwards, so a point above the view's centre has a smaller Y than 300.
        Assert.True(up.Y < 300f);
    }

    [Fact]
    public void MaterialInstance_IsRenamedAndLeavesTheSharedOneAlone()
    {
        var shared = new Material("Rock") { Color = Color.Gray };
        shared.SetFloat("_DissolvePower", 0.5f);
        var first = new SceneObject("A").AddComponent<MeshRenderer>();
        var second = new SceneObject("B").AddComponent<MeshRenderer>();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // Reading Material makes the private copy, and SharedMaterial then points to it on this
        // renderer. Later reads must return that same copy, or the colour set here would be lost.
        first.Material.SetColor(Material.ColorParameter, Color.Red);
        Assert.Equal("Rock (Instance)", first.Material.Name);
        // The copy must carry over parameters set on the shared material, not only its colour.
        Assert.Equal(0.5f, first.Material.GetFloat("_DissolvePower"));
        Assert.Equal(Color.Red, first.Material.Color);
        Assert.Equal(Color.Gray, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Same(first.Material, first.SharedMaterial);
    }

    /// <summary>
    /// Values are held between 0.25 and 1. NaN needs its own handling, since it fails every
    /// comparison and would pass through a plain clamp; it becomes full scale.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void ResolutionScale_StaysInItsRange(float requested, float expected)
    {
        QualitySettings.ResolutionScale = requested;
        Assert.Equal(expected, QualitySettings.ResolutionScale);
    }

    [Fact]
    public void Overlays_AreCalledInOrder()
    {
        // Added in the reverse of their order values, so the registry has to sort them.
        var late = new Overlay(5);
        var early = new Overlay(-1);
        RenderRegistry.AddOverlay(late);
        RenderRegistry.AddOverlay(early);
        Assert.Equal(new IOverlayDrawer[] { early, late }, RenderRegistry.Overlays);
        RenderRegistry.RemoveOverlay(early);
        Assert.Equal(new IOverlayDrawer[] { late }, RenderRegistry.Overlays);
    }

    [Fact]
    public void RenderListeners_OnTheCameraObject_HearBeforeAndAfter()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var listener = camera.SceneObject.AddComponent<FogLayer>();
        camera.NotifyBeforeRender();
        camera.NotifyAfterRender();
        // A disabled listener must be skipped, so the third notification adds nothing and the
        // record stays at two calls.
        listener.Enabled = false;
        camera.NotifyBeforeRender();
        Assert.Equal(new[] { "before", "after" }, listener.Calls);
    }

    public sealed class FogLayer : Component, ICameraRenderListener
    {
        public List<string> Calls { get; } = new();

        public void OnBeforeRender(Camera camera) => Calls.Add("before");

        public void OnAfterRender(Camera camera) => Calls.Add("after");
    }

    private sealed class Overlay(int order) : IOverlayDrawer
    {
        public int OverlayOrder => order;

        /// <summary>
        /// Left empty because the test looks only at the order of the registered overlays and draws
        /// nothing.
        /// </summary>
        public void DrawOverlay()
        {
        }
    }
}
