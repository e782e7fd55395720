using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.World.Loot;

/// <summary>Rolls a loot-box template into an inventory: each spawn set by its chance, each pick by the nodes' weights.</summary>
public static class LootRoller
{
    /// <summary>Empties the inventory and fills it from the template's sets; returns how many stacks went in.</summary>
    public static int Roll(LootBoxTemplate template, Inventory.Inventory inventory, InventoryLayer layer, LootAmountTracker? tracker, string boxName)
    {
        InventoryOperations.Clear(inventory);
        int added = 0;
        var kept = new List<ItemHolder>();
        foreach (var set in template.ItemSpawnSets)
        {
            if (GameRandom.Range(0, 100) >= set.Chance || set.SpawnTemplate is null) continue;
            int picks = set.SpawnTemplateItemsAmount.RandomInclusive();
            kept.Clear();
            for (int i = 0; i < picks; i++)
            {
                var holder = PickItem(set.SpawnTemplate, template.Tag, tracker, GameRandom.Value);
                if (holder.IsNull) continue;
                if (holder.Item.Common.InventoryLayer != layer)
                {
                    Log.Error((layer == InventoryLayer.Base ? "Wrong item layer in items loot box (Non Base) " : "Wrong item layer in big items loot box ") + boxName + " on item " + holder.Item.GetName());
                    continue;
                }
                kept.Add(holder);
            }
            foreach (var holder in kept)
            {
                // What does not fit is lost.
                int amount = holder.GetAmount();
                if (InventoryOperations.AddHolder(inventory, holder) < amount) added++;
            }
        }
        return added;
    }

    /// <summary>
    /// One node of the template drawn by its weight: <paramref name="unit"/> in [0, 1) scaled to the weights' sum
    /// falls into the node whose cumulative window holds it. Nothing for a sum of 0 or less, or for a rare node whose
    /// tag has too little loot left.
    /// </summary>
    public static ItemHolder PickItem(LootBoxItemSpawnTemplate template, string tag, LootAmountTracker? tracker, float unit)
    {
        var node = PickNode(template, unit);
        if (node is null || node.Item.IsNull) return NullItemHolder.Instance;
        if (node.RequiredLootAmountToSpawn > 0f && node.RequiredLootAmountToSpawn > (tracker?.GetAmount(tag) ?? LootAmountTracker.FullAmount))
            return NullItemHolder.Instance;
        if (node.RemoveLootAmountOnSpawn > 0f) tracker?.Take(tag, node.RemoveLootAmountOnSpawn);
        if (node.Item.Common.IsStackable) return ItemHolderFactory.Instance.CreateWithAmount(node.Item, node.ItemAmount.RandomInclusive());
        var holder = ItemHolderFactory.Instance.CreateWithAmount(node.Item, 1);
        if (!holder.Condition.IsNull) holder.Condition.Value = node.ItemCondition.Random();
        return holder;
    }

    public static LootBoxItemSpawnTemplateNode? PickNode(LootBoxItemSpawnTemplate template, float unit)
    {
        float sum = 0f;
        foreach (var node in template.Nodes) sum += MathF.Max(node.ChanceInTemplate, 0f);
        if (sum <= 0f) return null;
        float r = Math.Clamp(unit, 0f, 1f) * sum;
        float end = 0f;
        LootBoxItemSpawnTemplateNode? last = null;
        foreach (var node in template.Nodes)
        {
            float weight = MathF.Max(node.ChanceInTemplate, 0f);
            if (weight <= 0f) continue;
            end += weight;
            last = node;
            if (r < end) return node;
        }
        // r equal to the sum (a unit of exactly 1) belongs to the last window.
        return last;
    }
}
