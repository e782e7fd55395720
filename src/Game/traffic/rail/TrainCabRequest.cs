namespace Coastborne.Game.Traffic.Rail;

/// <summary>A start in the island train's cab asked for on the command line (for scripted runs of driving the train).</summary>
public static class TrainCabRequest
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
