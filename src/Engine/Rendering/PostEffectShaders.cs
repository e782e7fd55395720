namespace Coastborne.Engine.Rendering;

/// <summary>The full-screen passes the backend knows, by the shader name a post-effect material carries, and their parameters.</summary>
public static class PostEffectShaders
{
    /// <summary>Lays "_Color" (with its alpha) over the whole image: damage flashes, fades, tints.</summary>
    public const string ColorOverlay = "ColorOverlay";

    /// <summary>Blurs the image by "_blurSizeXY" pixels (0 leaves it sharp).</summary>
    public const string Blur = "Blur";

    /// <summary>Breaks the image up into "_Color" where a noise lies below "_DissolvePower" (−0.5 clear, 1 all gone), with a bright rim.</summary>
    public const string Dissolve = "Dissolve";

    public const string DissolvePowerParameter = "_DissolvePower";

    public const string ColorParameter = Material.ColorParameter;
    public const string BlurSizeParameter = "_blurSizeXY";
}
