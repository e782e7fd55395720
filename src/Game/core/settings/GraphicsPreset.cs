namespace Coastborne.Game.Core.Settings;

/// <summary>The graphics values one preset type stands for.</summary>
public sealed record GraphicsPreset(
    ShadowsQualityLevel Shadows,
    DrawDistanceLevel DrawDistance,
    GrassDensityLevel Grass,
    ScreenResolutionScaleFactorLevel ResolutionScale,
    FpsLimiterLevel FpsLimiter,
    int MasterTextureLimit,
    bool UseDeferredRenderPath,
    bool TextureFiltering,
    LightingQualityLevel Lighting);
