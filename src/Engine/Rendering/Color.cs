/*
 * Holds a colour as four floats and converts it to and from vectors, bytes and hex text.
 * Arithmetic does not clamp its results, so channels may leave 0..1 until ToColor32 limits them.
 * Hex parsing works on pairs of digits, with the three-digit form widened to match.
 */
using System.Globalization;
using System.Numerics;

namespace Coastborne.Engine.Rendering;

/// <summary>A linear RGBA colour with channels 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Clamping keeps the blend between the two ends; a t of 1.5 gives the same as 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled along with the colour channels, so halving an opaque colour also makes its
    /// alpha 0.5.
    /// </summary>
    public static Color operator *(Color a, float scale) => new(a.R * scale, a.G * scale, a.B * scale, a.A * scale);

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color FromVector4(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the "#" is optional).</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Callers get white whenever parsing fails, since the colour is only replaced after all
        // digits have been read.
        color = White;
        if (string.IsNullOrEmpty(text)) return false;
        var digits = text.AsSpan(text[0] == '#' ? 1 : 0);
        if (digits.Length == 3)
        {
            if (!TryHex(digits[0..1], out int r) || !TryHex(digits[1..2], out int g) || !TryHex(digits[2..3], out int b)) return false;
            // Multiplying by 17 repeats the digit: 8 becomes 136, the same as hex 88, and F
            // becomes 255.
            color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f);
            return true;
        }
        if (digits.Length is not (6 or 8)) return false;
        if (!TryHex(digits[0..2], out int red) || !TryHex(digits[2..4], out int green) || !TryHex(digits[4..6], out int blue)) return false;
        int alpha = 255;
        if (digits.Length == 8 && !TryHex(digits[6..8], out alpha)) return false;
        color = new Color(red / 255f, green / 255f, blue / 255f, alpha / 255f);
        return true;
    }

    /// <summary>
    /// AllowHexSpecifier alone admits no signs, spaces or "0x" prefix, so only hex digits pass.
    /// </summary>
    private static bool TryHex(ReadOnlySpan<char> digits, out int value) =>
        int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Clamping first keeps the cast within 0..255. Halves round to the even number, so 0.5 gives
    /// 127.5 and then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
