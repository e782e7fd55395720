namespace Coastborne.Engine.Rendering;

/// <summary>Renderer quality switches: the game's graphics settings write them, the backend reads them every frame.</summary>
public static class QualitySettings
{
    public const float MinResolutionScale = 0.25f;

    private static float resolutionScale = 1f;
    private static int vSyncCount = 1;
    private static int targetFrameRate;

    /// <summary>The sun's shadow map: mode, distance, resolution, near-plane offset and cascades.</summary>
    public static ShadowSettings Shadows { get; set; } = DefaultShadows;

    public static readonly ShadowSettings DefaultShadows = new(ShadowMode.HardOnly, 20f, 1, 3f, 0);

    public const int MaxPixelLights = 8;

    private static int pixelLightCount = 4;

    /// <summary>How many point and spot lights light each surface, nearest first; 0 to 8.</summary>
    public static int PixelLightCount
    {
        get => pixelLightCount;
        set => pixelLightCount = Math.Clamp(value, 0, MaxPixelLights);
    }

    /// <summary>Fraction of the window's pixels the 3D image is drawn at, 0.25 to 1; the UI stays sharp.</summary>
    public static float ResolutionScale
    {
        get => resolutionScale;
        set => resolutionScale = float.IsFinite(value) ? Math.Clamp(value, MinResolutionScale, 1f) : 1f;
    }

    /// <summary>0 draws without waiting for the display, N shows a frame every N-th refresh.</summary>
    public static int VSyncCount
    {
        get => vSyncCount;
        set => vSyncCount = Math.Clamp(value, 0, 4);
    }

    /// <summary>Frames per second to aim for; 0 leaves it to VSync.</summary>
    public static int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = Math.Max(0, value);
    }

    public static bool TextureFiltering { get; set; } = true;

    /// <summary>No camera draws farther than this (the graphics settings' view distance); 0 means no limit.</summary>
    public static float MaxDrawDistance
    {
        get => maxDrawDistance;
        set => maxDrawDistance = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    private static float maxDrawDistance;

    internal static void ResetForTests()
    {
        Shadows = DefaultShadows;
        pixelLightCount = 4;
        resolutionScale = 1f;
        vSyncCount = 1;
        targetFrameRate = 0;
        TextureFiltering = true;
        maxDrawDistance = 0f;
    }
}
