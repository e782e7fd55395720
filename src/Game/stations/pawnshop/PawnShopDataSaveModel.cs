/*
 * Converts a pawn shop's saved values to and from JSON. ReadBody and WriteBody must use the same
 * field names, or a value is lost between saving and loading. The roll date alone may be absent;
 * money and both lists are written even when zero or empty.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.PawnShop;

/// <summary>A pawn shop's last roll (UTC serial value), its money, the kinds it buys and its vendor's look; the stock saves with its inventories.</summary>
public sealed class PawnShopDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "PawnShopDataSaveModel";

    public long? ItemsRollDate { get; set; }

    public int ShopMoneyAmount { get; set; }

    public List<string> RolledItemsToBuy { get; set; } = new();

    public List<int> VendorAppearanceData { get; set; } = new();

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // Absence is kept as null rather than 0, so a shop with no recorded roll differs from one
        // holding a real date value.
        ItemsRollDate = body.HasField("items_roll_date") ? body.GetLong("items_roll_date", 0L) : null;
        ShopMoneyAmount = body.GetInt("shop_money_amount", 0);
        RolledItemsToBuy = body.GetStringList("rolled_items_to_buy");
        VendorAppearanceData = body.GetArray("vendor_appearance_data").Select(static n => n.AsInt()).ToList();
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        // Left out when null, which ReadBody turns back into null.
        if (ItemsRollDate is { } date) body.Add("items_roll_date", date);
        body.Add("shop_money_amount", ShopMoneyAmount);
        body.SetStringList(RolledItemsToBuy, "rolled_items_to_buy");
        var appearance = JsonNode.NewArray();
        foreach (int value in VendorAppearanceData) appearance.Add(JsonNode.From(value));
        body.Add("vendor_appearance_data", appearance);
        return body;
    }
}
