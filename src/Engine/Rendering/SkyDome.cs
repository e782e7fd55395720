using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Rendering;

/// <summary>
/// The sky the backend paints behind the world for cameras that clear to it: a gradient from the horizon to the
/// zenith, the sun and moon discs, and stars that show as the night darkens. The owner sets it every frame.
/// </summary>
public sealed class SkyDome : Component
{
    public Color ZenithColor { get; set; } = new(0.30f, 0.50f, 0.80f);

    public Color HorizonColor { get; set; } = new(0.74f, 0.83f, 0.90f);

    /// <summary>Unit vector towards the sun.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.UnitY;

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.8f);

    /// <summary>Unit vector towards the moon.</summary>
    public Vector3 MoonDirection { get; set; } = -Vector3.UnitY;

    public Color MoonColor { get; set; } = new(0.86f, 0.88f, 0.93f);

    /// <summary>Angular radius of the sun and moon discs, in radians.</summary>
    public float DiscRadius { get; set; } = 0.035f;

    /// <summary>0 by day, 1 on a full night.</summary>
    public float StarBrightness { get; set; }

    internal override void EngineEnable() => RenderRegistry.Skies.Add(this);

    internal override void EngineDisable() => RenderRegistry.Skies.Remove(this);
}
