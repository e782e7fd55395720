/*
 * Runs one trash can through its cycle: the zone fills it with SetGarbage, the job activates it
 * through the zone, and Collect empties it. The state lives in the data component found in
 * OnRestore, and until then the methods do nothing or return defaults. While active and at Lod0
 * the can is on the job manager's list, from which the nearest can is picked.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A trash can: filled by its zone, on the map while the job runs, offered to the truck while it is near (Lod0), emptied by it.</summary>
public sealed class TrashPointLogicComponent : EntityLogicComponent
{
    public const string TRASH_POINT_STATE_CHANGED_MESSAGE_NAME = "trash_point_state_changed";

    private TrashPointDataComponent? data;

    public TrashPointDataComponent? Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.TrashPoint;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<TrashPointDataComponent>();
        if (data is null) return;
        // A manager that is already assigned is kept; the level is asked just when there is none.
        data.TrashmanJobManager ??= LevelManager.Instance?.GetLevelLogic<TrashmanJobManager>();
        data.GlobalMapViewLogic = Owner.GetLogicComponent<GlobalMapEntityViewLogicComponent>();
        data.LodLogic = Owner.GetLogicComponentByInterface<ILodStateHolder>();
        Owner.RegisterForSave();
    }

    public override void OnEvent(string name, object? payload)
    {
        // Detail changes are dropped while the can is inactive or collected, so one that arrives
        // before the job starts leaves no trace here. Activate therefore checks the current level
        // itself.
        if (data is null || !data.IsActive || data.IsCollected || !IsEvent(name, LodEvents.LodStateChanged) || payload is not EntityLodState state) return;
        if (state == EntityLodState.Lod0) data.TrashmanJobManager?.AddActivePoint(this);
        else data.TrashmanJobManager?.RemoveActivePoint(this);
    }

    public string CanId => Owner?.UniqueId ?? string.Empty;

    public float GetGarbageVolume() => data?.GarbageVolume ?? 0f;

    /// <summary>
    /// Without data the can counts as collected, so it cannot keep its zone from being finished.
    /// </summary>
    public bool IsCollected() => data?.IsCollected ?? true;

    public bool IsActive() => data?.IsActive ?? false;

    private bool IsAtLod0() => data?.LodLogic?.GetLodState() == EntityLodState.Lod0;

    public void Activate()
    {
        if (data is null || data.IsCollected) return;
        data.IsActive = true;
        data.GlobalMapViewLogic?.AddToMap();
        if (IsAtLod0()) data.TrashmanJobManager?.AddActivePoint(this);
    }

    public void Deactivate()
    {
        if (data is null) return;
        data.IsActive = false;
        data.GlobalMapViewLogic?.RemoveFromMap();
        if (IsAtLod0()) data.TrashmanJobManager?.RemoveActivePoint(this);
    }

    public void SetGarbage(float volume)
    {
        // A zone may refill during its own restore, and the share is lost if this can has no data
        // yet, so cans have to be restored before their zone.
        if (data is null) return;
        data.GarbageVolume = volume;
        data.IsCollected = false;
        SendEvent(TRASH_POINT_STATE_CHANGED_MESSAGE_NAME, null);
    }

    /// <summary>Empties the can and returns what it held.</summary>
    public float Collect()
    {
        if (data is null) return 0f;
        float volume = data.GarbageVolume;
        data.GarbageVolume = 0f;
        // Must be set before the zone is told below, since the zone finishes when all its cans
        // report collected.
        data.IsCollected = true;
        Deactivate();
        // Off the list whatever its detail level: a can emptied while drawn far must not be offered again.
        data.TrashmanJobManager?.RemoveActivePoint(this);
        // The nearest can is announced at once on the next line, so the periodic check is put off
        // by a full interval.
        data.TrashmanJobManager?.RestartNearestTimer();
        data.TrashmanJobManager?.UpdateNearestTrashPoint();
        data.ParentZone?.OnPointCollected();
        SendEvent(TRASH_POINT_STATE_CHANGED_MESSAGE_NAME, null);
        return volume;
    }
}
