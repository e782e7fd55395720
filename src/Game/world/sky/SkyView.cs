using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Weather;

namespace Coastborne.Game.World.Sky;

/// <summary>Builds the sky object: the sky renderer, the one scene light it turns, the sky dome it paints, the clouds, the time controller and the weather.</summary>
public static class SkyView
{
    public const string ObjectName = "Sky";

    public static SkyTimeChangeController Build(SceneObject parent, ITimeOfDaySource timeSource)
    {
        var sky = new SceneObject(ObjectName, parent);
        var lightObject = new SceneObject("SkyLight", sky);
        var light = lightObject.AddComponent<DirectionalLight>();

        var renderer = sky.AddComponent<SkyRenderer>();
        renderer.Light = light;
        renderer.Dome = sky.AddComponent<SkyDome>();
        renderer.CycleHour = timeSource.DayFraction * SkyCycle.HoursPerDay;
        renderer.Refresh();
        SkyClouds.Build(sky, renderer);

        var controller = sky.AddComponent<SkyTimeChangeController>();
        controller.TimeSource = timeSource;
        sky.AddComponent<WeatherManager>();
        return controller;
    }
}
