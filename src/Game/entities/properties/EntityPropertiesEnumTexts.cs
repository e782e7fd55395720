/*
 * Turns the texts used in the entity tables into enumeration values for the property blocks.
 * Larger sets go through dictionaries and small ones through switch expressions, and both compare
 * ordinally. Text that matches nothing gives a fallback value instead of an exception or a log
 * entry, so a caller that must detect a bad text has to check for that fallback.
 */
namespace Coastborne.Game.Entities.Properties;

/// <summary>The table texts of the block enumerations; comparisons are exact (case-sensitive).</summary>
public static class EntityPropertiesEnumTexts
{
    /// <summary>
    /// A new construction type needs an entry here as well as its enumeration member; otherwise its
    /// text resolves to None.
    /// </summary>
    private static readonly Dictionary<string, ConstructionObjectType> ConstructionTypes = new(StringComparer.Ordinal)
    {
        ["foundation"] = ConstructionObjectType.Foundation,
        ["wall"] = ConstructionObjectType.Wall,
        ["double_wall"] = ConstructionObjectType.DoubleWall,
        ["ceiling"] = ConstructionObjectType.Ceiling,
        ["roof_edge"] = ConstructionObjectType.RoofEdge,
        ["roof_corner"] = ConstructionObjectType.RoofCorner,
        ["roof_flat"] = ConstructionObjectType.RoofFlat,
        ["roof_corner_inner"] = ConstructionObjectType.RoofCornerInner,
        ["roof_cap_flat"] = ConstructionObjectType.RoofCapFlat,
        ["roof_cap_edge_left"] = ConstructionObjectType.RoofCapEdgeLeft,
        ["roof_cap_edge_right"] = ConstructionObjectType.RoofCapEdgeRight,
        ["double_stairs"] = ConstructionObjectType.DoubleStairs,
        ["elevator_shaft"] = ConstructionObjectType.ElevatorShaft,
        ["railing"] = ConstructionObjectType.Railing,
    };

    /// <summary>
    /// The ordinal comparer makes "Window" miss the "window" entry, so it ends as None.
    /// </summary>
    private static readonly Dictionary<string, PlacerType> PlacerTypes = new(StringComparer.Ordinal)
    {
        ["single_door"] = PlacerType.SingleDoor,
        ["double_door"] = PlacerType.DoubleDoor,
        ["window"] = PlacerType.Window,
        ["window_big"] = PlacerType.WindowBig,
        ["garage_door"] = PlacerType.GarageDoor,
        ["elevator_cabin"] = PlacerType.ElevatorCabin,
        ["glass_single_door"] = PlacerType.GlassSingleDoor,
        ["glass_double_door"] = PlacerType.GlassDoubleDoor,
    };

    public static ConstructionObjectType ToConstructionObjectType(string text) => ConstructionTypes.GetValueOrDefault(text, ConstructionObjectType.None);

    /// <summary>
    /// These texts are capitalised, unlike the lower-case ones of the other conversions: "Mining"
    /// gives Mining, but "mining" falls through to Standing, as does the empty string of an absent
    /// key.
    /// </summary>
    public static InteractionType ToInteractionType(string text) => text switch
    {
        "Sitting" => InteractionType.Sitting,
        "TreeCutting" => InteractionType.TreeCutting,
        "Mining" => InteractionType.Mining,
        _ => InteractionType.Standing,
    };

    /// <summary>
    /// The empty string that a block without a placer type passes in has no entry, so it gives
    /// None.
    /// </summary>
    public static PlacerType ToPlacerType(string text) => PlacerTypes.GetValueOrDefault(text, PlacerType.None);

    /// <summary>Also used for the vehicle type of vehicle spawn data.</summary>
    public static PlayerVehicleType ToPlayerVehicleType(string text) => text switch
    {
        "car" => PlayerVehicleType.Car,
        "boat" => PlayerVehicleType.Boat,
        _ => PlayerVehicleType.None,
    };
}
