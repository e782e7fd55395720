/*
 * Fills a group of cans and decides when the group is finished. OnRestore reads the settings, then
 * refills if the cooldown has passed; the job manager later calls Activate and Deactivate, which
 * pass the call on to the cans. Each emptied can reports back through OnPointCollected, and the
 * last one closes the zone.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// A trash zone: when the world loads after its cooldown it shares its trash volume among its cans; while the job
/// runs its cans and its icon are on the map until every can is emptied.
/// </summary>
public sealed class TrashZoneLogicComponent : EntityLogicComponent
{
    public const string MissingPointsMessage = "Missing trash points in trash zone({0})!";

    private TrashZoneDataComponent? data;

    public TrashZoneDataComponent? Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.TrashZone;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<TrashZoneDataComponent>();
        if (data is null) return;
        if (data.Template?.GetProperty<Records.EntityPropertiesTrashZone>() is { } block)
        {
            data.TrashVolume = block.TrashVolume;
            data.CooldownInMinutes = block.CooldownMinutes;
        }
        data.GlobalMapViewLogic = Owner.GetLogicComponent<GlobalMapEntityViewLogicComponent>();
        // Needs the cooldown from the template block above and the start time from the restored
        // data. When it is not over, the cans keep their saved contents.
        if (IsCooldownOver()) Refill();
        Owner.RegisterForSave();
    }

    public bool IsCooldownOver()
    {
        if (data is null) return false;
        // If the clock reads earlier than the stored start, the elapsed time counts as 0 rather
        // than negative, so a cooldown of 0 is still over.
        double minutes = Math.Max(0.0, (GameTimeController.GetCurrentDateTime() - data.StartCooldownTime).TotalMinutes);
        return minutes >= data.CooldownInMinutes;
    }

    public void Refill()
    {
        if (data is null) return;
        // Leaves before dividing by zero and before the start time is set, so the zone stays due
        // for a refill.
        if (data.TrashPoints.Count == 0)
        {
            Log.Error(string.Format(MissingPointsMessage, SceneObject.Name));
            return;
        }
        // A volume of 60 over 4 cans gives 15 each. SetGarbage replaces what a can held, so
        // leftovers are not added on top.
        float share = data.TrashVolume / data.TrashPoints.Count;
        foreach (var point in data.TrashPoints) point.SetGarbage(share);
        data.IsCollected = false;
        // The cooldown runs from the refill, not from the moment the last can was emptied.
        data.StartCooldownTime = GameTimeController.GetCurrentDateTime();
    }

    public bool IsActive => data?.IsActive ?? false;

    public bool IsCollected => data?.IsCollected ?? true;

    public void Activate()
    {
        if (data is null || data.IsCollected) return;
        foreach (var point in data.TrashPoints) point.Activate();
        data.IsActive = true;
        data.GlobalMapViewLogic?.AddToMap();
    }

    public void Deactivate()
    {
        if (data is null) return;
        foreach (var point in data.TrashPoints) point.Deactivate();
        data.IsActive = false;
        data.GlobalMapViewLogic?.RemoveFromMap();
    }

    public void OnPointCollected()
    {
        if (data is null) return;
        foreach (var point in data.TrashPoints)
        {
            if (!point.IsCollected()) return;
        }
        data.IsCollected = true;
        // Runs inside the last can's Collect and deactivates that can a second time, which changes
        // nothing more in its state.
        Deactivate();
    }
}
