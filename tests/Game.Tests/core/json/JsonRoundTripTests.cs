/*
 * Builds random documents, prints them, parses the text and checks that printing again gives the
 * same text. Text is compared rather than nodes because a whole float such as 3 prints without a
 * fraction and so reads back as an integer.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Core.Json;

public class JsonRoundTripTests
{
    /// <summary>
    /// Mixes quotes, escapes, control characters and JSON punctuation. The fish takes two chars, so
    /// picking single chars can also produce half of a pair.
    /// </summary>
    private const string Alphabet = "ab \"\\/\n\t\u0001é🐟{}[],:0";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomDocumentsPrintParseAndPrintTheSame(int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < 200; i++)
        {
            var document = RandomNode(random, 0);
            string printed = document.ToString();
            Assert.Equal(printed, JsonNode.Parse(printed).ToString());
        }
    }

    private static JsonNode RandomNode(Random random, int depth)
    {
        // Kinds 5 and 6 are the containers. From depth 5 on only leaves are drawn, which ends the
        // recursion.
        int kind = depth > 4 ? random.Next(5) : random.Next(7);
        switch (kind)
        {
            case 0: return JsonNode.Null();
            case 1: return JsonNode.From(random.Next(2) == 0);
            case 2: return JsonNode.From(random.NextInt64(long.MinValue, long.MaxValue));
            // Next() is never negative, so the sign bit stays clear, but infinity and NaN patterns
            // can occur.
            case 3: return JsonNode.From(BitConverter.Int32BitsToSingle(random.Next()));
            case 4: return JsonNode.From(RandomText(random));
            case 5:
                var array = JsonNode.NewArray();
                for (int i = random.Next(4); i > 0; i--) array.Add(RandomNode(random, depth + 1));
                return array;
            default:
                var obj = JsonNode.NewObject();
                // Names may be empty or repeated, and both must survive printing.
                for (int i = random.Next(4); i > 0; i--) obj.Add(RandomText(random), RandomNode(random, depth + 1));
                return obj;
        }
    }

    private static string RandomText(Random random)
    {
        var chars = new char[random.Next(6)];
        for (int i = 0; i < chars.Length; i++) chars[i] = Alphabet[random.Next(Alphabet.Length)];
        return new string(chars);
    }
}
