/*
 * Converts pool counts to and from the JSON stored under Key: ToJson nests name-to-count pairs
 * under remaining_resources, and FromJson reads that map into a new model.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.World.Spawners;

/// <summary>The underfoot pools' remaining units, kept in the scene's preplaced level-logic storage.</summary>
public sealed class UnderfootResourcesSpawnSaveModel
{
    public const string Key = "UnderfootResourcesSpawnSaveModel";

    public Dictionary<string, int> RemainingResources { get; } = new(StringComparer.Ordinal);

    public static UnderfootResourcesSpawnSaveModel FromJson(JsonNode node)
    {
        var model = new UnderfootResourcesSpawnSaveModel();
        // Counts are taken as they are read; UnderfootResourcePool.SetRemaining clamps them later.
        foreach (var (name, count) in node.GetIntMap("remaining_resources")) model.RemainingResources[name] = count;
        return model;
    }

    public JsonNode ToJson()
    {
        var remaining = JsonNode.NewObject();
        foreach (var (name, count) in RemainingResources) remaining.Add(name, count);
        var node = JsonNode.NewObject();
        node.Add("remaining_resources", remaining);
        return node;
    }
}
