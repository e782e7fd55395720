using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>
/// The saved state of the scene-placed level logic: one process-wide map from key to node, replaced whenever a
/// scene save is read and emptied whenever an empty one is made.
/// </summary>
public static class PreplacedLevelLogicSaveStorage
{
    public const string Key = "preplaced_level_logic";

    private static readonly JsonNode EmptyNode = JsonNode.Null();
    private static OrderedDictionary<string, JsonNode> entries = new(StringComparer.Ordinal);

    public static int Count => entries.Count;

    /// <summary>The stored node, or a shared null node; readers take their defaults from it.</summary>
    public static JsonNode Get(string key) => entries.TryGetValue(key, out var node) ? node : EmptyNode;

    public static void Set(string key, JsonNode node) => entries[key] = node;

    /// <summary>Replaces the entries with the node's "preplaced_level_logic" object; without that key the storage is emptied.</summary>
    public static void LoadFrom(JsonNode sceneNode)
    {
        entries = new OrderedDictionary<string, JsonNode>(StringComparer.Ordinal);
        if (sceneNode.Find(Key) is not { IsObject: true } stored) return;
        var keys = stored.Keys;
        for (int i = 0; i < stored.Count; i++) entries[keys[i]] = stored[i];
    }

    /// <summary>A copy of the entries as the "preplaced_level_logic" object of a scene save: the printed tree must share no node with the logic.</summary>
    public static JsonNode Copy()
    {
        var stored = JsonNode.NewObject();
        foreach (var (key, node) in entries) stored.Add(key, JsonNodeCopy.Of(node));
        return stored;
    }

    internal static void ResetForTests() => entries = new OrderedDictionary<string, JsonNode>(StringComparer.Ordinal);
}
