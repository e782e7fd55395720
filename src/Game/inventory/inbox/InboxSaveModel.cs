/*
 * Converts an inbox's save document between JSON and a model with one optional inventory: a null
 * inventory leaves its key out on writing, and a missing or non-object value reads back as null.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Inbox;

/// <summary>The document of an inbox's save module.</summary>
public sealed class InboxSaveModel
{
    public const string InboxInventoryKey = "InboxInventory";

    public InventorySaveModel? InboxInventory { get; set; }

    public static InboxSaveModel FromJson(JsonNode node) => new()
    {
        InboxInventory = node.Find(InboxInventoryKey) is { IsObject: true } inventory ? InventorySaveModel.FromJson(inventory) : null,
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        if (InboxInventory is not null) node.Add(InboxInventoryKey, InboxInventory.ToJson());
        return node;
    }
}
