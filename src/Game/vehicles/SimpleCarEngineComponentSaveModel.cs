/*
 * Stores an engine's condition and repair slot as JSON, for the car and for subclasses that use
 * the same keys. Copy and the body methods handle the fields, so a subclass need only give its own
 * NewEmpty and type name.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles;

/// <summary>The engine's condition and its repair-kit slot.</summary>
public class SimpleCarEngineComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarEngineComponentSaveModel";

    public float EngineCondition { get; set; }

    public InventorySlotSaveModel? RepairSlot { get; set; }

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = NewEmpty();
        copy.EngineCondition = EngineCondition;
        // Going through JSON gives the copy a slot model of its own, not a shared reference.
        copy.RepairSlot = RepairSlot is null ? null : InventorySlotSaveModel.FromJson(RepairSlot.ToJson());
        return copy;
    }

    /// <summary>The same keys serve the boat's engine under its own type name.</summary>
    protected virtual SimpleCarEngineComponentSaveModel NewEmpty() => new();

    protected override void ReadBody(JsonNode body)
    {
        EngineCondition = body.GetFloat("engine_condition", 0f);
        RepairSlot = body.Find("repair_slot_save_model") is { IsObject: true } slot ? InventorySlotSaveModel.FromJson(slot) : null;
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("engine_condition", EngineCondition);
        // A null slot is written as an empty one, so it reads back as an empty model, not as null.
        body.Add("repair_slot_save_model", (RepairSlot ?? new InventorySlotSaveModel()).ToJson());
        return body;
    }
}
