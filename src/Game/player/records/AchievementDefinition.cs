using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Records;

/// <summary>One member of "achievements" in "SocialData.json".</summary>
public sealed class AchievementDefinition
{
    public AchievementDefinition(JsonNode node)
    {
        Type = node.GetString("type", string.Empty);
        Value = node.GetString("value", string.Empty);
        GoogleId = node.GetString("google_id", string.Empty);
        AppleId = node.GetString("apple_id", string.Empty);
        FinishValue = node.GetInt("finish_value", 0);
    }

    /// <summary>The kind; "resource_mining" counts the item named by <see cref="Value"/>.</summary>
    public string Type { get; }

    public string Value { get; }

    public string GoogleId { get; }

    public string AppleId { get; }

    public int FinishValue { get; }
}
