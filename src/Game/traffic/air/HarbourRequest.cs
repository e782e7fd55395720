namespace Coastborne.Game.Traffic.Air;

/// <summary>A start on the seaplane harbour's pontoon asked for on the command line (for scripted runs of the glider).</summary>
public static class HarbourRequest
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
