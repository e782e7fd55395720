/*
 * Carries a tank's litres and cell slot to and from JSON, with ReadBody and WriteBody sharing the
 * same two keys. Copy builds its result through NewEmpty, so a subclass that overrides it is
 * copied as its own type.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Vehicles;

/// <summary>The litres in the tank and the gasoline cell slot.</summary>
public class SimpleCarFuelTankComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarFuelTankComponentSaveModel";

    public InventorySlotSaveModel? FuelSlot { get; set; }

    public float CurrentFuelAmount { get; set; }

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = NewEmpty();
        copy.CurrentFuelAmount = CurrentFuelAmount;
        // Going through JSON gives the copy a slot model built anew instead of this object's
        // reference.
        copy.FuelSlot = FuelSlot is null ? null : InventorySlotSaveModel.FromJson(FuelSlot.ToJson());
        return copy;
    }

    /// <summary>The same keys serve the boat's tank under its own type name.</summary>
    protected virtual SimpleCarFuelTankComponentSaveModel NewEmpty() => new();

    protected override void ReadBody(JsonNode body)
    {
        // A missing key, or one that holds no object, gives null.
        FuelSlot = body.Find("fuel_slot_save_model") is { IsObject: true } slot ? InventorySlotSaveModel.FromJson(slot) : null;
        CurrentFuelAmount = body.GetFloat("current_fuel_amount", 0f);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        // A null slot is written as an empty slot model, so the key is present in the output
        // either way.
        body.Add("fuel_slot_save_model", (FuelSlot ?? new InventorySlotSaveModel()).ToJson());
        body.Add("current_fuel_amount", CurrentFuelAmount);
        return body;
    }
}
