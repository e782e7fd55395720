using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Zones;

/// <summary>One saved placer of a spawn zone: what it places, where, and whether it is used up.</summary>
public sealed class SpawnZonePlacerSaveData
{
    public string ObjectName { get; set; } = string.Empty;

    public bool IsEmpty { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>Kept as read; the zones that fill it own its meaning.</summary>
    public JsonNode? Products { get; set; }

    public static SpawnZonePlacerSaveData FromJson(JsonNode node) => new()
    {
        ObjectName = node.GetString("ObjectName", string.Empty),
        IsEmpty = node.GetBool("IsEmpty", false),
        Position = node.GetVector3("Position"),
        Products = node.Find("Products") is { } products ? JsonNodeCopy.Of(products) : null,
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add("ObjectName", ObjectName);
        node.Add("IsEmpty", IsEmpty);
        node.SetVector3(Position, "Position");
        if (Products is not null) node.Add("Products", JsonNodeCopy.Of(Products));
        return node;
    }
}
