namespace Coastborne.Game.Vehicles;

/// <summary>
/// A start at a car's wheel asked for on the command line (for scripted runs of what the car does): the first car's,
/// or that of a job's truck ("fire", "trash").
/// </summary>
public static class AtTheWheelRequest
{
    public const string FireTruckTemplate = "fire_truck_car";
    public const string GarbageTruckTemplate = "trash_car";

    private static bool requested;

    /// <summary>The template of the car to take; empty for the first car.</summary>
    public static string CarTemplate { get; private set; } = string.Empty;

    public static void Set(string carTemplate = "")
    {
        requested = true;
        CarTemplate = carTemplate;
    }

    public static bool Take()
    {
        bool was = requested;
        requested = false;
        return was;
    }

    /// <summary>The car template a command-line word names ("fire", "trash"), or none when it names no job's truck.</summary>
    public static string? Parse(string text) => text.ToLowerInvariant() switch
    {
        "fire" => FireTruckTemplate,
        "trash" => GarbageTruckTemplate,
        _ => null,
    };

    internal static void ResetForTests()
    {
        requested = false;
        CarTemplate = string.Empty;
    }
}
