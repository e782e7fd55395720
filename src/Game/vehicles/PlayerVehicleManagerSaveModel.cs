/*
 * Holds the record keys that PlayerVehicleManager has already spawned and converts them to and
 * from the JSON it stores under Key. A key missing from the list makes the manager spawn that
 * record at the next level start.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Vehicles;

/// <summary>The "spawn_vehicles" records already spawned in this save.</summary>
public sealed class PlayerVehicleManagerSaveModel
{
    public const string Key = "PlayerVehicleManagerSaveModel";

    public List<string> SpawnedTemplates { get; } = new();

    public static PlayerVehicleManagerSaveModel FromJson(JsonNode node)
    {
        var model = new PlayerVehicleManagerSaveModel();
        foreach (string key in node.GetStringList("spawned_templates")) model.SpawnedTemplates.Add(key);
        return model;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        var list = JsonNode.NewArray();
        foreach (string key in SpawnedTemplates) list.Add(JsonNode.From(key));
        node.Add("spawned_templates", list);
        return node;
    }
}
