using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Common;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// Draws the sky for the current cycle hour: turns and tints the scene light, gives the main camera its sky
/// colour and matching fog, and sets the sky dome's gradient, sun, moon and stars.
/// </summary>
public sealed class SkyRenderer : Component, ILateFrameTicker
{
    private static readonly Color SunDiscColor = new(1.00f, 0.94f, 0.78f);
    private static readonly Color MoonDiscColor = new(0.86f, 0.88f, 0.93f);
    private float cycleHour = 12f;
    private bool dirty = true;

    public DirectionalLight? Light { get; set; }

    public SkyDome? Dome { get; set; }

    /// <summary>Hour of the day, 0 to 24.</summary>
    public float CycleHour
    {
        get => cycleHour;
        set
        {
            float wrapped = value - MathF.Floor(value / SkyCycle.HoursPerDay) * SkyCycle.HoursPerDay;
            if (wrapped == cycleHour) return;
            cycleHour = wrapped;
            dirty = true;
        }
    }

    public SkyState State { get; private set; } = SkyCycle.At(12f);

    /// <summary>The colour of the light the sky casts now.</summary>
    public Color LightColor => State.LightColor;

    /// <summary>Applies the current hour to the light, the camera and the discs at once.</summary>
    public void Refresh()
    {
        State = SkyCycle.At(cycleHour);
        dirty = false;
        ApplyLight();
        ApplyToDome();
        ApplyToCamera(Camera.Main);
    }

    public void LateTick(float deltaTime)
    {
        if (dirty)
        {
            State = SkyCycle.At(cycleHour);
            dirty = false;
            ApplyLight();
            ApplyToDome();
        }

        ApplyToCamera(Camera.Main);
    }

    private void ApplyLight()
    {
        if (Light is null) return;
        var state = State;
        Light.Transform.Rotation = Orientation.LookRotation(state.LightDirection);
        Light.Color = state.LightColor;
        Light.Intensity = state.LightIntensity;
        Light.AmbientColor = state.AmbientColor;
    }

    private void ApplyToCamera(Camera? camera)
    {
        if (camera is null) return;
        var state = State;
        camera.ClearColor = state.SkyColor;
        camera.FogEnabled = true;
        camera.FogColor = state.FogColor;
        camera.FogStart = state.FogStart;
        camera.FogEnd = state.FogEnd;
    }

    /// <summary>The horizon takes the fog colour, so fogged land meets the sky without a seam.</summary>
    private void ApplyToDome()
    {
        if (Dome is null) return;
        var state = State;
        Dome.ZenithColor = state.ZenithColor;
        Dome.HorizonColor = state.FogColor;
        Dome.SunDirection = state.SunDirection;
        Dome.MoonDirection = state.MoonDirection;
        Dome.SunColor = Color.Lerp(state.LightColor, SunDiscColor, 0.5f);
        Dome.MoonColor = MoonDiscColor;
        Dome.StarBrightness = state.StarBrightness;
    }
}
