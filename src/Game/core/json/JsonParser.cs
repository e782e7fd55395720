using System.Globalization;
using System.Text;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Json;

/// <summary>
/// The one parse call of every document reader. Reads any RFC 8259 document, and leniently also bare
/// scalars, literals in any case, the quoted words "INFINITY", "NEGINFINITY" and "NaN" as numbers, and
/// trailing commas. A token that is no number becomes a null node and is logged with its position; past
/// the first few, such tokens of one document are only counted, in one line at the end.
/// </summary>
public sealed class JsonParser
{
    public const string ImproperFormattingMessage = "improper JSON formatting:";

    private const int LongestInternedKey = 64;

    private readonly string text;
    // Tables and saves repeat the same few keys thousands of times; one string per distinct key will do.
    private readonly Dictionary<string, string> keyCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> keyLookup;
    // Children of the containers being read wait here, so each container gets arrays of its exact size.
    private readonly List<string> pendingKeys = new();
    private readonly List<JsonNode> pendingItems = new();
    private int position;
    private RepeatedLog? badTokens;

    private readonly string where;

    private JsonParser(string text, string? source)
    {
        this.text = text;
        where = source is null ? string.Empty : $" in {source}";
        keyLookup = keyCache.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <param name="source">The file or save the text came from, named in the log's lines about it.</param>
    public static JsonNode Parse(string? text, string? source = null)
    {
        if (string.IsNullOrEmpty(text)) return JsonNode.Null();
        var parser = new JsonParser(text, source);
        try
        {
            parser.SkipWhiteSpace();
            if (parser.AtEnd) return JsonNode.Null();
            var root = parser.ParseValue(0);
            parser.SkipWhiteSpace();
            if (!parser.AtEnd) throw parser.Fail("unexpected text after the document");
            return root;
        }
        finally
        {
            parser.badTokens?.Flush();
        }
    }

    private bool AtEnd => position >= text.Length;

    private JsonNode ParseValue(int depth)
    {
        // Recursion is bounded so that a damaged or hostile file cannot overflow the stack.
        if (depth > JsonPrinter.MaxDepth)
        {
            Log.Error(JsonPrinter.MaxDepthMessage);
            throw new JsonDepthException(JsonPrinter.MaxDepthMessage);
        }
        char c = text[position];
        return c switch
        {
            '{' => ParseObject(depth),
            '[' => ParseArray(depth),
            '"' => ParseStringValue(),
            _ => ParseToken(),
        };
    }

    private JsonNode ParseObject(int depth)
    {
        int firstKey = pendingKeys.Count;
        int firstItem = pendingItems.Count;
        position++;
        while (true)
        {
            SkipWhiteSpace();
            if (AtEnd) throw Fail("unclosed object");
            if (text[position] == '}')
            {
                position++;
                return JsonNode.ParsedObject(TakePending(pendingKeys, firstKey), TakePending(pendingItems, firstItem));
            }
            if (text[position] != '"') throw Fail("expected a quoted key");
            string key = ReadKey();
            SkipWhiteSpace();
            if (AtEnd || text[position] != ':') throw Fail($"expected ':' after key \"{key}\"");
            position++;
            SkipWhiteSpace();
            if (AtEnd) throw Fail("missing value");
            var value = ParseValue(depth + 1);
            pendingKeys.Add(key);
            pendingItems.Add(value);
            if (!SkipSeparator('}')) throw Fail("expected ',' or '}'");
        }
    }

    private JsonNode ParseArray(int depth)
    {
        int first = pendingItems.Count;
        position++;
        while (true)
        {
            SkipWhiteSpace();
            if (AtEnd) throw Fail("unclosed array");
            if (text[position] == ']')
            {
                position++;
                return JsonNode.ParsedArray(TakePending(pendingItems, first));
            }
            pendingItems.Add(ParseValue(depth + 1));
            if (!SkipSeparator(']')) throw Fail("expected ',' or ']'");
        }
    }

    private static T[] TakePending<T>(List<T> pending, int first)
    {
        int count = pending.Count - first;
        if (count == 0) return Array.Empty<T>();
        var taken = new T[count];
        pending.CopyTo(first, taken, 0, count);
        pending.RemoveRange(first, count);
        return taken;
    }

    // After an element: a comma (the loop then sees the next element or the closer) or the closer itself.
    private bool SkipSeparator(char closer)
    {
        SkipWhiteSpace();
        if (AtEnd) return false;
        char c = text[position];
        if (c == ',')
        {
            position++;
            return true;
        }
        return c == closer;
    }

    private JsonNode ParseStringValue()
    {
        int start = position + 1;
        if (TryReadNumberWord(start, JsonPrinter.InfinityWord, float.PositiveInfinity, out var number)
            || TryReadNumberWord(start, JsonPrinter.NegativeInfinityWord, float.NegativeInfinity, out number)
            || TryReadNumberWord(start, JsonPrinter.NotANumberWord, float.NaN, out number))
        {
            return number;
        }
        return JsonNode.From(ReadString());
    }

    private bool TryReadNumberWord(int start, string word, float value, out JsonNode node)
    {
        int end = start + word.Length;
        if (end < text.Length && text[end] == '"' && string.CompareOrdinal(text, start, word, 0, word.Length) == 0)
        {
            position = end + 1;
            node = JsonNode.From(value);
            return true;
        }
        node = null!;
        return false;
    }

    private string ReadKey()
    {
        int start = position + 1;
        var rest = text.AsSpan(start);
        int stop = rest.IndexOfAny('"', '\\');
        if (stop < 0 || rest[stop] != '"' || stop > LongestInternedKey) return ReadString();
        var key = rest[..stop];
        position = start + stop + 1;
        if (keyLookup.TryGetValue(key, out var known)) return known;
        string added = key.ToString();
        keyCache.Add(added, added);
        return added;
    }

    private string ReadString()
    {
        int start = position + 1;
        var rest = text.AsSpan(start);
        int stop = rest.IndexOfAny('"', '\\');
        if (stop < 0) throw Fail("unclosed string");
        if (rest[stop] == '"')
        {
            position = start + stop + 1;
            return text.Substring(start, stop);
        }
        return ReadEscapedString(start, stop);
    }

    private string ReadEscapedString(int start, int firstEscape)
    {
        var builder = new StringBuilder(firstEscape + 16);
        builder.Append(text, start, firstEscape);
        position = start + firstEscape;
        while (true)
        {
            if (AtEnd) throw Fail("unclosed string");
            char c = text[position++];
            if (c == '"') return builder.ToString();
            if (c != '\\')
            {
                builder.Append(c);
                continue;
            }
            if (AtEnd) throw Fail("unclosed string");
            char escaped = text[position++];
            switch (escaped)
            {
                case 'n': builder.Append('\n'); break;
                case 'r': builder.Append('\r'); break;
                case 't': builder.Append('\t'); break;
                case 'b': builder.Append('\b'); break;
                case 'f': builder.Append('\f'); break;
                case 'u': builder.Append(ReadHexCharacter()); break;
                // '"', '\\', '/' and, leniently, any other character stand for themselves.
                default: builder.Append(escaped); break;
            }
        }
    }

    private char ReadHexCharacter()
    {
        if (position + 4 > text.Length
            || !int.TryParse(text.AsSpan(position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code))
        {
            throw Fail("bad \\u escape");
        }
        position += 4;
        return (char)code;
    }

    private JsonNode ParseToken()
    {
        int start = position;
        while (!AtEnd && !IsTokenEnd(text[position]))
        {
            position++;
        }
        if (position == start) throw Fail($"unexpected '{text[position]}'");
        var token = text.AsSpan(start, position - start);

        if (token.Equals("true", StringComparison.OrdinalIgnoreCase)) return JsonNode.From(true);
        if (token.Equals("false", StringComparison.OrdinalIgnoreCase)) return JsonNode.From(false);
        if (token.Equals("null", StringComparison.OrdinalIgnoreCase)) return JsonNode.Null();
        return ParseNumber(token, start);
    }

    private JsonNode ParseNumber(ReadOnlySpan<char> token, int start)
    {
        if (TryParseShortNumber(token, out var quick)) return quick;
        // An integer token keeps its exact 64-bit value; one too large for 64 bits is still a valid float.
        if (token.IndexOfAny('.', 'e', 'E') < 0
            && long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long integer))
        {
            return JsonNode.From(integer);
        }
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return JsonNode.From(value);
        // A damaged file can hold a million bad tokens: a few tell what is wrong, the count tells how much.
        badTokens ??= new RepeatedLog(ImproperFormattingMessage);
        badTokens.Error($"{ImproperFormattingMessage} {token} at position {start}{where}", withStackTrace: false);
        return JsonNode.Null();
    }

    // Most numbers of tables and saves are short plain decimals: "12", "-0.25". Their digits fit in a
    // float's 24-bit mantissa and the power of ten is exact, so one division is correctly rounded.
    private static bool TryParseShortNumber(ReadOnlySpan<char> token, out JsonNode node)
    {
        node = null!;
        int i = 0;
        bool negative = token[0] == '-';
        if (negative) i = 1;
        long mantissa = 0;
        int digits = 0;
        int fractionDigits = -1;
        for (; i < token.Length; i++)
        {
            char c = token[i];
            if (c == '.')
            {
                if (fractionDigits >= 0) return false;
                fractionDigits = 0;
                continue;
            }
            if (c < '0' || c > '9' || ++digits > 16) return false;
            mantissa = mantissa * 10 + (c - '0');
            if (fractionDigits >= 0) fractionDigits++;
        }
        if (digits == 0 || fractionDigits == 0) return false;
        if (fractionDigits < 0)
        {
            node = JsonNode.From(negative ? -mantissa : mantissa);
            return true;
        }
        if (mantissa >= 1 << 24 || fractionDigits > 10) return false;
        float value = mantissa / PowersOfTen[fractionDigits];
        node = JsonNode.From(negative ? -value : value);
        return true;
    }

    private static readonly float[] PowersOfTen = { 1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f };

    private static bool IsTokenEnd(char c) => c is ',' or ']' or '}' or ':' or '"' or '[' or '{' || IsWhiteSpace(c);

    private static bool IsWhiteSpace(char c) => c is ' ' or '\t' or '\n' or '\r' or '\uFEFF' || (c > '\u007f' && char.IsWhiteSpace(c));

    private void SkipWhiteSpace()
    {
        while (!AtEnd && IsWhiteSpace(text[position]))
        {
            position++;
        }
    }

    private JsonFormatException Fail(string message) => new(message, position);
}
