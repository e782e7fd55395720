namespace Coastborne.Game.Vehicles.Boats;

/// <summary>A start on the jetty beside the skiff asked for on the command line (for scripted runs of the boat).</summary>
public static class OnTheJettyRequest
{
    private static bool requested;
    private static bool garage;

    public static void Set(bool atTheGarage = false)
    {
        requested = true;
        garage = atTheGarage;
    }

    /// <summary>Whether a start on the jetty was asked for, and whether at the boathouse's terminal.</summary>
    public static (bool Requested, bool AtTheGarage) Take()
    {
        var was = (requested, garage);
        requested = false;
        garage = false;
        return was;
    }
}
