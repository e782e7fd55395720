/*
 * Turns the lighting level into a pixel-light count, where MediumQuality and any undefined level
 * share the fallback of 4.
 */
namespace Coastborne.Game.Core.Settings;

public sealed class LightingQualitySetting
{
    public LightingQualityLevel Level { get; set; } = LightingQualityLevel.MediumQuality;

    public int GetPixelLightCount() => Level switch
    {
        LightingQualityLevel.LowQuality => 0,
        LightingQualityLevel.HighQuality => 8,
        _ => 4,
    };
}
