using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory;

/// <summary>One saved slot: its active flag and its holder.</summary>
public sealed class InventorySlotSaveModel
{
    public const string IsActiveKey = "IsActive";
    public const string ItemHolderKey = "ItemHolder";
    public const string EmptyText = "empty";

    public bool IsActive { get; set; } = true;

    /// <summary>None for an empty slot.</summary>
    public ItemHolderSaveModel? ItemHolder { get; set; }

    public static InventorySlotSaveModel FromJson(JsonNode node)
    {
        var record = new InventorySlotSaveModel { IsActive = node.GetBool(IsActiveKey, true) };
        var holder = node.Find(ItemHolderKey);
        // An older form writes an empty slot's holder as a text.
        if (holder is { IsObject: true }) record.ItemHolder = ItemHolderSaveModel.FromJson(holder);
        return record;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(IsActiveKey, IsActive);
        node.Add(ItemHolderKey, (ItemHolder ?? NullItemHolder.Instance.ToSaveModel()).ToJson());
        return node;
    }
}
