using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"consume_effects_properties": what eating or drinking the item changes.</summary>
public sealed class ItemConsumeEffectsProperties
{
    public const string Key = "consume_effects_properties";

    public ItemConsumeEffectsProperties(JsonNode entry)
    {
        if (ItemBlock.Present(entry, Key) is not { } block) return;
        Health = block.GetInt("health", 0);
        Hunger = block.GetInt("hunger", 0);
        Thirst = block.GetInt("thirst", 0);
        Energy = block.GetInt("energy", 0);
        Comfort = block.GetInt("comfort", 0);
        // Unknown names stay as the null item: the user of the item decides what leaving nothing means.
        foreach (var (name, amount) in block.GetIntMap("leave_after_use"))
            LeaveAfterUse[ItemCatalog.Instance.GetItem(name)] = amount;
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public int Health { get; set; }

    public int Hunger { get; set; }

    public int Thirst { get; set; }

    public int Energy { get; set; }

    public int Comfort { get; set; }

    public Dictionary<ItemBase, int> LeaveAfterUse { get; set; } = new();
}
