/*
 * Holds the runtime state of a result spawner: the queue of packs, the retry timer and the links
 * that ConversionResultSpawnerLogicComponent fills in on restore. Restore rebuilds the queue from
 * the save model and WriteSave copies it back; the timer, flag and links are not saved.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>Packs of results waiting for a free spawn point, and the neighbours the spawner works with.</summary>
public sealed class ConversionResultSpawnerDataComponent : EntityDataComponent
{
    public const float SPAWN_CHECK_TIMEOUT = 5.0f;

    private ConversionResultSpawnerSaveModel? model;

    public Queue<List<ItemHolder>> SpawnQueue { get; } = new();

    public IConversionResultReceiver? ResultContainer { get; set; }

    public SingleItemSpawnZoneLogicComponent? SingleItemSpawnZone { get; set; }

    /// <summary>
    /// True while CollectResults is emptying the receiver, so a nested call returns without taking
    /// anything.
    /// </summary>
    public bool RemoveTransaction { get; set; }

    public float SpawnCheckTimer { get; set; }

    public override void Restore()
    {
        SpawnQueue.Clear();
        model = Owner!.GetSaveModel<ConversionResultSpawnerSaveModel>();
        if (model is null)
        {
            model = new ConversionResultSpawnerSaveModel();
            // Attached to the owner so that a later WriteSave fills this same object.
            Owner.SetSaveModel(model);
            return;
        }
        foreach (var pack in model.Packs) SpawnQueue.Enqueue(pack.ConvertAll(static saved => ItemHolderFactory.Instance.FromSaveModel(saved)));
    }

    public override void WriteSave()
    {
        if (model is null) return;
        model.Packs.Clear();
        foreach (var pack in SpawnQueue) model.Packs.Add(pack.ConvertAll(static holder => holder.ToSaveModel()));
    }
}
