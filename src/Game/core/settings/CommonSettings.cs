/*
 * Holds the name of the chosen UI colour scheme and converts it to and from its JSON section.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

public sealed class CommonSettings
{
    public const string DefaultColorScheme = "dark_grey";

    public string CurrentUiColorScheme { get; set; } = DefaultColorScheme;

    public static CommonSettings FromJson(JsonNode node) => new()
    {
        CurrentUiColorScheme = SettingsValues.ReadString(node, "current_ui_color_scheme", DefaultColorScheme),
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        // Must match the key FromJson reads, or the saved choice is lost.
        node.Add("current_ui_color_scheme", CurrentUiColorScheme);
        return node;
    }
}
