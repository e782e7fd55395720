using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Saves;

/// <summary>One dropped player bag of "GameWorldSaveModel"."PlayerBags".</summary>
public sealed class PlayerBagSaveModel
{
    public const string SceneNameKey = "SceneName";
    public const string PositionKey = "Position";
    public const string PlaceTimeBinaryKey = "PlaceTimeBinary";
    public const string InventoryDataKey = "InventoryData";
    public const string ItemsKey = "Items";

    public string SceneName { get; set; } = string.Empty;

    public Vector3 Position { get; set; }

    /// <summary>When the bag was dropped; a missing value is the minimum date, so such a bag expires at once.</summary>
    public DateTime PlaceTime { get; set; } = DateTime.MinValue;

    public JsonNode? InventoryData { get; set; }

    /// <summary>Older saves' item list, read only when "InventoryData" is absent and never written.</summary>
    public JsonNode? LegacyItems { get; set; }

    public static PlayerBagSaveModel FromJson(JsonNode node)
    {
        var model = new PlayerBagSaveModel
        {
            SceneName = node.GetString(SceneNameKey, string.Empty),
            Position = node.GetVector3(PositionKey),
            PlaceTime = node.Find(PlaceTimeBinaryKey) is { IsNull: false } time ? SaveDateValue.FromBinary(time.AsLong(), DateTime.MinValue) : DateTime.MinValue,
        };
        if (node.HasField(InventoryDataKey)) model.InventoryData = node.GetNode(InventoryDataKey);
        else if (node.HasField(ItemsKey)) model.LegacyItems = node.GetNode(ItemsKey);
        return model;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(SceneNameKey, SceneName);
        node.SetVector3(Position, PositionKey);
        node.Add(PlaceTimeBinaryKey, SaveDateValue.ToBinary(PlaceTime == DateTime.MinValue ? DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc) : PlaceTime));
        if (InventoryData is { IsNull: false } inventory) node.Add(InventoryDataKey, inventory);
        return node;
    }
}
