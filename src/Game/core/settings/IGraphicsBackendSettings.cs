namespace Coastborne.Game.Core.Settings;

/// <summary>The renderer's quality switches that the graphics settings drive; the desktop backend implements it.</summary>
public interface IGraphicsBackendSettings
{
    /// <summary>The refresh rate of the current screen mode, in hertz.</summary>
    int RefreshRate { get; }

    void SetShadows(ShadowQuality shadows);

    /// <summary>Frames are shown every <paramref name="count"/>-th screen refresh.</summary>
    void SetVSyncCount(int count);

    void SetTargetFrameRate(int framesPerSecond);

    void SetResolutionScale(float scale);

    void SetTextureFiltering(bool enabled);

    void SetFarClip(float metres);

    /// <summary>How many point lights light each surface.</summary>
    void SetPixelLightCount(int count);
}
