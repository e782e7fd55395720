using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.World.Common;

namespace Coastborne.Game.World.Sky;

/// <summary>
/// Draws the sky for the current cycle hour: turns and tints the scene light, gives the main camera its sky
/// colour and matching fog, and keeps the sun and moon discs far out along their directions, following the camera.
/// </summary>
public sealed class SkyRenderer : Component, ILateFrameTicker
{
    /// <summary>The discs stand just inside the fog so it does not wash them out, but never nearer than this.</summary>
    private const float MinDiscDistance = 300f;
    private const float DiscAngularRadius = 0.035f;
    private float cycleHour = 12f;
    private bool dirty = true;

    public DirectionalLight? Light { get; set; }

    public Transform? SunDisc { get; set; }

    public Transform? MoonDisc { get; set; }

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
        Vector3 eye = camera.Transform.Position;
        float distance = MathF.Max(MinDiscDistance, state.FogStart * 0.95f);
        PlaceDisc(SunDisc, eye, state.SunDirection, distance);
        PlaceDisc(MoonDisc, eye, state.MoonDirection, distance);
    }

    private static void PlaceDisc(Transform? disc, Vector3 eye, Vector3 direction, float distance)
    {
        if (disc is null) return;
        disc.Position = eye + direction * distance;
        disc.Rotation = Orientation.LookRotation(-direction);
        disc.LocalScale = new Vector3(distance * DiscAngularRadius);
    }
}
