/*
 * Reads a map of processing prices from a template; without the block the map is empty and IsSet
 * false.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"conversion_price_list_properties": prices of processing, by name.</summary>
public sealed class EntityPropertiesConversionPriceList : EntityProperties
{
    public const string Key = "conversion_price_list_properties";

    public EntityPropertiesConversionPriceList(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        // The block itself is the map, so each of its keys is taken as a priced name.
        Prices = block.ToIntMap();
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public Dictionary<string, int> Prices { get; private set; } = new();
}
