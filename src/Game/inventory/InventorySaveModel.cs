/*
 * Converts a whole inventory to and from its JSON node. FromJson and ToJson hand each slot to
 * InventorySlotSaveModel and keep list order, so a slot's index survives a round trip. The layer
 * travels as text under its own key.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory;

/// <summary>A saved inventory: its slots in order and its layer.</summary>
public sealed class InventorySaveModel
{
    public const string SlotsKey = "Slots";
    public const string InventoryLayerKey = "inventory_layer";

    public List<InventorySlotSaveModel> Slots { get; } = new();

    public InventoryLayer Layer { get; set; }

    /// <summary>
    /// Every layer but BigItems is written as "base". FromJson reads this text back through
    /// ItemEnumTexts, so both sides must agree on the two words.
    /// </summary>
    public static string LayerName(InventoryLayer layer) => layer == InventoryLayer.BigItems ? "building_plot" : "base";

    public static InventorySaveModel FromJson(JsonNode node)
    {
        var model = new InventorySaveModel { Layer = ItemEnumTexts.ToInventoryLayer(node.GetString(InventoryLayerKey, string.Empty)) };
        var slots = node.GetArray(SlotsKey);
        for (int i = 0; i < slots.Count; i++) model.Slots.Add(InventorySlotSaveModel.FromJson(slots[i]));
        return model;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        var slots = JsonNode.NewArray();
        for (int i = 0; i < Slots.Count; i++) slots.Add(Slots[i].ToJson());
        node.Add(SlotsKey, slots);
        node.Add(InventoryLayerKey, LayerName(Layer));
        return node;
    }
}
