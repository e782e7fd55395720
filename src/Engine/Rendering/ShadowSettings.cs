namespace Coastborne.Engine.Rendering;

/// <summary>
/// The sun's shadow map: mode, how far from the camera shadows reach, the map's resolution level (0 low to
/// 3 very high), how far behind the view the light's near plane is pulled back, and the cascade count
/// (0 or 1: one map over the whole distance).
/// </summary>
public readonly record struct ShadowSettings(ShadowMode Mode, float Distance, int ResolutionLevel, float NearPlaneOffset, int Cascades)
{
    public const int MaxCascades = 4;

    private static readonly int[] ResolutionPixels = [512, 1024, 2048, 4096];

    public static ShadowSettings Off => default;

    public bool Enabled => Mode != ShadowMode.None && Distance > 0f;

    /// <summary>How many maps are drawn: at least one when shadows are on.</summary>
    public int CascadeCount => Enabled ? Math.Clamp(Cascades, 1, MaxCascades) : 0;

    /// <summary>Pixels along one side of the whole shadow map (all cascades share it).</summary>
    public int Resolution => ResolutionPixels[Math.Clamp(ResolutionLevel, 0, ResolutionPixels.Length - 1)];
}
