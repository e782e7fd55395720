/*
 * Stores the food point's supply time and cooked-item slot as JSON; ReadBody and WriteBody must
 * use the same two key names, or saved values would be read back as defaults.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>When a free food point last made a portion (UTC, serial form) and its cooked-item slot.</summary>
public sealed class FoodPointDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "FoodPointDataComponentSaveModel";

    public long SupplyTimeBinary { get; set; }

    public InventorySlotSaveModel CookedItemSlot { get; set; } = new();

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// The time is a plain number and is copied directly, while the slot model is rebuilt through
    /// JSON so that the two models do not share one slot object.
    /// </summary>
    public override EntityComponentSaveModel Copy() =>
        new FoodPointDataComponentSaveModel { SupplyTimeBinary = SupplyTimeBinary, CookedItemSlot = InventorySlotSaveModel.FromJson(CookedItemSlot.ToJson()) };

    protected override void ReadBody(JsonNode body)
    {
        // A body without this key gives 0, and a missing or null slot entry gives a default slot
        // model, so incomplete data still loads.
        SupplyTimeBinary = body.GetLong("supply_time_binary", 0L);
        CookedItemSlot = body.Find("cooked_item_slot") is { IsNull: false } slot ? InventorySlotSaveModel.FromJson(slot) : new InventorySlotSaveModel();
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("supply_time_binary", SupplyTimeBinary);
        body.Add("cooked_item_slot", CookedItemSlot.ToJson());
        return body;
    }
}
