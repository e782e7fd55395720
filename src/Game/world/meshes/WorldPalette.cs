/*
 * Holds the vertex colours of the world meshes and the small operations that vary them. Colours
 * made by Rgb are opaque, and only the two water colours carry a lower alpha. Shade scales red,
 * green and blue and clamps each to 0..1, so Sand shaded by 1.2 gets a red of 1 rather than 1.044,
 * while Lerp blends all four channels.
 */
using System.Numerics;

namespace Coastborne.Game.World.Meshes;

/// <summary>The island's soft, natural colours (linear RGBA).</summary>
public static class WorldPalette
{
    public static readonly Vector4 WetSand = Rgb(0.60f, 0.55f, 0.43f);
    public static readonly Vector4 Sand = Rgb(0.87f, 0.80f, 0.62f);
    public static readonly Vector4 Grass = Rgb(0.47f, 0.60f, 0.34f);
    public static readonly Vector4 ForestGrass = Rgb(0.35f, 0.51f, 0.30f);
    public static readonly Vector4 Rock = Rgb(0.54f, 0.52f, 0.49f);
    public static readonly Vector4 HighRock = Rgb(0.68f, 0.66f, 0.62f);
    public static readonly Vector4 Earth = Rgb(0.45f, 0.38f, 0.30f);
    public static readonly Vector4 Asphalt = Rgb(0.36f, 0.37f, 0.39f);
    public static readonly Vector4 Kerb = Rgb(0.62f, 0.61f, 0.58f);
    public static readonly Vector4 Ballast = Rgb(0.47f, 0.42f, 0.37f);
    public static readonly Vector4 Rail = Rgb(0.33f, 0.30f, 0.29f);
    public static readonly Vector4 ParkLawn = Rgb(0.45f, 0.63f, 0.36f);
    public static readonly Vector4 Bark = Rgb(0.42f, 0.31f, 0.22f);
    public static readonly Vector4 PineNeedles = Rgb(0.24f, 0.42f, 0.30f);
    public static readonly Vector4 Leaves = Rgb(0.38f, 0.56f, 0.29f);
    public static readonly Vector4 Window = Rgb(0.30f, 0.38f, 0.46f);
    public static readonly Vector4 Roof = Rgb(0.56f, 0.33f, 0.28f);
    /// <summary>
    /// Built directly, since Rgb would set the alpha to 1 and the water would lose its own opacity.
    /// </summary>
    public static readonly Vector4 SeaWater = new(0.16f, 0.42f, 0.52f, 0.78f);
    public static readonly Vector4 LakeWater = new(0.20f, 0.45f, 0.46f, 0.75f);

    /// <summary>Facade colours of city buildings and town houses.</summary>
    public static readonly Vector4[] Facades =
    [
        Rgb(0.85f, 0.80f, 0.71f),
        Rgb(0.74f, 0.68f, 0.60f),
        Rgb(0.78f, 0.62f, 0.52f),
        Rgb(0.66f, 0.70f, 0.72f),
        Rgb(0.88f, 0.84f, 0.78f),
        Rgb(0.70f, 0.63f, 0.55f),
    ];

    /// <summary>
    /// Fixes alpha at 1 and does not clamp the channels.
    /// </summary>
    public static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);

    /// <summary>
    /// The clamp keeps the result between the two colours: a t of 1.3 gives b itself, where a plain
    /// Vector4.Lerp would run on past it. Alpha is blended too.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Lightens or darkens the colour a little, keeping alpha.</summary>
    public static Vector4 Shade(Vector4 color, float factor) =>
        new(Math.Clamp(color.X * factor, 0f, 1f), Math.Clamp(color.Y * factor, 0f, 1f), Math.Clamp(color.Z * factor, 0f, 1f), color.W);
}
