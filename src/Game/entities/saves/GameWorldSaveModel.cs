using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>The player's place in the global world and the dropped bags.</summary>
public sealed class GameWorldSaveModel
{
    public const string PlayerSceneKey = "PlayerScene";
    public const string PlayerTransportKey = "PlayerTransport";
    public const string PlayerPositionKey = "PlayerPosition";
    public const string PlayerRotationKey = "PlayerRotation";
    public const string PlayerBagsKey = "PlayerBags";

    /// <summary>A model to fill for saving; it has no bag list until bags are added.</summary>
    public GameWorldSaveModel()
    {
    }

    /// <summary>A model read from a document (none gives the defaults); it always has a bag list.</summary>
    public GameWorldSaveModel(JsonNode? node)
    {
        node ??= JsonNode.Null();
        PlayerScene = node.GetString(PlayerSceneKey, string.Empty);
        PlayerTransport = node.GetString(PlayerTransportKey, string.Empty);
        PlayerPosition = node.GetVector3(PlayerPositionKey);
        PlayerRotation = node.GetVector3(PlayerRotationKey);
        PlayerBags = new List<JsonNode>();
        var bags = node.GetNode(PlayerBagsKey);
        for (int i = 0; i < bags.Count; i++) PlayerBags.Add(bags[i]);
    }

    /// <summary>Scene name of the player's map place; empty when the player has no place.</summary>
    public string PlayerScene { get; set; } = string.Empty;

    /// <summary>Read but not used; never set when saving.</summary>
    public string PlayerTransport { get; set; } = string.Empty;

    public Vector3 PlayerPosition { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 PlayerRotation { get; set; }

    /// <summary>The dropped bags' save-model objects, read and written by the global entities.</summary>
    public List<JsonNode>? PlayerBags { get; set; }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(PlayerSceneKey, PlayerScene);
        node.Add(PlayerTransportKey, PlayerTransport);
        node.SetVector3(PlayerPosition, PlayerPositionKey);
        node.SetVector3(PlayerRotation, PlayerRotationKey);
        if (PlayerBags is not null)
        {
            var bags = JsonNode.NewArray();
            for (int i = 0; i < PlayerBags.Count; i++) bags.Add(JsonNodeCopy.Of(PlayerBags[i]));
            node.Add(PlayerBagsKey, bags);
        }
        return node;
    }
}
