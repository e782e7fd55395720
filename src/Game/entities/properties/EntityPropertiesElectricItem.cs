/*
 * Reads the electric figures of an entity from its properties node in one pass during
 * construction; the values have private setters and do not change afterwards.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"electric_item_properties": a part of the electric network.</summary>
public sealed class EntityPropertiesElectricItem : EntityProperties
{
    public const string Key = "electric_item_properties";

    public EntityPropertiesElectricItem(JsonNode properties)
    {
        // An absent block leaves the empty type and zeros in place, the same values that absent
        // keys give, so only IsSet tells the two cases apart.
        if (properties.Find(Key) is not { } block) return;
        ElectricPartType = block.GetString("electric_part_type", string.Empty);
        Power = block.GetFloat("power", 0f);
        FuelConsumption = block.GetFloat("fuel_consumption", 0f);
        PowerConsumption = block.GetFloat("power_consumption", 0f);
        Volume = block.GetInt("volume", 0);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    /// <summary>
    /// Kept as the table's raw text, not mapped to an enumeration, so comparisons must match the
    /// table's spelling.
    /// </summary>
    public string ElectricPartType { get; private set; } = string.Empty;

    public float Power { get; private set; }

    public float FuelConsumption { get; private set; }

    public float PowerConsumption { get; private set; }

    public int Volume { get; private set; }
}
