namespace Coastborne.Engine.Rendering;

/// <summary>The full-screen passes the backend knows, by the shader name a post-effect material carries, and their parameters.</summary>
public static class PostEffectShaders
{
    /// <summary>Lays "_Color" (with its alpha) over the whole image: damage flashes, fades, tints.</summary>
    public const string ColorOverlay = "ColorOverlay";

    /// <summary>Blurs the image by "_blurSizeXY" pixels (0 leaves it sharp).</summary>
    public const string Blur = "Blur";

    public const string ColorParameter = Material.ColorParameter;
    public const string BlurSizeParameter = "_blurSizeXY";
}
