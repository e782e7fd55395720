using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Records;

/// <summary>One inventory of an entity, a member of "inventory_properties".</summary>
public sealed class InventoryTemplate
{
    public InventoryTemplate(string name, JsonNode node)
    {
        Name = name;
        SlotCount = node.GetInt("slot_count", 0);
        SlotsRequirement = node.GetString("slots_requirement", string.Empty);
        Layer = ItemEnumTexts.ToInventoryLayer(node.GetString("layer", string.Empty));
    }

    public string Name { get; }

    public int SlotCount { get; }

    /// <summary>The slot requirement template of every slot; empty for none.</summary>
    public string SlotsRequirement { get; }

    public InventoryLayer Layer { get; }
}
