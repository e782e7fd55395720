using System.Globalization;
using System.Numerics;

namespace Coastborne.Game.Core.Utils;

/// <summary>
/// Reads colours written as HTML text: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.
/// Colours are (r, g, b, a) with channels 0..1.
/// </summary>
public static class HtmlColor
{
    /// <summary>What a text that is not a colour reads as: all four channels 0.</summary>
    public static readonly Vector4 Failure = Vector4.Zero;

    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000FF,
        ["cyan"] = 0x00FFFFFF,
        ["aqua"] = 0x00FFFFFF,
        ["blue"] = 0x0000FFFF,
        ["darkblue"] = 0x0000A0FF,
        ["lightblue"] = 0xADD8E6FF,
        ["purple"] = 0x800080FF,
        ["yellow"] = 0xFFFF00FF,
        ["lime"] = 0x00FF00FF,
        ["fuchsia"] = 0xFF00FFFF,
        ["magenta"] = 0xFF00FFFF,
        ["white"] = 0xFFFFFFFF,
        ["silver"] = 0xC0C0C0FF,
        ["grey"] = 0x808080FF,
        ["gray"] = 0x808080FF,
        ["black"] = 0x000000FF,
        ["orange"] = 0xFFA500FF,
        ["brown"] = 0xA52A2AFF,
        ["maroon"] = 0x800000FF,
        ["green"] = 0x008000FF,
        ["olive"] = 0x808000FF,
        ["navy"] = 0x000080FF,
        ["teal"] = 0x008080FF,
    };

    public static bool TryParse(string? text, out Vector4 color)
    {
        color = Failure;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] != '#')
        {
            if (!Names.TryGetValue(text, out uint named)) return false;
            color = FromRgba(named);
            return true;
        }
        var hex = text.AsSpan(1);
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)) return false;
        switch (hex.Length)
        {
            case 3:
                color = FromRgba(Widen(value << 4 | 0xF));
                return true;
            case 4:
                color = FromRgba(Widen(value));
                return true;
            case 6:
                color = FromRgba(value << 8 | 0xFF);
                return true;
            case 8:
                color = FromRgba(value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The colour, or <see cref="Failure"/> when the text is not one.</summary>
    public static Vector4 Parse(string? text)
    {
        TryParse(text, out var color);
        return color;
    }

    /// <summary>"#RRGGBBAA" of a colour, channels clamped to 0..1.</summary>
    public static string ToHtml(Vector4 color) =>
        $"#{ToByte(color.X):X2}{ToByte(color.Y):X2}{ToByte(color.Z):X2}{ToByte(color.W):X2}";

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    // Each of four hex digits RGBA becomes a doubled digit: 0xF80C -> 0xFF8800CC.
    private static uint Widen(uint fourDigits)
    {
        uint result = 0;
        for (int shift = 12; shift >= 0; shift -= 4)
        {
            uint digit = (fourDigits >> shift) & 0xF;
            result = (result << 8) | (digit << 4) | digit;
        }
        return result;
    }

    private static Vector4 FromRgba(uint rgba) => new(
        ((rgba >> 24) & 0xFF) / 255f,
        ((rgba >> 16) & 0xFF) / 255f,
        ((rgba >> 8) & 0xFF) / 255f,
        (rgba & 0xFF) / 255f);
}
