using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"daily_sell_properties": the daily offers of a pawn shop or cafe.</summary>
public sealed class EntityPropertiesDailySell : EntityProperties
{
    public const string Key = "daily_sell_properties";

    public EntityPropertiesDailySell(JsonNode properties)
    {
        if (properties.Find(Key) is not { } block) return;
        MoneyLimit = block.GetIntRange("money_limit", 0, 1);
        CooldownHours = block.GetFloat("cooldown_hours", 0f);
        foreach (var (itemName, offer) in block.GetObjectMap("items_to_sell"))
            ItemsToSell.Add(new DailySellOffer(itemName, offer.GetIntRange("amount", 0, 1), offer.GetFloat("chance", 1f), offer.GetInt("soft_price", 0)));
        foreach (var (itemName, offer) in block.GetObjectMap("items_to_buy"))
            ItemsToBuy.Add(new DailyBuyOffer(itemName, offer.GetInt("soft_price", 0), offer.GetFloat("chance", 1f)));
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public IntRange MoneyLimit { get; private set; } = new(0, 1);

    public float CooldownHours { get; private set; }

    public List<DailySellOffer> ItemsToSell { get; } = new();

    public List<DailyBuyOffer> ItemsToBuy { get; } = new();
}
