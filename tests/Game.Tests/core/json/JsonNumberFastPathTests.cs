/*
 * Compares JsonNode's reading of 20,000 random short decimals with float.Parse, using a fixed seed
 * so that a failure repeats.
 */
using System.Globalization;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Core.Json;

public class JsonNumberFastPathTests
{
    [Fact]
    public void ShortDecimalsReadExactlyAsTheFullParserReadsThem()
    {
        var random = new Random(12);
        for (int i = 0; i < 20000; i++)
        {
            int digits = random.Next(1, 9);
            long mantissa = random.NextInt64(0, (long)Math.Pow(10, digits));
            int fraction = random.Next(0, Math.Min(digits, 10) + 1);
            // Padding leaves a digit before the point: mantissa 5 with 3 fraction digits becomes
            // "0005", then "0.005".
            string text = mantissa.ToString(CultureInfo.InvariantCulture).PadLeft(fraction + 1, '0');
            if (fraction > 0) text = text.Insert(text.Length - fraction, ".");
            if (random.Next(2) == 0) text = "-" + text;
            var node = JsonNode.Parse(text);
            Assert.Equal(float.Parse(text, CultureInfo.InvariantCulture), node.FloatValue);
            // A written fraction makes the number a float even when it is zero.
            Assert.Equal(fraction == 0, node.IsInteger);
        }
    }
}
