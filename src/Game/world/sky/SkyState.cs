using System.Numerics;
using Coastborne.Engine.Rendering;

namespace Coastborne.Game.World.Sky;

/// <summary>How the sky and its light look at one moment.</summary>
public readonly record struct SkyState(
    Vector3 SunDirection,
    Vector3 MoonDirection,
    Vector3 LightDirection,
    Color SkyColor,
    Color FogColor,
    Color LightColor,
    float LightIntensity,
    Color AmbientColor,
    float FogStart,
    float FogEnd,
    bool IsNight)
{
    /// <summary>The sky straight overhead; the horizon takes <see cref="FogColor"/>.</summary>
    public Color ZenithColor { get; init; }

    /// <summary>0 by day, 1 once the night is dark.</summary>
    public float StarBrightness { get; init; }
}
