/*
 * Reads the kind of a player vehicle and the name of its sale entry from the entity's properties
 * node.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"player_vehicle_properties": a vehicle the player owns and the sale entry that prices it.</summary>
public sealed class EntityPropertiesPlayerVehicle : EntityProperties
{
    public const string Key = "player_vehicle_properties";

    public EntityPropertiesPlayerVehicle(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // Only "car" and "boat" match, in lower case; other text gives None without an error, and
        // reading goes on to the sale entry.
        VehicleType = EntityPropertiesEnumTexts.ToPlayerVehicleType(block.GetString("vehicle_type", string.Empty));
        SellTemplate = block.GetString("sell_template", string.Empty);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public PlayerVehicleType VehicleType { get; private set; }

    public string SellTemplate { get; private set; } = string.Empty;
}
