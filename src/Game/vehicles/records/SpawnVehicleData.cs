/*
 * Turns a JSON member into the vehicle's type, entity, spawn point and default name, read once in
 * the constructor.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Vehicles.Records;

/// <summary>One member of "spawn_vehicles" in "TransportData.json": a vehicle the player gets and where it appears.</summary>
public sealed class SpawnVehicleData : TemplateBase
{
    public SpawnVehicleData(string name, JsonNode node)
    {
        Name = name;
        // The type is stored as text and converted here; without the field, the converter is
        // handed an empty string.
        VehicleType = EntityPropertiesEnumTexts.ToPlayerVehicleType(node.GetString("vehicle_type", string.Empty));
        EntityName = node.GetString("entity_name", string.Empty);
        SpawnPointId = node.GetString("spawn_point_id", string.Empty);
        // Kept as the text in the JSON; no localization lookup is made here.
        DefaultNameLocalized = node.GetString("default_name_localized", string.Empty);
    }

    public PlayerVehicleType VehicleType { get; }

    public string EntityName { get; }

    public string SpawnPointId { get; }

    public string DefaultNameLocalized { get; }
}
