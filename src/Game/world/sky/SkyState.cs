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
    bool IsNight);
