namespace Coastborne.Game.Vehicles.Boats;

/// <summary>A test trip in the first boat asked for on the command line (for scripted runs of what the boat does).</summary>
public static class TestBoatRequest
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
