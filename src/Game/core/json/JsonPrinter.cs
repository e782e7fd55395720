using System.Buffers;
using System.Globalization;
using System.Text;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Json;

/// <summary>
/// Prints documents compactly: no white space, floats in the invariant culture, fixed notation when the
/// decimal exponent lies between -5 and 7 exclusive, else scientific with a capital E and two exponent digits.
/// </summary>
public static class JsonPrinter
{
    /// <summary>Levels of nesting allowed below the document root.</summary>
    public const int MaxDepth = 100;

    public const string MaxDepthMessage = "reached max depth!";

    internal const string InfinityWord = "INFINITY";
    internal const string NegativeInfinityWord = "NEGINFINITY";
    internal const string NotANumberWord = "NaN";

    // Surrogates are looked at too: a pair is written as it is, a lone half as \uXXXX.
    private static readonly SearchValues<char> CharsToEscape = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000b\f\r\u000e\u000f" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f" +
        string.Create(0xE000 - 0xD800, 0, static (span, _) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = (char)(0xD800 + i);
        }));

    public static string Print(JsonNode node)
    {
        var builder = new StringBuilder(256);
        Append(builder, node, 0);
        return builder.ToString();
    }

    public static void Print(JsonNode node, StringBuilder builder) => Append(builder, node, 0);

    private static void Append(StringBuilder builder, JsonNode node, int depth)
    {
        // Leaving a too-deep value out would write a document that silently lost data; refuse instead.
        if (depth > MaxDepth)
        {
            Log.Error(MaxDepthMessage);
            throw new JsonDepthException(MaxDepthMessage);
        }
        switch (node.Kind)
        {
            case JsonNodeKind.Object:
                builder.Append('{');
                for (int i = 0; i < node.Count; i++)
                {
                    if (i > 0) builder.Append(',');
                    AppendString(builder, node.KeyAt(i));
                    builder.Append(':');
                    Append(builder, node[i], depth + 1);
                }
                builder.Append('}');
                break;
            case JsonNodeKind.Array:
                builder.Append('[');
                for (int i = 0; i < node.Count; i++)
                {
                    if (i > 0) builder.Append(',');
                    Append(builder, node[i], depth + 1);
                }
                builder.Append(']');
                break;
            case JsonNodeKind.Number:
                if (node.IsInteger) builder.Append(node.LongValue);
                else AppendFloat(builder, node.FloatValue);
                break;
            case JsonNodeKind.String:
                AppendStringValue(builder, node.Text ?? string.Empty);
                break;
            case JsonNodeKind.Bool:
                builder.Append(node.BoolValue ? "true" : "false");
                break;
            case JsonNodeKind.Raw:
                builder.Append(node.Text);
                break;
            default:
                builder.Append("null");
                break;
        }
    }

    // A text spelling one of the quoted number words would read back as a number; escaping its first
    // letter keeps it a string (a player may well name something "NaN").
    private static void AppendStringValue(StringBuilder builder, string text)
    {
        if (text is InfinityWord or NegativeInfinityWord or NotANumberWord)
        {
            builder.Append("\"\\u").Append(((int)text[0]).ToString("x4", CultureInfo.InvariantCulture)).Append(text, 1, text.Length - 1).Append('"');
            return;
        }
        AppendString(builder, text);
    }

    /// <summary>
    /// Writes a quoted text with the standard JSON escapes. A lone surrogate (half of an emoji cut off
    /// somewhere) is escaped too, so the UTF-8 of the save keeps it and it reads back exactly.
    /// </summary>
    internal static void AppendString(StringBuilder builder, string text)
    {
        builder.Append('"');
        ReadOnlySpan<char> rest = text;
        int next;
        while ((next = rest.IndexOfAny(CharsToEscape)) >= 0)
        {
            builder.Append(rest[..next]);
            char c = rest[next];
            if (char.IsHighSurrogate(c) && next + 1 < rest.Length && char.IsLowSurrogate(rest[next + 1]))
            {
                builder.Append(rest.Slice(next, 2));
                rest = rest[(next + 2)..];
                continue;
            }
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                default: builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
            rest = rest[(next + 1)..];
        }
        builder.Append(rest).Append('"');
    }

    /// <summary>
    /// Writes a float with the fewest digits that read back as the same float, laid out like the general
    /// format (fixed for exponents -5 &lt; e &lt; 7, else d.dddE±XX).
    /// </summary>
    internal static void AppendFloat(StringBuilder builder, float value)
    {
        if (float.IsNaN(value)) { builder.Append('"').Append(NotANumberWord).Append('"'); return; }
        if (float.IsPositiveInfinity(value)) { builder.Append('"').Append(InfinityWord).Append('"'); return; }
        if (float.IsNegativeInfinity(value)) { builder.Append('"').Append(NegativeInfinityWord).Append('"'); return; }

        Span<char> shortest = stackalloc char[32];
        value.TryFormat(shortest, out int length, "R", CultureInfo.InvariantCulture);
        if (IsFixedWithinLayout(shortest[..length]))
        {
            builder.Append(shortest[..length]);
            return;
        }
        Span<char> digits = stackalloc char[16];
        int digitCount = SplitDigits(shortest[..length], digits, out bool negative, out int exponent);

        if (negative) builder.Append('-');
        if (digitCount == 0)
        {
            builder.Append('0');
            return;
        }
        if (exponent > -5 && exponent < 7) AppendFixed(builder, digits[..digitCount], exponent);
        else AppendScientific(builder, digits[..digitCount], exponent);
    }

    // Most floats come out of the shortest form already laid out as we print them: fixed notation
    // with at most 7 integer digits, and no more than 4 zeros after the point before the first digit.
    private static bool IsFixedWithinLayout(ReadOnlySpan<char> text)
    {
        if (text.IndexOfAny('E', 'e') >= 0) return false;
        if (text[0] == '-') text = text[1..];
        int point = text.IndexOf('.');
        int integerDigits = point < 0 ? text.Length : point;
        if (integerDigits > 7) return false;
        if (integerDigits > 1 || text[0] != '0') return true;
        // "0.000012" has exponent -5: it must print as 1.2E-05.
        var fraction = point < 0 ? ReadOnlySpan<char>.Empty : text[(point + 1)..];
        int zeros = fraction.IndexOfAnyExcept('0');
        return zeros < 0 || zeros < 4;
    }

    // Reads "-1.25E-07" or "0.00125" into significant digits "125" and the exponent of the first digit.
    private static int SplitDigits(ReadOnlySpan<char> text, Span<char> digits, out bool negative, out int exponent)
    {
        negative = text.Length > 0 && text[0] == '-';
        if (negative) text = text[1..];
        int exponentMark = text.IndexOfAny('E', 'e');
        int writtenExponent = 0;
        if (exponentMark >= 0)
        {
            writtenExponent = int.Parse(text[(exponentMark + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            text = text[..exponentMark];
        }
        int count = 0;
        int integerDigits = 0;
        bool seenPoint = false;
        int leadingZeros = 0;
        foreach (char c in text)
        {
            if (c == '.') { seenPoint = true; continue; }
            if (count == 0 && c == '0')
            {
                if (seenPoint) leadingZeros++;
                continue;
            }
            digits[count++] = c;
            if (!seenPoint) integerDigits++;
        }
        while (count > 0 && digits[count - 1] == '0')
        {
            count--;
        }
        // Trailing zeros of the integer part still count towards the exponent after being trimmed.
        exponent = integerDigits > 0 ? integerDigits - 1 + writtenExponent : -leadingZeros - 1 + writtenExponent;
        return count;
    }

    private static void AppendFixed(StringBuilder builder, ReadOnlySpan<char> digits, int exponent)
    {
        if (exponent < 0)
        {
            builder.Append("0.").Append('0', -exponent - 1).Append(digits);
            return;
        }
        int integerCount = exponent + 1;
        if (digits.Length <= integerCount)
        {
            builder.Append(digits).Append('0', integerCount - digits.Length);
            return;
        }
        builder.Append(digits[..integerCount]).Append('.').Append(digits[integerCount..]);
    }

    private static void AppendScientific(StringBuilder builder, ReadOnlySpan<char> digits, int exponent)
    {
        builder.Append(digits[0]);
        if (digits.Length > 1) builder.Append('.').Append(digits[1..]);
        builder.Append('E').Append(exponent < 0 ? '-' : '+');
        int magnitude = Math.Abs(exponent);
        if (magnitude < 10) builder.Append('0');
        builder.Append(magnitude);
    }
}
