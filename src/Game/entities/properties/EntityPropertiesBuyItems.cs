/*
 * Reads which item a buying point offers and at what price. Without the block the name stays
 * empty, the price 0 and IsSet false; a block that lacks a field falls back to the same values yet
 * counts as set.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"buy_items_properties": a point where one item is bought for a price.</summary>
public sealed class EntityPropertiesBuyItems : EntityProperties
{
    public const string Key = "buy_items_properties";

    public EntityPropertiesBuyItems(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        ItemToBuy = block.GetString("item_to_buy", string.Empty);
        Price = block.GetInt("price", 0);
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string ItemToBuy { get; private set; } = string.Empty;

    public int Price { get; private set; }
}
