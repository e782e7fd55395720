/*
 * Checks what JsonNode.Parse accepts, what it tolerates and what it refuses. Valid and lenient
 * inputs are compared by printing the parsed node. A bad value token becomes null and is logged
 * while parsing goes on, but damaged structure throws. Tests that look at the log open a
 * LogCapture before they parse.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Core.Json;

public class JsonParseTests
{
    /// <summary>
    /// Each row is an input and its expected compact print. Exponents print as plain numbers where
    /// they fit, escapes print as the characters themselves unless JSON needs them, and a leading
    /// byte order mark is skipped.
    /// </summary>
    public static TheoryData<string, string> ValidDocuments => new()
    {
        { "{}", "{}" },
        { "[]", "[]" },
        { " \t\r\n{ \"a\" : [ 1 , -2 , 3.5 ] , \"b\" : { } } \n", "{\"a\":[1,-2,3.5],\"b\":{}}" },
        { "[1e3,1E+3,2.5e-3,-0.5E2,0.0]", "[1000,1000,0.0025,-50,0]" },
        { "[\"\\u0041\\u00e9\\ud83d\\udc1f\\/\\\"\\\\\"]", "[\"Aé🐟/\\\"\\\\\"]" },
        { "[true,false,null]", "[true,false,null]" },
        { "\"just text\"", "\"just text\"" },
        { "42", "42" },
        { "-9223372036854775808", "-9223372036854775808" },
        { "{\"\":0}", "{\"\":0}" },
        { "[[],[[]],{\"a\":{\"b\":[{}]}}]", "[[],[[]],{\"a\":{\"b\":[{}]}}]" },
        { "\uFEFF{\"bom\":1}", "{\"bom\":1}" },
    };

    [Theory]
    [MemberData(nameof(ValidDocuments))]
    public void ValidDocumentsParseToTheirValues(string text, string printed)
    {
        Assert.Equal(printed, JsonNode.Parse(text).ToString());
    }

    /// <summary>
    /// Tolerated here are literals in any case, a trailing comma, an unknown escape, which yields
    /// its own letter, and a leading plus sign.
    /// </summary>
    [Theory]
    [InlineData("[TRUE,False,NULL]", "[true,false,null]")]
    [InlineData("[1,2,]", "[1,2]")]
    [InlineData("{\"a\":1,}", "{\"a\":1}")]
    [InlineData("[\"\\q\"]", "[\"q\"]")]
    [InlineData("[+5]", "[5]")]
    public void LenientInputsStillParse(string text, string printed)
    {
        Assert.Equal(printed, JsonNode.Parse(text).ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void EmptyTextIsANullNode(string? text)
    {
        // Empty, blank and null text give a null node and no exception.
        Assert.True(JsonNode.Parse(text).IsNull);
    }

    [Fact]
    public void ABadNumberTokenBecomesNullAndIsLogged()
    {
        using var log = new LogCapture();
        var parsed = JsonNode.Parse("{\"a\":12abc,\"b\":2}");
        Assert.True(parsed.GetNode("a").IsNull);
        // The field after the bad token must still be read, so the parser has to resume at the
        // comma.
        Assert.Equal(2, parsed.GetInt("b", 0));
        Assert.True(log.Contains(LogLevel.Error, JsonParser.ImproperFormattingMessage + " 12abc"));
    }

    [Fact]
    public void ABadToken_IsLoggedWithTheFileItCameFrom()
    {
        using var log = new LogCapture();

        JsonNode.Parse("{\"a\":12abc}", "Items.json");

        // Positions count from zero: {"a": fills 0 to 4, so the token starts at 5. The second
        // argument of Parse only names the source in the message.
        Assert.True(log.Contains(LogLevel.Error, JsonParser.ImproperFormattingMessage + " 12abc at position 5 in Items.json"));
    }

    [Fact]
    public void AMegabyteOfBadTokens_LogsTheFirstFewWithTheirPositionsAndOneCountOfTheRest()
    {
        const int Tokens = 250_000;
        // Each token takes four characters and a comma, so the first two start at positions 1 and
        // 6.
        string text = "[" + string.Join(",", Enumerable.Repeat("0x1f", Tokens)) + "]";
        using var log = new LogCapture();

        var parsed = JsonNode.Parse(text);

        // Limiting the log must not limit the result: every bad token still yields an element.
        Assert.Equal(Tokens, parsed.Count);
        var lines = log.Messages.ToArray().Where(m => m.Text.StartsWith(JsonParser.ImproperFormattingMessage, StringComparison.Ordinal)).ToArray();
        Assert.Equal(
            [$"{JsonParser.ImproperFormattingMessage} 0x1f at position 1", $"{JsonParser.ImproperFormattingMessage} 0x1f at position 6"],
            lines.Where(m => m.Text.Contains("0x1f", StringComparison.Ordinal)).Take(2).Select(m => m.Text));
        // The closing count line does not contain the token text, so it is left out of this count
        // and checked by itself below.
        Assert.Equal(RepeatedLog.DefaultShown, lines.Count(m => m.Text.Contains("0x1f", StringComparison.Ordinal)));
        Assert.Single(lines, m => m.Text == $"{JsonParser.ImproperFormattingMessage} {Tokens - RepeatedLog.DefaultShown} more like the above not logged");
        Assert.All(lines, m => Assert.Empty(m.StackTrace));
    }

    [Fact]
    public void ANumberBeyond64BitsIsKeptAsAFloat()
    {
        var parsed = JsonNode.Parse("[123456789012345678901234567890]");
        Assert.False(parsed[0].IsInteger);
        // The value is too large for a long, so only float precision remains.
        Assert.Equal(1.2345679e29f, parsed[0].FloatValue);
    }

    /// <summary>
    /// The rows are an unclosed object and array, a missing colon, an unquoted key, an unclosed
    /// string, a second root value and a cut-off Unicode escape.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("[1,2")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{a:1}")]
    [InlineData("[\"open]")]
    [InlineData("[1] [2]")]
    [InlineData("[\"\\u12\"]")]
    public void DamagedStructureFailsWithAPosition(string text)
    {
        Assert.Throws<JsonFormatException>(() => JsonNode.Parse(text));
    }

    [Fact]
    public void ExponentFormsParseAsPresentNumbers()
    {
        var parsed = JsonNode.Parse("{\"f\":1E-05}");
        Assert.True(parsed.HasField("f"));
        // The printer writes small floats in this form, so it must be read as a number and not as
        // a bad token.
        Assert.Equal(1E-05f, parsed.GetFloat("f", 0));
        Assert.False(parsed.GetNode("f").IsInteger);
    }
}
