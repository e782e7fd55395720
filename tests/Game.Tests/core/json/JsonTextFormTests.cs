/*
 * Checks the exact text that JsonNode prints for floats, strings, integers and nested documents,
 * and that parsing it gives back the same value. The cases sit where information is easily lost:
 * the switch to exponents, special floats, broken surrogate pairs, integers beyond float precision
 * and the nesting cap.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Core.Json;

public class JsonTextFormTests
{
    /// <summary>
    /// Plain notation runs from 0.0001 up to, but not including, 10000000; the rows on both sides
    /// of each limit show the switch to an exponent. The digits are the fewest that still read back
    /// as the same float.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "0.3")]
    [InlineData(190f, "190")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00009f, "9E-05")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(1234567f, "1234567")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(12345678f, "1.2345678E+07")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1.5e-30f, "1.5E-30")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(0f, "0")]
    [InlineData(16777216f, "1.6777216E+07")]
    public void PrintedFloatsParseBackEqual(float value, string printed)
    {
        var node = JsonNode.From(value);
        Assert.Equal(printed, node.ToString());
        var parsed = JsonNode.Parse(printed);
        Assert.Equal(value, parsed.FloatValue);
    }

    [Fact]
    public void EveryFloatBitPatternSampleRoundTrips()
    {
        var random = new Random(7);
        for (int i = 0; i < 20000; i++)
        {
            // Random bits cover both signs and the whole exponent range, which random decimal
            // values would hardly reach.
            float value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            // Infinities and NaN print as quoted words and have their own test below.
            if (!float.IsFinite(value)) continue;
            var parsed = JsonNode.Parse(JsonNode.From(value).ToString());
            Assert.Equal(value, parsed.FloatValue);
        }
    }

    [Theory]
    [InlineData(float.PositiveInfinity, "\"INFINITY\"")]
    [InlineData(float.NegativeInfinity, "\"NEGINFINITY\"")]
    [InlineData(float.NaN, "\"NaN\"")]
    public void SpecialFloatsPrintAsQuotedWordsAndReadBackAsNumbers(float value, string printed)
    {
        Assert.Equal(printed, JsonNode.From(value).ToString());
        var parsed = JsonNode.Parse(printed);
        // The quoted word must come back as a number, although quoted text normally gives a
        // string.
        Assert.Equal(JsonNodeKind.Number, parsed.Kind);
        Assert.Equal(value, parsed.FloatValue);
    }

    /// <summary>
    /// The first three texts are the words used for special floats. As strings they must stay
    /// strings, so their printed form has to differ from that of the floats.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("INFINITY")]
    [InlineData("NEGINFINITY")]
    [InlineData("Ann \"the Quick\" O'Neil \\ C:\\saves")]
    [InlineData("line\nbreak\ttab\rcr\bback\fform\u0001")]
    [InlineData("ünïcödé ✓ 🐟")]
    [InlineData("")]
    public void TextsReadBackUnchangedInsideADocument(string text)
    {
        var document = JsonNode.NewObject();
        document.Add("name", text);
        // This field shows that the parser ends the text at the right place and goes on correctly.
        document.Add("after", 5);
        string printed = document.ToString();
        var parsed = JsonNode.Parse(printed);
        Assert.Equal(JsonNodeKind.String, parsed.GetNode("name").Kind);
        Assert.Equal(text, parsed.GetString("name", "x"));
        Assert.Equal(5, parsed.GetInt("after", 0));
    }

    [Fact]
    public void LoneSurrogatesPrintAsEscapes_PairsAsTheyAre_AndBothReadBackExactly()
    {
        // Kept out of [InlineData]: a test runner need not carry lone surrogates through its case names.
        (string Text, string Printed)[] cases =
        [
            ("😀", "\"😀\""),
            ("\ud83d", "\"\\ud83d\""),
            ("a\ude00b", "\"a\\ude00b\""),
            ("\ude00\ud83d", "\"\\ude00\\ud83d\""),
            ("\ud83d\ud83d\ude00", "\"\\ud83d😀\""),
        ];
        // The strict encoding throws on a lone surrogate, so the printed text must contain none
        // and survive a trip through UTF-8.
        var strictUtf8 = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true);
        foreach (var (text, printed) in cases)
        {
            string actual = JsonNode.From(text).ToString();
            Assert.Equal(printed, actual);
            Assert.Equal(text, JsonNode.Parse(strictUtf8.GetString(strictUtf8.GetBytes(actual))).Text);
        }
    }

    [Fact]
    public void DocumentsPrintCompactlyInOrderWithDuplicateKeys()
    {
        var document = JsonNode.NewObject();
        document.Add("b", 1);
        document.Add("a", JsonNode.NewArray());
        document.Add("b", true);
        document.Add("c", JsonNode.Null());
        document.Add("d", JsonNode.NewObject());
        // Raw text is printed as given, which is why its inner space remains in otherwise compact
        // output.
        document.Add("e", JsonNode.RawText("[1, 2]"));
        document.Add("f", -42L);
        // Both "b" fields are kept, each in its own place.
        Assert.Equal("{\"b\":1,\"a\":[],\"b\":true,\"c\":null,\"d\":{},\"e\":[1, 2],\"f\":-42}", document.ToString());
    }

    [Fact]
    public void IntegersKeepAll64Bits()
    {
        // These are 2^53 + 1 and 2^24 + 1, the first whole numbers that a double and a float
        // cannot hold, so a detour through either type would change them.
        var parsed = JsonNode.Parse("{\"id\":9007199254740993,\"small\":16777217}");
        Assert.Equal(9007199254740993L, parsed.GetLong("id", 0));
        Assert.Equal(16777217, parsed.GetInt("small", 0));
        Assert.Equal("{\"id\":9007199254740993,\"small\":16777217}", parsed.ToString());
    }

    /// <summary>
    /// The root is not counted: 100 levels below it, or 101 brackets, are allowed, and one more
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void NestingPastTheCapFailsLoudlyOnPrintAndParse(int levelsBelowRoot, bool allowed)
    {
        var root = JsonNode.NewArray();
        var current = root;
        for (int i = 0; i < levelsBelowRoot; i++)
        {
            var child = JsonNode.NewArray();
            current.Add(child);
            current = child;
        }
        // The text is written by hand so that the parser is tested even where printing throws.
        string text = new string('[', levelsBelowRoot + 1) + new string(']', levelsBelowRoot + 1);
        using var log = new LogCapture();
        if (allowed)
        {
            Assert.Equal(text, root.ToString());
            Assert.Equal(text, JsonNode.Parse(text).ToString());
            return;
        }
        // Both directions must throw rather than cut the document short, and the cap message must
        // reach the log as an error.
        Assert.Throws<JsonDepthException>(() => root.ToString());
        Assert.Throws<JsonDepthException>(() => JsonNode.Parse(text));
        Assert.True(log.Contains(LogLevel.Error, JsonPrinter.MaxDepthMessage));
    }
}
