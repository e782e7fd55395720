using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Records;

/// <summary>One member of "custom_views" in "PlayerCustomPanelData.json": the title and icon of a custom inventory panel.</summary>
public sealed class CustomPanelViewData
{
    public CustomPanelViewData(JsonNode node)
    {
        Icon = node.GetString("icon", string.Empty);
        LocalizedTitle = node.GetString("localized_title", string.Empty);
    }

    public string Icon { get; }

    /// <summary>Some openers put a localised text here before opening the panel.</summary>
    public string LocalizedTitle { get; set; }
}
