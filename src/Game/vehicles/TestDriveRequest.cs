namespace Coastborne.Game.Vehicles;

/// <summary>A development drive of the first car asked for on the command line, taken by the test driver when the island is up.</summary>
public static class TestDriveRequest
{
    private static bool requested;

    public static void Set() => requested = true;

    public static bool Take()
    {
        bool was = requested;
        requested = false;
        return was;
    }

    internal static void ResetForTests() => requested = false;
}
