using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

/// <summary>One entry of "GameSettingsPresets.json": a settings version and the five sections (no language).</summary>
public sealed class GameSettingsPreset
{
    public const string TableName = "GameSettingsPresets.json";
    public const string DefaultPresetName = "android_default";

    private GameSettingsPreset(int settingsVersion, JsonNode node)
    {
        SettingsVersion = settingsVersion;
        Node = node;
    }

    public int SettingsVersion { get; }

    /// <summary>The entry's node, holding the section nodes under the document's keys.</summary>
    public JsonNode Node { get; }

    public static GameSettingsPreset FromJson(JsonNode node) => new(node.GetInt(GameSettings.SettingsVersionKey, 1), node);
}
