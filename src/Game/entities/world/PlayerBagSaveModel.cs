using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.World;

/// <summary>The saved form of one dropped bag, an entry of the world save's "PlayerBags".</summary>
public sealed class PlayerBagSaveModel
{
    public const string SceneNameKey = "SceneName";
    public const string PositionKey = "Position";
    public const string PlaceTimeKey = "PlaceTimeBinary";
    public const string InventoryDataKey = "InventoryData";
    public const string ItemsKey = "Items";

    public string SceneName { get; set; } = string.Empty;

    public Vector3 Position { get; set; }

    /// <summary>The drop time as a 64-bit date-time value (UTC ticks with bit 62 set).</summary>
    public long PlaceTimeBinary { get; set; }

    public JsonNode? InventoryData { get; set; }

    /// <summary>Item holders of older saves; read only when there is no "InventoryData".</summary>
    public JsonNode? Items { get; set; }

    public static PlayerBagSaveModel FromJson(JsonNode node) => new()
    {
        SceneName = node.GetString(SceneNameKey, string.Empty),
        Position = node.GetVector3(PositionKey),
        PlaceTimeBinary = node.GetLong(PlaceTimeKey, 0L),
        InventoryData = node.Find(InventoryDataKey) is { IsNull: false } inventory ? inventory : null,
        Items = node.Find(ItemsKey) is { IsArray: true } items ? items : null,
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(SceneNameKey, SceneName);
        node.SetVector3(Position, PositionKey);
        node.Add(PlaceTimeKey, PlaceTimeBinary);
        if (InventoryData is not null) node.Add(InventoryDataKey, InventoryData);
        // Older contents not yet read by an inventory are written back rather than lost.
        else if (Items is not null) node.Add(ItemsKey, Items);
        return node;
    }
}
