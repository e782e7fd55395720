/*
 * Holds the template strings that planners hand to StableIds.Next, as RailwayPlanner does with
 * Railway; the producer zone, forest location and rebel base planners keep their template names in
 * constants of their own.
 */
namespace Coastborne.Game.World.Generation;

/// <summary>Template names that prefix the ids of generated layout pieces.</summary>
public static class LayoutTemplates
{
    public const string Island = "island";
    public const string StreetNode = "street_node";
    public const string Street = "street";
    public const string CityBlock = "city_block";
    public const string BuildingLot = "building_lot";
    public const string City = "city";
    public const string Town = "town";
    public const string CityBuilding = "city_building";
    public const string TownHouse = "town_house";
    public const string Railway = "railway";
    public const string WaterVolume = "water_volume";
    public const string Rock = "rock";
}
