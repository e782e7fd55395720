using System.Globalization;
using Coastborne.Engine.Rendering;

namespace Coastborne.Engine.Ui;

/// <summary>Colour conversions the toolkit needs beside <see cref="Color"/>: 8-bit channels and markup's bare six digits.</summary>
public static class ColorBytes
{
    public static Color From(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses exactly six hexadecimal digits without a number sign, the form of label colour markup.</summary>
    public static bool TryParseHex6(ReadOnlySpan<char> digits, out Color color)
    {
        color = Color.White;
        if (digits.Length != 6 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return false;
        color = From((byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
