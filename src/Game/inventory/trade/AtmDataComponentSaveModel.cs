/*
 * Carries the ATM's cash slot to and from JSON under one key, which ReadBody and WriteBody share.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>The cash slot of an ATM.</summary>
public sealed class AtmDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "AtmDataComponentSaveModel";
    public const string CashItemSlotKey = "cash_item_slot";

    public InventorySlotSaveModel CashItemSlot { get; set; } = new();

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// The slot goes through JSON and back, so the copy gets a slot model built anew instead of a
    /// reference to this one's.
    /// </summary>
    public override EntityComponentSaveModel Copy() => new AtmDataComponentSaveModel { CashItemSlot = InventorySlotSaveModel.FromJson(CashItemSlot.ToJson()) };

    /// <summary>
    /// A body with a missing or null slot entry yields a default slot model, so CashItemSlot is not
    /// left null.
    /// </summary>
    protected override void ReadBody(JsonNode body) =>
        CashItemSlot = body.Find(CashItemSlotKey) is { IsNull: false } slot ? InventorySlotSaveModel.FromJson(slot) : new InventorySlotSaveModel();

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add(CashItemSlotKey, CashItemSlot.ToJson());
        return body;
    }
}
