using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;

namespace Coastborne.Bench;

/// <summary>
/// The renderer's CPU side for one frame: culling, batching and the shadow cascades' caster lists, on the island's
/// start view and on a view over the city, with shadows off and at the highest level. The setup prints what each
/// frame would submit: draw calls (shadow passes included) and triangles. The rasteriser's own time is not here.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private readonly DrawListBuilder builder = new();
    private readonly DrawList list = new();
    private Camera camera = null!;

    [Params("Start", "City")]
    public string View { get; set; } = "Start";

    [Params(ShadowMode.None, ShadowMode.All)]
    public ShadowMode Shadows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var layout = IslandGenerator.Generate();
        SceneRuntime.ResetForTests();
        Screen.SetSize(1280, 720);
        var scene = IslandBuilder.Build(new SceneObject("Island"), layout);
        camera = IslandViewCamera.Create(scene.Root, View == "City" ? OverTheCity(layout) : layout.Viewpoint, layout.Bounds);
        // The default draw distance and the shadow level under test, as the graphics settings would set them.
        QualitySettings.MaxDrawDistance = 190f;
        QualitySettings.Shadows = Shadows == ShadowMode.None ? ShadowSettings.Off : new ShadowSettings(ShadowMode.All, 100f, 3, 15f, 4);
        var frames = new FrameDriver();
        for (int i = 0; i < 3; i++) frames.RunFrame(1f / 60f);
        BuildDrawList();
        int calls = list.Opaque.Count + list.Transparent.Count;
        long triangles = list.Opaque.Triangles;
        for (int i = 0; i < list.Transparent.Count; i++) triangles += list.Transparent[i].Mesh!.TriangleCount;
        for (int c = 0; c < list.CascadeCount; c++)
        {
            calls += list.CastersOf(c).Count;
            triangles += list.CastersOf(c).Triangles;
        }
        Console.WriteLine($"// {View} view, shadows {Shadows}: {calls} draw calls, {triangles} triangles, {list.CascadeCount} cascades");
    }

    [Benchmark]
    public int BuildDrawList()
    {
        builder.Build(camera, list);
        return list.Opaque.Count;
    }

    private static IslandViewpoint OverTheCity(IslandLayout layout)
    {
        var center = layout.City.Bounds.Center;
        var target = new Vector3(center.X, layout.WaterLevel + 10f, center.Y);
        return new IslandViewpoint(target + new Vector3(-90f, 45f, -90f), target);
    }
}
