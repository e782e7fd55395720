using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Records;

/// <summary>One member of "player_levels": the step from this level to the next.</summary>
public sealed class PlayerLevelDefinition
{
    public PlayerLevelDefinition(string key, JsonNode node)
    {
        Key = key;
        Divider = node.GetInt("divider", 0);
        PointsReward = node.GetInt("points_reward", 1);
        foreach (var (itemName, count) in node.GetIntMap("item_reward"))
            ItemReward[ItemCatalog.Instance.GetItem(itemName)] = count;
    }

    /// <summary>The level number as text.</summary>
    public string Key { get; }

    /// <summary>Experience needed to reach the next level.</summary>
    public int Divider { get; }

    public int PointsReward { get; }

    public Dictionary<ItemBase, int> ItemReward { get; } = new();
}
