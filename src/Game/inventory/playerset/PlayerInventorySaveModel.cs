/*
 * Maps the five parts of the player's inventory between objects and one JSON object. FromJson
 * reads each part under its own key, and ToJson writes the parts that are present under the same
 * keys. A null part is left out on writing and so comes back as null on reading.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>"PlayerInventory" of the player save model; a part that is absent reads as none.</summary>
public sealed class PlayerInventorySaveModel
{
    /// <summary>
    /// These keys are the names stored in saves: after a rename, a part saved under the old key
    /// would read as absent.
    /// </summary>
    public const string BackpackSlotKey = "BackpackSlotInventorySaveModel";
    public const string BagKey = "BagInventorySaveModel";
    public const string PocketsKey = "PocketsInventorySaveModel";
    public const string ClothingKey = "ClothingEquipmentSaveModel";
    public const string QuickSlotsKey = "QuickSlotsSaveModel";

    public InventorySaveModel? BackpackSlotInventory { get; set; }

    public InventorySaveModel? BagInventory { get; set; }

    public InventorySaveModel? PocketsInventory { get; set; }

    public ClothingEquipmentSaveModel? ClothingEquipment { get; set; }

    public QuickSlotsSaveModel? QuickSlots { get; set; }

    public static PlayerInventorySaveModel FromJson(JsonNode node) => new()
    {
        BackpackSlotInventory = ReadInventory(node, BackpackSlotKey),
        BagInventory = ReadInventory(node, BagKey),
        PocketsInventory = ReadInventory(node, PocketsKey),
        ClothingEquipment = node.Find(ClothingKey) is { IsObject: true } clothing ? ClothingEquipmentSaveModel.FromJson(clothing) : null,
        QuickSlots = node.Find(QuickSlotsKey) is { IsObject: true } quick ? QuickSlotsSaveModel.FromJson(quick) : null,
    };

    /// <summary>
    /// Parts are added only when set, so a model with just a bag gives an object with the single
    /// key BagKey.
    /// </summary>
    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        if (BackpackSlotInventory is not null) node.Add(BackpackSlotKey, BackpackSlotInventory.ToJson());
        if (BagInventory is not null) node.Add(BagKey, BagInventory.ToJson());
        if (PocketsInventory is not null) node.Add(PocketsKey, PocketsInventory.ToJson());
        if (ClothingEquipment is not null) node.Add(ClothingKey, ClothingEquipment.ToJson());
        if (QuickSlots is not null) node.Add(QuickSlotsKey, QuickSlots.ToJson());
        return node;
    }

    /// <summary>
    /// A missing key and a value of the wrong kind are treated alike: a number under BagKey, for
    /// example, gives null and is not passed to InventorySaveModel.FromJson.
    /// </summary>
    private static InventorySaveModel? ReadInventory(JsonNode node, string key) =>
        node.Find(key) is { IsObject: true } inventory ? InventorySaveModel.FromJson(inventory) : null;
}
