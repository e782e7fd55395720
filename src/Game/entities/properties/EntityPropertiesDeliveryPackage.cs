/*
 * Reads a delivery package's price from an entity's properties node during construction; IsSet
 * tells a block that was read from the fallback.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"delivery_package_properties": a delivery package's pay per distance unit.</summary>
public sealed class EntityPropertiesDeliveryPackage : EntityProperties
{
    public const string Key = "delivery_package_properties";

    public EntityPropertiesDeliveryPackage(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        OneUnitDistancePrice = block.GetFloat("one_unit_distance_price", 1f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    /// <summary>
    /// Starts at 1, the fallback the constructor also passes, so a missing block and a missing key
    /// give the same price.
    /// </summary>
    public float OneUnitDistancePrice { get; private set; } = 1f;
}
