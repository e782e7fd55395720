using System.Numerics;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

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

    /// <summary>
    /// A model read from a document (none gives the defaults); it always has a bag list. A value of the wrong kind,
    /// a pose without three finite numbers or a bag that is not an object does not fit: <see cref="SaveModelException"/>.
    /// </summary>
    public GameWorldSaveModel(JsonNode? node)
    {
        node ??= JsonNode.Null();
        PlayerScene = SaveModelReader.OptionalString(node, PlayerSceneKey, Path(PlayerSceneKey));
        PlayerTransport = SaveModelReader.OptionalString(node, PlayerTransportKey, Path(PlayerTransportKey));
        var position = SaveModelReader.OptionalVector3(node, PlayerPositionKey, Path(PlayerPositionKey));
        HasPlayerPosition = position.HasValue;
        PlayerPosition = position ?? Vector3.Zero;
        PlayerRotation = SaveModelReader.OptionalVector3(node, PlayerRotationKey, Path(PlayerRotationKey)) ?? Vector3.Zero;
        PlayerBags = new List<JsonNode>();
        if (SaveModelReader.OptionalArray(node, PlayerBagsKey, Path(PlayerBagsKey)) is not { } bags) return;
        for (int i = 0; i < bags.Count; i++)
        {
            if (!bags[i].IsObject) throw new SaveModelException($"{Path(PlayerBagsKey)}[{i}]", "is not an object");
            PlayerBags.Add(bags[i]);
        }
    }

    /// <summary>Scene name of the player's map place; empty when the player has no place.</summary>
    public string PlayerScene { get; set; } = string.Empty;

    /// <summary>Read but not used; never set when saving.</summary>
    public string PlayerTransport { get; set; } = string.Empty;

    public Vector3 PlayerPosition { get; set; }

    /// <summary>False for a model read from a document that had no "PlayerPosition"; the player then goes to the scene's respawn point.</summary>
    public bool HasPlayerPosition { get; set; } = true;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 PlayerRotation { get; set; }

    /// <summary>The dropped bags' save-model objects, read and written by the global entities.</summary>
    public List<JsonNode>? PlayerBags { get; set; }

    private static string Path(string key) => GameSaveData.GameWorldSaveModelKey + "." + key;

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
