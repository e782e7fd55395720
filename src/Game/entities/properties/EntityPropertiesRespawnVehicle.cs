/*
 * Reads the unit price for respawning a vehicle from the entity's properties node during
 * construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"respawn_vehicle_properties": the price of bringing a vehicle back.</summary>
public sealed class EntityPropertiesRespawnVehicle : EntityProperties
{
    public const string Key = "respawn_vehicle_properties";

    public EntityPropertiesRespawnVehicle(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // Falls back to 0, so a block without this key makes the price 0 while IsSet is true.
        PricePerUnit = block.GetFloat("price_per_unit", 0f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float PricePerUnit { get; private set; }
}
