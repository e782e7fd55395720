/*
 * Reads and writes the worn slots by pairing SlotKeys[i] with Slots[i], the same index
 * ClothingEquipment uses, so reordering one side alone would put saved clothes into the wrong
 * slot. A missing or non-object key reads as null, and a null slot is written as a default slot
 * model, so each key is present.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>The four worn slots: head, body, legs, feet.</summary>
public sealed class ClothingEquipmentSaveModel
{
    public static readonly string[] SlotKeys = ["HatSlot", "VestSlot", "PantsSlot", "BootsSlot"];

    public InventorySlotSaveModel?[] Slots { get; } = new InventorySlotSaveModel?[4];

    public static ClothingEquipmentSaveModel FromJson(JsonNode node)
    {
        var model = new ClothingEquipmentSaveModel();
        for (int i = 0; i < SlotKeys.Length; i++)
        {
            if (node.Find(SlotKeys[i]) is { IsObject: true } slot) model.Slots[i] = InventorySlotSaveModel.FromJson(slot);
        }
        return model;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        for (int i = 0; i < SlotKeys.Length; i++) node.Add(SlotKeys[i], (Slots[i] ?? new InventorySlotSaveModel()).ToJson());
        return node;
    }
}
