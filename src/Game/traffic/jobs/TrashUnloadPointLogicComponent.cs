/*
 * Links an unloading bay to the trash job. The placer's busy event makes the bay enter or leave
 * the manager as the current unload point, and Unload passes the collected records to the depot,
 * which sets the payment.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Placer;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>Tells the job when a loaded truck stands on the bay, and has the depot pay for what it unloads there.</summary>
public sealed class TrashUnloadPointLogicComponent : EntityLogicComponent
{
    private TrashUnloadPointDataComponent? data;

    public string PointId => Owner?.UniqueId ?? string.Empty;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<TrashUnloadPointDataComponent>();
        if (data is not null) data.TrashmanJobManager ??= LevelManager.Instance?.GetLevelLogic<TrashmanJobManager>();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data?.TrashmanJobManager is not { } manager || !IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) return;
        // The event's payload is not used; the placer's present state decides. A missing placer
        // counts as not busy and leaves the bay.
        if (data.TriggerPlacer?.IsBusy == true) manager.EnterUnloadPoint(this);
        else manager.LeaveUnloadPoint(this);
    }

    /// <summary>
    /// Pays 0 when the bay has no data or no depot.
    /// </summary>
    public int Unload(IReadOnlyList<CollectedTrashRecord> records) =>
        data?.TargetBuilding?.PayForGarbage(records, Transform.Position) ?? 0;
}
