namespace Coastborne.Game.Core.Settings;

public sealed class GrassDensitySetting
{
    public GrassDensityLevel Level { get; set; } = GrassDensityLevel.Med;

    /// <summary>The terrains' detail density: 0, 0.3, 0.7 or 1 for Min to Max.</summary>
    public float GetFactor() => Level switch
    {
        GrassDensityLevel.Min => 0f,
        GrassDensityLevel.Med => 0.3f,
        GrassDensityLevel.High => 0.7f,
        _ => 1f,
    };
}
