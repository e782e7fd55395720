/*
 * Parses --citizen-ahead and expects both ends, 3 and 60, to be accepted, while values outside,
 * NaN and plain words throw.
 */
using Coastborne.App;

namespace Coastborne.Game.Tests.Traffic.People;

public class CitizenAheadOptionTests
{
    [Theory]
    [InlineData("15", 15f)]
    [InlineData("3", 3f)]
    [InlineData("60", 60f)]
    [InlineData("2.9", null)]
    [InlineData("61", null)]
    [InlineData("NaN", null)]
    [InlineData("ahead", null)]
    public void CitizenAhead_TakesThreeToSixtyMetres(string value, float? metres)
    {
        // Null metres mark the rows that must throw. NaN needs its own row, since it compares
        // false against both limits.
        if (metres is { } expected) Assert.Equal(expected, CommandLineOptions.Parse(["--citizen-ahead", value]).CitizenAhead);
        else Assert.Throws<ArgumentException>(() => CommandLineOptions.Parse(["--citizen-ahead", value]));
    }
}
