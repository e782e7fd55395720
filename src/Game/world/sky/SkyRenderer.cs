using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Common;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// Draws the sky for the current cycle hour: turns and tints the scene light, gives the main camera its sky
/// colour and matching fog, and sets the sky dome's gradient, sun, moon and stars.
/// </summary>
public sealed class SkyRenderer : Component, ILateFrameTicker
{
    private static readonly Color OvercastColor = new(0.52f, 0.55f, 0.60f);
    private static readonly Color SunDiscColor = new(1.00f, 0.94f, 0.78f);
    private static readonly Color MoonDiscColor = new(0.86f, 0.88f, 0.93f);
    private float cycleHour = 12f;
    private float dayLightIntensity = SkyCycle.DayLightIntensity;
    private float nightLightIntensity = SkyCycle.NightLightIntensity;
    private bool dirty = true;

    // The player's camera asks for the sky; found without walking the scene.
    public SkyRenderer() => SceneMembers<SkyRenderer>.Join(this);

    protected override void OnDestroy() => SceneMembers<SkyRenderer>.Leave(this);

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

    /// <summary>The light's strength by day; the day cycle's own light is scaled by it against the cycle's default.</summary>
    public float DayLightIntensity
    {
        get => dayLightIntensity;
        set => SetLight(ref dayLightIntensity, value);
    }

    /// <summary>The light's strength by night, scaling the cycle's moonlight the same way.</summary>
    public float NightLightIntensity
    {
        get => nightLightIntensity;
        set => SetLight(ref nightLightIntensity, value);
    }

    public bool IsNight => State.IsNight;

    /// <summary>1 is white clouds, lower greys them.</summary>
    public float CloudBrightness { get; set; } = SkyClouds.ClearBrightness;

    /// <summary>Share of the sky the clouds cover, 0 to 1.</summary>
    public float CloudCoverage { get; set; } = SkyClouds.ClearCoverage;

    public float CloudOpacity { get; set; } = SkyClouds.ClearOpacity;

    /// <summary>How big one cloud is; 3 is a fair-weather puff.</summary>
    public float CloudSize { get; set; } = SkyClouds.ClearSize;

    /// <summary>
    /// Extra fog from the weather, 0 (none) to 1 (a downpour): the camera's fog closes in and greys. Height fog
    /// reads the same value.
    /// </summary>
    public float FogThickening { get; set; }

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
        }

        ApplyToDome();
        ApplyToCamera(Camera.Main);
    }

    private void ApplyLight()
    {
        if (Light is null) return;
        var state = State;
        Light.Transform.Rotation = Orientation.LookRotation(state.LightDirection);
        Light.Color = state.LightColor;
        float scale = state.IsNight ? nightLightIntensity / SkyCycle.NightLightIntensity : dayLightIntensity / SkyCycle.DayLightIntensity;
        Light.Intensity = state.LightIntensity * scale;
        // Shade dims less than direct light, or a stormy day would turn black.
        Light.AmbientColor = Shade(state.AmbientColor, 0.5f + 0.5f * MathF.Min(scale, 1.5f));
    }

    private void ApplyToCamera(Camera? camera)
    {
        if (camera is null) return;
        var state = State;
        camera.ClearColor = Color.Lerp(state.SkyColor, OvercastShade(state, state.SkyColor), Overcast());
        camera.FogEnabled = true;
        camera.FogColor = FogColorNow(state);
        float fog = Math.Clamp(FogThickening, 0f, 1f);
        camera.FogStart = state.FogStart * (1f - 0.9f * fog);
        camera.FogEnd = state.FogEnd * (1f - 0.75f * fog);
    }

    /// <summary>
    /// The horizon takes the fog colour, so fogged land meets the sky without a seam; clouds grey the whole dome.
    /// Set every frame, as the weather moves the clouds continuously.
    /// </summary>
    private void ApplyToDome()
    {
        if (Dome is null) return;
        var state = State;
        Dome.ZenithColor = Color.Lerp(state.ZenithColor, OvercastShade(state, state.ZenithColor), Overcast());
        Dome.HorizonColor = FogColorNow(state);
        Dome.SunDirection = state.SunDirection;
        Dome.MoonDirection = state.MoonDirection;
        Dome.SunColor = Color.Lerp(state.LightColor, SunDiscColor, 0.5f);
        Dome.MoonColor = MoonDiscColor;
        Dome.StarBrightness = state.StarBrightness * (1f - Overcast());
    }

    /// <summary>How far clouds cover the sky beyond a fair day, 0 to 0.7.</summary>
    private float Overcast() => Math.Clamp((CloudCoverage - SkyClouds.ClearCoverage) / (1f - SkyClouds.ClearCoverage), 0f, 1f) * 0.7f;

    /// <summary>What a colour of the sky turns to under full cloud: grey by day, darker by night.</summary>
    private Color OvercastShade(SkyState state, Color color) =>
        state.IsNight ? Shade(color, 0.6f) : Shade(OvercastColor, Math.Clamp(CloudBrightness, 0.3f, 1f));

    private Color FogColorNow(SkyState state) =>
        Color.Lerp(state.FogColor, OvercastShade(state, state.FogColor), MathF.Max(Overcast(), Math.Clamp(FogThickening, 0f, 1f) * 0.8f));

    private static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    private void SetLight(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        dirty = true;
    }
}
