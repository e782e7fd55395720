/*
 * Reads a shop's money limit, cooldown and daily sell and buy offers, correcting bad numbers
 * instead of rejecting the block. Ranges pass through Checked and prices through Price, which log
 * a warning when they change a value; cooldown and chances are taken as read. Without the block
 * the lists stay empty and IsSet false.
 */
using Coastborne.Engine.Services;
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
        MoneyLimit = Checked(block.GetIntRange("money_limit", 0, 1), "money_limit");
        CooldownHours = block.GetFloat("cooldown_hours", 0f);
        foreach (var (itemName, offer) in block.GetObjectMap("items_to_sell"))
            ItemsToSell.Add(new DailySellOffer(itemName, Checked(offer.GetIntRange("amount", 0, 1), itemName + ".amount"), offer.GetFloat("chance", 1f),
                Price(offer.GetInt("soft_price", 0), itemName)));
        foreach (var (itemName, offer) in block.GetObjectMap("items_to_buy"))
            ItemsToBuy.Add(new DailyBuyOffer(itemName, Price(offer.GetInt("soft_price", 0), itemName), offer.GetFloat("chance", 1f)));
        IsSet = true;
    }

    // A shop must never pay or charge below nothing, nor roll from an empty range.
    private static IntRange Checked(IntRange range, string key)
    {
        if (range.Min >= 0 && range.Min <= range.Max) return range;
        // Swapped ends are put in order and negative ones raised to 0: 8..3 becomes 3..8, 5..-3
        // becomes 0..5, and -4..-2 becomes 0..0.
        int min = Math.Max(0, Math.Min(range.Min, range.Max));
        var safe = new IntRange(min, Math.Max(min, Math.Max(range.Min, range.Max)));
        Log.Warning($"\"{Key}\": \"{key}\" {range.Min}..{range.Max} is not a range from 0 up; using {safe.Min}..{safe.Max}");
        return safe;
    }

    private static int Price(int price, string itemName)
    {
        // Zero is accepted without a warning; only a negative price is replaced.
        if (price >= 0) return price;
        Log.Warning($"\"{Key}\": \"{itemName}\" has the negative price {price}; using 0");
        return 0;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public IntRange MoneyLimit { get; private set; } = new(0, 1);

    public float CooldownHours { get; private set; }

    public List<DailySellOffer> ItemsToSell { get; } = new();

    public List<DailyBuyOffer> ItemsToBuy { get; } = new();
}
