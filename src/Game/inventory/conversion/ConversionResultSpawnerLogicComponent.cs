/*
 * Moves finished results from the station's receiver into the world. A container change leads to
 * CollectResults, which takes everything as one pack, queues it in the data component and at once
 * tries to place the oldest pack. While packs remain, Update retries each time the countdown runs
 * out, and it unregisters itself once the queue is empty.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>
/// Takes whatever the result receiver holds as soon as it changes and drops it into the world at the spawn point,
/// one pack per attempt, trying again every few seconds while the point is occupied.
/// </summary>
public sealed class ConversionResultSpawnerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private ConversionResultSpawnerDataComponent? data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<ConversionResultSpawnerDataComponent>();
        if (data is null || Owner is null) return;
        data.SingleItemSpawnZone = Owner.GetLogicComponent<SingleItemSpawnZoneLogicComponent>();
        data.ResultContainer = Owner.GetLogicComponentByInterface<IConversionResultReceiver>();
        data.SpawnCheckTimer = ConversionResultSpawnerDataComponent.SPAWN_CHECK_TIMEOUT;
        // Registered even with nothing queued: restored packs need the retries, and the first
        // Update unregisters when the queue is empty.
        Owner.AddUpdatable(this);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, IConversionResultReceiver.CONTAINER_CHANGED)) CollectResults();
    }

    public void Update(float deltaTime)
    {
        if (data is null || data.SpawnQueue.Count == 0)
        {
            Owner?.RemoveUpdatable(this);
            return;
        }
        data.SpawnCheckTimer -= deltaTime;
        if (data.SpawnCheckTimer <= 0f)
        {
            // Reset whether or not the attempt succeeds, so two waiting packs need two separate
            // timeouts even if the point is free.
            data.SpawnCheckTimer = ConversionResultSpawnerDataComponent.SPAWN_CHECK_TIMEOUT;
            TrySpawnNextPack();
        }
        if (data.SpawnQueue.Count == 0) Owner?.RemoveUpdatable(this);
    }

    public void CollectResults()
    {
        if (data?.ResultContainer is not { } receiver || data.RemoveTransaction || !receiver.HasResults()) return;
        // Emptying the receiver can itself raise CONTAINER_CHANGED, which leads back here; the
        // flag stops that second pass, and the finally block clears it even if something throws.
        data.RemoveTransaction = true;
        try
        {
            var taken = receiver.TakeAllResults();
            if (taken.Count > 0)
            {
                data.SpawnQueue.Enqueue(taken);
                Owner?.RegisterForSave();
                // Places the head of the queue, which is an older pack if one was already waiting;
                // the new pack then stays for Update.
                TrySpawnNextPack();
                if (data.SpawnQueue.Count > 0) Owner?.AddUpdatable(this);
            }
        }
        finally
        {
            data.RemoveTransaction = false;
        }
    }

    public void TrySpawnNextPack()
    {
        if (data is null || data.SpawnQueue.Count == 0) return;
        var zone = data.SingleItemSpawnZone;
        // An entity without a spawn zone skips the occupancy check and uses its own transform
        // below.
        if (zone is not null && !zone.IsSpawnAreaFree()) return;
        var point = zone?.GetSpawnPoint() ?? Owner?.Transform;
        if (point is null) return;
        // Dequeued only once the area is free and a point is known, so a blocked pack keeps its
        // place at the head.
        var pack = data.SpawnQueue.Dequeue();
        for (int i = 0; i < pack.Count; i++)
        {
            Log.Info($"Result spawner {Owner?.TemplateName}: set down {pack[i].Item.GetName()} x{pack[i].GetAmount()}");
            WorldItemsSpawnController.CreateWorldItem(pack[i], point.Position, point.EulerAnglesWorld, savable: true);
        }
    }
}
