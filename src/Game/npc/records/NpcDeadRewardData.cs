/*
 * Holds one loot entry read from JSON: an entry that gives only an item name means exactly one of
 * it, at a chance of 100 percent.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Npc.Records;

/// <summary>Loot rolled when an NPC dies.</summary>
public sealed class NpcDeadRewardData
{
    public NpcDeadRewardData(JsonNode node)
    {
        ItemName = node.GetString("item_name", string.Empty);
        Amount = node.GetIntRange("amount", 1, 1);
        ChancePercent = node.GetFloat("chance", 100f);
    }

    public string ItemName { get; }

    public IntRange Amount { get; }

    public float ChancePercent { get; }
}
