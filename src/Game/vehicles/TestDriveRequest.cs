namespace Coastborne.Game.Vehicles;

/// <summary>What a development drive does: the landing road, the road and back to the start on foot, or a ride in the bed.</summary>
public enum TestDriveMode
{
    None = 0,
    Road = 1,
    Return = 2,
    Bed = 3,
}

/// <summary>A development drive of the first car asked for on the command line, taken by the test driver when the island is up.</summary>
public static class TestDriveRequest
{
    private static TestDriveMode requested;

    public static void Set(TestDriveMode mode = TestDriveMode.Road) => requested = mode;

    /// <summary>Whether a landing-road drive was asked for; the request is used up.</summary>
    public static bool Take() => TakeMode() != TestDriveMode.None;

    public static TestDriveMode TakeMode()
    {
        var was = requested;
        requested = TestDriveMode.None;
        return was;
    }

    /// <summary>The mode's name on the command line ("bed", "return"), or none when the text names no mode.</summary>
    public static TestDriveMode? Parse(string text) => text.ToLowerInvariant() switch
    {
        "road" => TestDriveMode.Road,
        "return" => TestDriveMode.Return,
        "bed" => TestDriveMode.Bed,
        _ => null,
    };

    internal static void ResetForTests() => requested = TestDriveMode.None;
}
