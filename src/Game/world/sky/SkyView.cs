using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Meshes;
using Coastborne.Game.World.Water;
using Coastborne.Game.World.Weather;

namespace Coastborne.Game.World.Sky;

/// <summary>Builds the sky object: the sky renderer, the one scene light it turns, the sun and moon discs, the clouds, the time controller and the weather.</summary>
public static class SkyView
{
    public const string ObjectName = "Sky";
    private static readonly Vector4 SunColor = new(1.00f, 0.94f, 0.78f, 1f);
    private static readonly Vector4 MoonColor = new(0.86f, 0.88f, 0.93f, 1f);

    public static SkyTimeChangeController Build(SceneObject parent, ITimeOfDaySource timeSource)
    {
        var sky = new SceneObject(ObjectName, parent);
        var lightObject = new SceneObject("SkyLight", sky);
        var light = lightObject.AddComponent<DirectionalLight>();

        var renderer = sky.AddComponent<SkyRenderer>();
        renderer.Light = light;
        renderer.SunDisc = AddDisc(sky, "Sun", SunColor);
        renderer.MoonDisc = AddDisc(sky, "Moon", MoonColor);
        renderer.CycleHour = timeSource.DayFraction * SkyCycle.HoursPerDay;
        renderer.Refresh();
        SkyClouds.Build(sky, renderer);

        var controller = sky.AddComponent<SkyTimeChangeController>();
        controller.TimeSource = timeSource;
        sky.AddComponent<WeatherManager>();
        return controller;
    }

    /// <summary>A disc of one unit radius facing +Z; the sky renderer sizes and places it.</summary>
    private static Transform AddDisc(SceneObject sky, string name, Vector4 color)
    {
        var mesh = WaterSurfaceMeshes.Disc(1f, 20, color, facingDown: false);
        var turned = new MeshData();
        turned.Append(mesh, Matrix4x4.CreateRotationX(MathF.PI / 2f));
        var holder = new SceneObject(name, sky);
        var renderer = MeshPieces.AddRenderer(holder, name + "Disc", turned, WorldMaterials.Unlit(name));
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return holder.Transform;
    }
}
