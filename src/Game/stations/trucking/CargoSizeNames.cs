/*
 * Converts cargo sizes to and from the words kept in saves. TruckCargo calls Name when it makes a
 * record and Parse when it rebuilds an order, so both switches must cover the same sizes.
 */
using Coastborne.Engine.Services;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>The cargo sizes as saves write them: "small", "medium", "large".</summary>
public static class CargoSizeNames
{
    public const string Small = "small";
    public const string Medium = "medium";
    public const string Large = "large";

    /// <summary>
    /// Matching is exact and case-sensitive: "Large" is logged as unexpected and becomes Small.
    /// </summary>
    public static CargoSizeType Parse(string name)
    {
        switch (name)
        {
            case Small: return CargoSizeType.Small;
            case Medium: return CargoSizeType.Medium;
            case Large: return CargoSizeType.Large;
            default:
                Log.Warning($"Unexpected sizeName {name} for deserialization!");
                return CargoSizeType.Small;
        }
    }

    public static string Name(CargoSizeType size)
    {
        switch (size)
        {
            case CargoSizeType.Small: return Small;
            case CargoSizeType.Medium: return Medium;
            case CargoSizeType.Large: return Large;
            default:
                Log.Warning($"Unexpected CargoSizeType {size} for serialization!");
                // Read back, this empty name falls to Parse's default and becomes Small.
                return string.Empty;
        }
    }
}
