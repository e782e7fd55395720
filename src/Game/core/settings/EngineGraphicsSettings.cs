using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Core.Settings;

/// <summary>The graphics settings as the engine's renderer reads them; the backend picks the values up each frame.</summary>
public sealed class EngineGraphicsSettings : IGraphicsBackendSettings
{
    public int RefreshRate => Screen.RefreshRate;

    /// <summary>Our renderer casts no shadow maps yet; the switch is kept so the setting takes effect when it does.</summary>
    public void SetShadows(ShadowQuality shadows) => QualitySettings.ShadowsEnabled = shadows.Enabled;

    public void SetVSyncCount(int count) => QualitySettings.VSyncCount = count;

    public void SetTargetFrameRate(int framesPerSecond) => QualitySettings.TargetFrameRate = framesPerSecond;

    public void SetResolutionScale(float scale) => QualitySettings.ResolutionScale = scale;

    public void SetTextureFiltering(bool enabled) => QualitySettings.TextureFiltering = enabled;

    public void SetFarClip(float metres) => QualitySettings.MaxDrawDistance = metres;
}
