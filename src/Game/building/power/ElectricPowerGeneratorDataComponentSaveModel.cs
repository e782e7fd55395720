using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory;

namespace Coastborne.Game.Building.Power;

/// <summary>A generator's tank and its fuel slot.</summary>
public sealed class ElectricPowerGeneratorDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ElectricPowerGeneratorDataComponentSaveModel";

    public float FuelCapacity { get; set; }

    public float FuelLevel { get; set; }

    public InventorySlotSaveModel? ItemSlot { get; set; }

    public override string GetTypeName() => TypeName;

    // The slot record is the live slot's own and changes in place, so a save written on the worker takes its own copy.
    public override EntityComponentSaveModel Copy() => new ElectricPowerGeneratorDataComponentSaveModel
    {
        FuelCapacity = FuelCapacity,
        FuelLevel = FuelLevel,
        ItemSlot = ItemSlot is null ? null : InventorySlotSaveModel.FromJson(ItemSlot.ToJson()),
    };

    protected override void ReadBody(JsonNode body)
    {
        FuelCapacity = body.GetFloat("fuel_cap", 0f);
        FuelLevel = body.GetFloat("fuel_level", 0f);
        ItemSlot = body.Find("item_slot") is { IsObject: true } slot ? InventorySlotSaveModel.FromJson(slot) : null;
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("fuel_cap", FuelCapacity);
        body.Add("fuel_level", FuelLevel);
        body.Add("item_slot", (ItemSlot ?? new InventorySlotSaveModel()).ToJson());
        return body;
    }
}
