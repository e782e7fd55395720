/*
 * Reads the two repair prices of a car service, for engine and suspension, from the entity's
 * properties node.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"repair_vehicle_properties": repair prices of a car service.</summary>
public sealed class EntityPropertiesRepairVehicle : EntityProperties
{
    public const string Key = "repair_vehicle_properties";

    public EntityPropertiesRepairVehicle(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // Prices are per point of repair, so a caller multiplies by the points restored: 20 points
        // at 1.5 cost 30. An absent price is 0.
        EngineRepairPricePerPoint = block.GetFloat("engine_repair_price_per_point", 0f);
        SuspensionRepairPricePerPoint = block.GetFloat("suspension_repair_price_per_point", 0f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float EngineRepairPricePerPoint { get; private set; }

    public float SuspensionRepairPricePerPoint { get; private set; }
}
