/*
 * Carries the quick slots' contents and the selected index between QuickSlots and the save JSON.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.PlayerSet;

public sealed class QuickSlotsSaveModel
{
    public const string InventoryKey = "QuickSlotsInventory";
    public const string SelectedQuickSlotKey = "SelectedQuickSlot";

    public InventorySaveModel? QuickSlotsInventory { get; set; }

    /// <summary>−1 for none.</summary>
    public int SelectedQuickSlot { get; set; } = -1;

    /// <summary>
    /// A missing index must read as −1, since 0 is a valid choice and would select the first slot.
    /// </summary>
    public static QuickSlotsSaveModel FromJson(JsonNode node) => new()
    {
        QuickSlotsInventory = node.Find(InventoryKey) is { IsObject: true } inventory ? InventorySaveModel.FromJson(inventory) : null,
        SelectedQuickSlot = node.GetInt(SelectedQuickSlotKey, -1),
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        if (QuickSlotsInventory is not null) node.Add(InventoryKey, QuickSlotsInventory.ToJson());
        // The index is written even when it is −1, while a null inventory is left out.
        node.Add(SelectedQuickSlotKey, SelectedQuickSlot);
        return node;
    }
}
