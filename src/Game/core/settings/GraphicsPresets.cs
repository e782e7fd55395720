/*
 * Defines the fixed values behind each named graphics preset and looks them up by type; the shared
 * records are built once.
 */
namespace Coastborne.Game.Core.Settings;

public static class GraphicsPresets
{
    /// <summary>
    /// The two adjacent booleans are the deferred render path and then texture filtering; swapping
    /// them would still compile.
    /// </summary>
    public static readonly GraphicsPreset Low = new(ShadowsQualityLevel.Off, DrawDistanceLevel.Min, GrassDensityLevel.Min,
        ScreenResolutionScaleFactorLevel.Half, FpsLimiterLevel.HalfRate, 1, false, false, LightingQualityLevel.LowQuality);

    /// <summary>
    /// Keeps Low's half frame rate, texture limit and both switches, and raises the other values.
    /// </summary>
    public static readonly GraphicsPreset Medium = new(ShadowsQualityLevel.Med, DrawDistanceLevel.Med, GrassDensityLevel.Med,
        ScreenResolutionScaleFactorLevel.ThreeQuarters, FpsLimiterLevel.HalfRate, 1, false, false, LightingQualityLevel.MediumQuality);

    public static readonly GraphicsPreset High = new(ShadowsQualityLevel.High, DrawDistanceLevel.High, GrassDensityLevel.High,
        ScreenResolutionScaleFactorLevel.NoScale, FpsLimiterLevel.NoLimit, 0, false, true, LightingQualityLevel.HighQuality);

    /// <summary>
    /// Differs from High only in shadows, draw distance, grass and the deferred render path.
    /// </summary>
    public static readonly GraphicsPreset Ultra = new(ShadowsQualityLevel.Max, DrawDistanceLevel.Max, GrassDensityLevel.Max,
        ScreenResolutionScaleFactorLevel.NoScale, FpsLimiterLevel.NoLimit, 0, true, true, LightingQualityLevel.HighQuality);

    /// <summary>The record of a preset type; none for Custom.</summary>
    public static GraphicsPreset? GetPreset(GraphicsSettingsPresetTypes type) => type switch
    {
        GraphicsSettingsPresetTypes.Low => Low,
        GraphicsSettingsPresetTypes.Medium => Medium,
        GraphicsSettingsPresetTypes.High => High,
        GraphicsSettingsPresetTypes.Ultra => Ultra,
        _ => null,
    };
}
