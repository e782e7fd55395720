using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Records;

/// <summary>One member of "ratings" in "SocialData.json".</summary>
public sealed class RatingDefinition
{
    public RatingDefinition(JsonNode node)
    {
        // The table's key is spelt so.
        GoogleId = node.GetString("goolge_id", string.Empty);
        AppleId = node.GetString("apple_id", string.Empty);
    }

    public string GoogleId { get; }

    public string AppleId { get; }
}
