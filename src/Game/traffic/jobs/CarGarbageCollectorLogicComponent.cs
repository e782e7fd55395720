/*
 * Runs the collecting side of the trash job for one truck. OnRestore links the truck to the job
 * manager and the car's settings; afterwards events set who is driving, which can is on offer and
 * which unload point is in reach. CollectGarbage and UnloadGarbage act on that stored state, so
 * they work only after the matching event has come. Volume and fill are summed from the record
 * list whenever asked, and a change to the load is announced with COLLECTED_TRASH_VOLUME_CHANGED.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// The garbage truck's collector: getting in starts the trash job and getting out stops it; it empties the nearest
/// can into the body when the truck crawls past it and hands the load to an unload point for pay.
/// </summary>
public sealed class CarGarbageCollectorLogicComponent : EntityLogicComponent
{
    public const string COLLECTED_TRASH_VOLUME_CHANGED = "collected_trash_volume_changed";
    public const string CantCollectMessage = "trash_car_cant_collect_garbage";
    public const string TrunkFullTextKey = "ui_cant_collect_garbage_trunk_is_full";
    public const string UnloadedTextKey = "ui_garbage_unloaded";
    public const string EarnedTextKey = "ui_earned_money";
    /// <summary>
    /// Filled with the unloaded text, the earned text and the amount; with 120 earned, the second
    /// line ends in "+120."
    /// </summary>
    public const string UnloadedFormat = "{0}.\n{1} +{2}.";

    private CarGarbageCollectorDataComponent? data;

    public CarGarbageCollectorDataComponent? Data => data;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<CarGarbageCollectorDataComponent>();
        if (data is null) return;
        // A manager that is already set is kept; otherwise it comes from the level. Without one
        // the truck still works, but getting in starts no job.
        data.TrashmanJobManager ??= LevelManager.Instance?.GetLevelLogic<TrashmanJobManager>();
        data.CarSettingLogicComponent = Owner.GetLogicComponent<SimpleCarSettingLogicComponent>();
        data.TrashmanJobManager?.RegisterTruck(this);
        Owner.RegisterForSave();
        // Logs only a load that came from a save and isn't empty.
        if (data.LoadRestored && data.CollectedPointsList.Count > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Garbage load restored: {0} cans, {1:0.##}/{2:0.##}", data.CollectedPointsList.Count, GetCollectedVolume(), data.MaxCollectVolume));
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL))
        {
            data.IsPlayerInCar = true;
            data.TrashmanJobManager?.StartJob();
        }
        else if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL))
        {
            data.IsPlayerInCar = false;
            data.TrashmanJobManager?.StopJob();
        }
        else if (IsEvent(name, TrashmanJobManager.NEAREST_TRASH_POINT_CHANGED))
        {
            // A null or foreign payload clears the can, which is how the offer is withdrawn.
            data.PointToCollect = payload as TrashPointLogicComponent;
        }
        else if (IsEvent(name, TrashmanJobManager.CAN_UNLOAD_TRASH_FROM_CAR))
        {
            // Only a state with CanUnload true sets the point. Any other payload clears it, so
            // leaving the place also ends the right to unload.
            data.CurrentUnloadPoint = payload is TrashUnloadState { CanUnload: true } state ? state.UnloadPoint : null;
        }
    }

    public bool IsPlayerInCar() => data?.IsPlayerInCar ?? false;

    /// <summary>
    /// Without car settings the speed reads as 0, which the collecting check takes as standing
    /// still.
    /// </summary>
    public float GetSpeedKmh() => data?.CarSettingLogicComponent?.GetSpeedKmh() ?? 0f;

    public bool CanCollectGarbage() => data?.PointToCollect is not null && GetSpeedKmh() <= CarGarbageCollectorDataComponent.MAX_SPEED_TO_COLLECT_GARBAGE;

    public bool IsAtUnloadPoint() => data?.CurrentUnloadPoint is not null;

    public Transform? GetCollectorOrigin() => data?.CollectorOriginPoint ?? Owner?.Transform;

    /// <summary>
    /// Summed afresh on each call, so there is no running total to keep in step when the list is
    /// restored or cleared.
    /// </summary>
    public float GetCollectedVolume()
    {
        if (data is null) return 0f;
        float sum = 0f;
        foreach (var record in data.CollectedPointsList) sum += record.Volume;
        return sum;
    }

    /// <summary>
    /// A load of 2.5 + 2.5 in a body of 10 gives 0.5. The clamp keeps the result at 1 when the
    /// slack in CanFit, or a restored load, takes the sum past capacity.
    /// </summary>
    public float GetFillFraction() => data is null || data.MaxCollectVolume <= 0f ? 0f : Math.Clamp(GetCollectedVolume() / data.MaxCollectVolume, 0f, 1f);

    /// <summary>With a little slack, so shares like 2.5 + 2.5 + 5 still fill a body of 10 exactly.</summary>
    public bool CanFit(float volume) => data is not null && volume <= data.MaxCollectVolume - GetCollectedVolume() + 1e-4f;

    public void SetPointToCollect(TrashPointLogicComponent? point)
    {
        if (data is not null) data.PointToCollect = point;
    }

    /// <summary>Empties the offered can; does nothing without one or above 10 km/h, whoever asks (a key skips the buttons' checks).</summary>
    public bool CollectGarbage()
    {
        // The can on offer may have been emptied since the event named it, so it is asked again
        // before anything is added.
        if (data is null || !CanCollectGarbage() || data.PointToCollect is not { } can || can.IsCollected()) return false;
        // With 8 of 10 loaded, a can of 2 fits and one of 2.5 brings the trunk-full notice,
        // leaving can and load untouched.
        if (!CanFit(can.GetGarbageVolume()))
        {
            Notify(LocalizationTable.Get(TrunkFullTextKey));
            return false;
        }
        // Read before Collect changes the can; the record needs the place where it was emptied.
        var position = can.Transform.Position;
        float volume = can.Collect();
        data.CollectedPointsList.Add(new CollectedTrashRecord(position, volume));
        // Sent after the record is added, so the fraction already includes this can.
        SendEvent(COLLECTED_TRASH_VOLUME_CHANGED, GetFillFraction());
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Garbage collected: {0:0.##} from \"{1}\", load {2:0.##}/{3:0.##}", volume, can.CanId, GetCollectedVolume(), data.MaxCollectVolume));
        return true;
    }

    /// <summary>Hands the load to the unload point the truck stands on and shows the pay; nothing off an unload point.</summary>
    public bool UnloadGarbage()
    {
        if (data?.CurrentUnloadPoint is not { } point) return false;
        // A copy, because the next line empties the live list; Unload and the log still need the
        // cans.
        var load = new List<CollectedTrashRecord>(data.CollectedPointsList);
        // Cleared before the handover, so the same cans can't be paid for twice if Unload leads
        // back here.
        data.CollectedPointsList.Clear();
        int earned = point.Unload(load);
        SendEvent(COLLECTED_TRASH_VOLUME_CHANGED, GetFillFraction());
        Notify(string.Format(CultureInfo.InvariantCulture, UnloadedFormat, LocalizationTable.Get(UnloadedTextKey), LocalizationTable.Get(EarnedTextKey), earned));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Garbage unloaded at \"{0}\": {1} cans, earned {2}", point.PointId, load.Count, earned));
        return true;
    }

    /// <summary>
    /// Carries both the trunk-full notice and the pay notice, although the event name speaks only
    /// of the first.
    /// </summary>
    private static void Notify(string text) =>
        EventBus.Instance.Publish(Topic.NotificationEvents, CantCollectMessage, HudNotificationData.FromText(text));
}
