namespace Coastborne.Engine.Rendering;

/// <summary>
/// The size of the drawing surface in pixels, set by the backend (and by tests). Screen points are pixels from
/// the top-left corner with y growing downwards.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Physical pixels per logical pixel (1 on ordinary displays).</summary>
    public static float DpiScale { get; private set; } = 1f;

    public static int RefreshRate { get; set; } = 60;

    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public static void SetSize(int width, int height, float dpiScale = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        DpiScale = dpiScale > 0f ? dpiScale : 1f;
    }

    internal static void ResetForTests()
    {
        SetSize(DefaultWidth, DefaultHeight);
        RefreshRate = 60;
    }
}
