/*
 * Builds a fuel table by resolving the fuel names of the block through the item catalogue, so
 * ItemCatalog must be filled before an instance is constructed.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"fire_conversion_power_properties" (read only when not null): the fuels a fire-powered station burns.</summary>
public sealed class EntityPropertiesFireConversionPower : EntityProperties
{
    public const string Key = "fire_conversion_power_properties";
    public const string FuelItemIsNullMessage = "Fuel Item is Null: ";

    public EntityPropertiesFireConversionPower(JsonNode properties)
    {
        if (properties.Find(Key) is not { IsNull: false } block) return;
        foreach (var (fuelName, power) in block.GetFloatMap("available_fuels"))
        {
            var fuel = ItemCatalog.Instance.GetItem(fuelName);
            // The catalogue answers an unknown name with a null item, not a null reference;
            // skipping it keeps that item from becoming a key, and the other fuels still load.
            if (fuel.IsNull)
            {
                Log.Error(FuelItemIsNullMessage + fuelName);
                continue;
            }
            AvailableFuels[fuel] = power;
        }
        // Set even if no fuel resolved, so AvailableFuels may be empty here.
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public Dictionary<ItemBase, float> AvailableFuels { get; } = new();
}
