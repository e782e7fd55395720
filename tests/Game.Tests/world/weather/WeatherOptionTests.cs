/*
 * Checks that the weather option takes "rain" in upper or lower case, while another word or an
 * empty value makes parsing throw an ArgumentException.
 */
using Coastborne.App;
using Coastborne.Game.World.Weather;

namespace Coastborne.Game.Tests.World.Weather;

public class WeatherOptionTests
{
    [Theory]
    [InlineData("rain", true)]
    [InlineData("RAIN", true)]
    [InlineData("snow", false)]
    [InlineData("", false)]
    public void WeatherOption_KnowsOnlyRain(string value, bool accepted)
    {
        if (accepted) Assert.Equal(WeatherRequest.Rain, CommandLineOptions.Parse(["--weather", value]).Weather);
        else Assert.Throws<ArgumentException>(() => CommandLineOptions.Parse(["--weather", value]));
    }
}
