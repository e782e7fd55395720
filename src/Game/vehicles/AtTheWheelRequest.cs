namespace Coastborne.Game.Vehicles;

/// <summary>A start at the first car's wheel asked for on the command line (for scripted runs of what the car does).</summary>
public static class AtTheWheelRequest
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
