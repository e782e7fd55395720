/*
 * Stores the waiting packs as an array of arrays of item holders, the outer order being the order
 * in which they are to appear. The spawner's data component fills Packs before a save and reads it
 * on restore, while ReadBody and WriteBody translate it to and from JSON.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The packs of results still waiting to appear, in queue order; an empty queue writes no key.</summary>
public sealed class ConversionResultSpawnerSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ConversionResultSpawnerSaveModel";
    public const string PacksSpawnQueueKey = "packs_spawn_queue";

    public List<List<ItemHolderSaveModel>> Packs { get; } = new();

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = new ConversionResultSpawnerSaveModel();
        // Each holder goes through JSON and back, so the copy gets its own pack lists and holder
        // models instead of sharing them with this one.
        foreach (var pack in Packs) copy.Packs.Add(pack.ConvertAll(static holder => ItemHolderSaveModel.FromJson(holder.ToJson())));
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        // Cleared first, so reading into a used model replaces its packs instead of appending to
        // them.
        Packs.Clear();
        foreach (var pack in body.GetArray(PacksSpawnQueueKey))
        {
            if (pack.IsNull) continue;
            var holders = new List<ItemHolderSaveModel>();
            foreach (var holder in pack)
            {
                // Null holders are dropped one by one; the rest of the pack keeps its order.
                if (!holder.IsNull) holders.Add(ItemHolderSaveModel.FromJson(holder));
            }
            Packs.Add(holders);
        }
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        if (Packs.Count == 0) return body;
        var queue = JsonNode.NewArray();
        foreach (var pack in Packs)
        {
            var holders = JsonNode.NewArray();
            foreach (var holder in pack) holders.Add(holder.ToJson());
            queue.Add(holders);
        }
        body.Add(PacksSpawnQueueKey, queue);
        return body;
    }
}
