/*
 * Carries a cafe's saved state between the game and JSON. ReadBody and WriteBody mirror each other
 * key by key, so a field added or renamed in one has to change in the other, or its value is lost
 * on reload. CafeDataComponent fills and reads the fields, except for the vendor's appearance,
 * which CafeLogicComponent hands to the shop code.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>A cafe's menu and when it was rolled, its vendor's look, and the order cooking (dates as UTC serial values).</summary>
public sealed class CafeDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "CafeDataSaveModel";

    public long LastPriceListRollDate { get; set; }

    public List<string> RolledMenu { get; set; } = new();

    public List<int> VendorAppearanceData { get; set; } = new();

    public bool IsCookingNow { get; set; }

    public float OrderCookingTime { get; set; }

    public float OrderTimer { get; set; }

    public float ItemTimer { get; set; }

    /// <summary>
    /// Item names in serving order; CafeDataComponent.Restore looks them up in the catalogue again.
    /// </summary>
    public List<string> CookingItems { get; set; } = new();

    public long StartCookingTime { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // The fallbacks describe an idle cafe: zero dates, zero timers and nothing cooking.
        LastPriceListRollDate = body.GetLong("last_price_list_roll_date", 0L);
        RolledMenu = body.GetStringList("rolled_menu");
        // Read as an array of whole numbers, in the order WriteBody put them.
        VendorAppearanceData = body.GetArray("vendor_appearance_data").Select(static n => n.AsInt()).ToList();
        IsCookingNow = body.GetBool("is_cooking_now", false);
        OrderCookingTime = body.GetFloat("order_cooking_time", 0f);
        OrderTimer = body.GetFloat("order_timer", 0f);
        ItemTimer = body.GetFloat("item_timer", 0f);
        CookingItems = body.GetStringList("cooking_items");
        StartCookingTime = body.GetLong("start_cooking_time", 0L);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("last_price_list_roll_date", LastPriceListRollDate);
        // SetStringList takes the list first and the key second, the other way round from Add.
        body.SetStringList(RolledMenu, "rolled_menu");
        var appearance = JsonNode.NewArray();
        foreach (int value in VendorAppearanceData) appearance.Add(JsonNode.From(value));
        body.Add("vendor_appearance_data", appearance);
        body.Add("is_cooking_now", IsCookingNow);
        body.Add("order_cooking_time", OrderCookingTime);
        body.Add("order_timer", OrderTimer);
        body.Add("item_timer", ItemTimer);
        body.SetStringList(CookingItems, "cooking_items");
        body.Add("start_cooking_time", StartCookingTime);
        return body;
    }
}
