/*
 * Colour arithmetic for tints and blends, plus conversion to and from hexadecimal text. Both
 * parsers read the digits as one integer and hand its bytes to FromBytes, which scales them to
 * 0..1; ToHtml goes back through ToByte. Only ToByte clamps, so values outside 0..1 survive until
 * then.
 */
using System.Globalization;

namespace Coastborne.Engine.Ui;

/// <summary>A linear RGBA colour with components in 0..1, as widgets, schemes and tweens use it.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1f, 1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f, 1f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// t is not clamped: 0 gives from, 1 gives to, and 1.5 overshoots by half the difference.
    /// </summary>
    public static UiColor Lerp(UiColor from, UiColor to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; false for anything else.</summary>
    public static bool TryParseHtml(string? text, out UiColor color)
    {
        color = White;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#') return false;
        // The hex-only style refuses signs and spaces, so "#+12345" fails and color stays White.
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return false;
        // Six digits carry no alpha, so an opaque byte is appended: ff8000 becomes ff8000ff,
        // matching the eight-digit layout.
        if (text.Length == 7) value = (value << 8) | 0xFF;
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>Parses six hexadecimal digits without a number sign, the form of label colour markup.</summary>
    public static bool TryParseHex6(ReadOnlySpan<char> digits, out UiColor color)
    {
        color = White;
        if (digits.Length != 6 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return false;
        color = FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public string ToHtml() =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}");

    /// <summary>
    /// Clamping first keeps the result within two hex digits; 0.5 gives 127.5, rounded to 128 and
    /// written 80.
    /// </summary>
    private static int ToByte(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
