using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"items_price_list_properties": the price of each item a shop sells or buys, by item name.</summary>
public sealed class EntityPropertiesItemsPriceList : EntityProperties
{
    public const string Key = "items_price_list_properties";

    public EntityPropertiesItemsPriceList(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        Prices = block.ToIntMap();
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public Dictionary<string, int> Prices { get; private set; } = new();
}
