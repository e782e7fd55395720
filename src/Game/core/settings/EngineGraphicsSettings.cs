using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Core.Settings;

/// <summary>The graphics settings as the engine's renderer reads them; the backend picks the values up each frame.</summary>
public sealed class EngineGraphicsSettings : IGraphicsBackendSettings
{
    public int RefreshRate => Screen.RefreshRate;

    /// <summary>Off casts none, soft shadows mean hard and soft; the resolution level, distance, offset and cascades go as they are.</summary>
    public void SetShadows(ShadowQuality shadows) => QualitySettings.Shadows = ToEngine(shadows);

    public static ShadowSettings ToEngine(ShadowQuality shadows) => new(
        !shadows.Enabled ? ShadowMode.None : shadows.SoftShadows ? ShadowMode.All : ShadowMode.HardOnly,
        shadows.Distance,
        shadows.Resolution,
        shadows.NearPlaneOffset,
        shadows.Cascades);

    public void SetPixelLightCount(int count) => QualitySettings.PixelLightCount = count;

    public void SetVSyncCount(int count) => QualitySettings.VSyncCount = count;

    public void SetTargetFrameRate(int framesPerSecond) => QualitySettings.TargetFrameRate = framesPerSecond;

    public void SetResolutionScale(float scale) => QualitySettings.ResolutionScale = scale;

    public void SetTextureFiltering(bool enabled) => QualitySettings.TextureFiltering = enabled;

    public void SetFarClip(float metres) => QualitySettings.MaxDrawDistance = metres;
}
