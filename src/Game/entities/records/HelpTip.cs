using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Records;

/// <summary>One tip of a help topic.</summary>
public sealed class HelpTip
{
    public HelpTip(JsonNode node)
    {
        TextKey = node.GetString("localized_text", string.Empty);
        Icon = node.GetString("icon", string.Empty);
    }

    public string TextKey { get; }

    /// <summary>A sprite key; empty for no icon.</summary>
    public string Icon { get; }
}
