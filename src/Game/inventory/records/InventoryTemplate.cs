using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Records;

/// <summary>One inventory of an entity, a member of "inventory_properties".</summary>
public sealed class InventoryTemplate
{
    /// <param name="owner">Where the entry stands, for the log line of a bad value.</param>
    public InventoryTemplate(string name, JsonNode node, string owner = "")
    {
        Name = name;
        SlotCount = node.GetInt("slot_count", 0);
        if (SlotCount < 0)
        {
            Log.Error($"{owner}inventory_properties.{name}.slot_count is {SlotCount}; the inventory gets no slots");
            SlotCount = 0;
        }
        SlotsRequirement = node.GetString("slots_requirement", string.Empty);
        Layer = ItemEnumTexts.ToInventoryLayer(node.GetString("layer", string.Empty));
    }

    public string Name { get; }

    public int SlotCount { get; }

    /// <summary>The slot requirement template of every slot; empty for none.</summary>
    public string SlotsRequirement { get; }

    public InventoryLayer Layer { get; }
}
