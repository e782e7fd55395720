using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Records;

/// <summary>One member of "slot_requirement_templates" in "ItemHolderSlotRequirements.json".</summary>
public sealed class SlotRequirementTemplate
{
    public SlotRequirementTemplate(JsonNode node)
    {
        Items = ItemCatalog.Instance.GetItems(node.GetStringList("item_names"));
        LocalizedOnFailureText = node.GetString("localized_on_failure_text", string.Empty);
        RequirementIcon = node.GetString("requirement_icon", string.Empty);
        LockedOnDrag = node.GetBool("locked_on_drag", false);
        LockedOnDrop = node.GetBool("locked_on_drop", false);
        ConfirmType = node.GetString("confirm_type", string.Empty);
        Requirements = node.GetObjectMap("requirements");
    }

    public List<ItemBase> Items { get; }

    public string LocalizedOnFailureText { get; }

    public string RequirementIcon { get; }

    public bool LockedOnDrag { get; }

    public bool LockedOnDrop { get; }

    /// <summary>"trader" asks the trader to confirm a move; anything else asks nothing.</summary>
    public string ConfirmType { get; }

    /// <summary>Requirement kind key to its data, in table order; the slot requirement builds its kinds from them.</summary>
    public Dictionary<string, JsonNode> Requirements { get; }

    /// <summary>The loaded template of that name; none, logged, when the table has no such entry.</summary>
    public static SlotRequirementTemplate? Find(string name)
    {
        if (GameDataModel.SlotRequirements.TryGetValue(name, out var template)) return template;
        Log.Error("SlotRequirementTemplate " + name + " NOT FOUND");
        return null;
    }
}
