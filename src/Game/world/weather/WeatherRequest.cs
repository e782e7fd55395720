namespace Coastborne.Game.World.Weather;

/// <summary>Weather asked for on the command line, taken by the first weather manager that starts.</summary>
public static class WeatherRequest
{
    public const string Rain = "rain";

    private static bool rain;

    /// <summary>Accepts "rain"; anything else is refused with false.</summary>
    public static bool Set(string weather)
    {
        if (!string.Equals(weather, Rain, StringComparison.OrdinalIgnoreCase)) return false;
        rain = true;
        return true;
    }

    public static bool TakeRain()
    {
        bool requested = rain;
        rain = false;
        return requested;
    }

    internal static void ResetForTests() => rain = false;
}
