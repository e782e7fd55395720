using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.StartConfig;

/// <summary>The last start-game configuration version whose grants were given; 0 when none was saved.</summary>
public sealed class StartGameConfigurationManagerSaveModel
{
    public const string VersionKey = "last_start_configuration_version";

    public int LastStartConfigurationVersion { get; set; }

    /// <summary>
    /// A saved entry whose version does not read was written by a game that gave its grants: it counts as the
    /// current version, so a damaged save never hands the new-game kit out a second time.
    /// </summary>
    public static StartGameConfigurationManagerSaveModel FromJson(JsonNode node)
    {
        var model = new StartGameConfigurationManagerSaveModel();
        if (node.IsNull) return model;
        var version = node.IsObject ? node.Find(VersionKey) : node;
        if (version is null) return model;
        if (version.Kind == JsonNodeKind.Number && version.IsInteger && version.LongValue is >= 0 and <= int.MaxValue)
        {
            model.LastStartConfigurationVersion = (int)version.LongValue;
            return model;
        }
        Log.Warning($"Start-game grants: the saved \"{VersionKey}\" does not read; the grants count as given, so none is given twice");
        model.LastStartConfigurationVersion = StartGameConfigurationManager.CurrentConfigurationVersion;
        return model;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(VersionKey, LastStartConfigurationVersion);
        return node;
    }
}
