/*
 * Holds the player's control options and converts them to and from their JSON section.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

public sealed class ControlSettings
{
    public float ControlSensitivity { get; set; } = 0.5f;

    public bool VibrationIsOn { get; set; }

    public bool ShowHelpButton { get; set; } = true;

    public bool SplitSlotItems { get; set; } = true;

    /// <summary>
    /// The fallbacks repeat the property initialisers, so change both together; otherwise a new
    /// object and one read from an empty section would differ.
    /// </summary>
    public static ControlSettings FromJson(JsonNode node) => new()
    {
        ControlSensitivity = SettingsValues.ReadFloat(node, "control_sensitivity", 0.5f, 0f, 1f),
        VibrationIsOn = SettingsValues.ReadBool(node, "vibration_is_on", false),
        ShowHelpButton = SettingsValues.ReadBool(node, "show_help_button", true),
        SplitSlotItems = SettingsValues.ReadBool(node, "split_slot_items", true),
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        // The four keys must match those in FromJson.
        node.Add("control_sensitivity", ControlSensitivity);
        node.Add("vibration_is_on", VibrationIsOn);
        node.Add("show_help_button", ShowHelpButton);
        node.Add("split_slot_items", SplitSlotItems);
        return node;
    }
}
