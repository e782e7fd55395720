using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.StartConfig;

/// <summary>The last start-game configuration version whose grants were given; 0 when none was saved.</summary>
public sealed class StartGameConfigurationManagerSaveModel
{
    public const string VersionKey = "last_start_configuration_version";

    public int LastStartConfigurationVersion { get; set; }

    public static StartGameConfigurationManagerSaveModel FromJson(JsonNode node) =>
        new() { LastStartConfigurationVersion = node.GetInt(VersionKey, 0) };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(VersionKey, LastStartConfigurationVersion);
        return node;
    }
}
