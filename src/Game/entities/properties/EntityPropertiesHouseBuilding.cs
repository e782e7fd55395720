/*
 * Reads the building time of a house from the entity's properties node during construction.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"house_building_properties": how long a house takes to build.</summary>
public sealed class EntityPropertiesHouseBuilding : EntityProperties
{
    public const string Key = "house_building_properties";

    public EntityPropertiesHouseBuilding(JsonNode properties)
    {
        // With no block the time stays 0, which a block lacking the key also gives; IsSet is true
        // only in the second case.
        if (properties.Find(Key) is not { } block) return;
        BuildingTime = block.GetFloat("building_time", 0f);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public float BuildingTime { get; private set; }
}
