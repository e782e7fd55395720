/*
 * Coordinates the trash job between zones, cans, unload bays and the truck. StartJob activates the
 * zones, whose cans at Lod0 add themselves to activePoints; OnUpdate then picks the nearest once
 * per interval and sends it to the truck entity as an event. Bays report through EnterUnloadPoint
 * and LeaveUnloadPoint, and the truck hears of it when the ability to unload changes. Factories
 * and the truck must be registered before OnLevelStart for it to take them into account, and
 * OnLevelUnload drops those references.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>
/// The trash job of the level: runs while the player drives the garbage truck, keeps the full cans near the truck
/// and tells the truck once a second which is nearest, and whether it stands on an unload point.
/// </summary>
public sealed class TrashmanJobManager : LevelLogicPreplacedController
{
    public const string NEAREST_TRASH_POINT_CHANGED = "nearest_trash_point_changed";
    public const string CAN_UNLOAD_TRASH_FROM_CAR = "can_unload_trash";
    public const string ObjectName = "TrashmanJob";
    public const float ReCheckInterval = 1f;

    /// <summary>
    /// Cans now on offer to the truck, without duplicates. Their order matters: it settles ties in
    /// FindNearest.
    /// </summary>
    private readonly List<TrashPointLogicComponent> activePoints = new();
    private readonly List<TrashFactoryBuildingLogicComponent> factories = new();
    private float timer;
    /// <summary>
    /// The last flag sent to the truck, kept so that SetCanUnload can skip repeats.
    /// </summary>
    private bool canUnload;

    public List<TrashZoneLogicComponent> TrashZones { get; } = new();

    public EntityController? TruckEntity { get; private set; }

    public Transform? TruckOrigin { get; private set; }

    public CarGarbageCollectorLogicComponent? Collector { get; private set; }

    public TrashPointLogicComponent? NearestPoint { get; private set; }

    public TrashUnloadPointLogicComponent? CurrentUnloadPoint { get; private set; }

    public bool IsJobActive { get; private set; }

    public IReadOnlyList<TrashPointLogicComponent> ActivePoints => activePoints;

    public void RegisterFactory(TrashFactoryBuildingLogicComponent factory)
    {
        if (!factories.Contains(factory)) factories.Add(factory);
    }

    public void RegisterTruck(CarGarbageCollectorLogicComponent collector)
    {
        Collector = collector;
        TruckEntity = collector.Owner;
        TruckOrigin = collector.GetCollectorOrigin();
    }

    /// <summary>Starts once, however often the truck reports the player getting in.</summary>
    public void StartJob()
    {
        if (IsJobActive) return;
        int zones = 0;
        foreach (var zone in TrashZones)
        {
            zone.Activate();
            // Activate refuses a collected zone, so the flag is read back instead of counting each
            // call.
            if (zone.IsActive) zones++;
        }
        IsJobActive = true;
        // With no time left, the next update announces the nearest can without waiting a second.
        timer = 0f;
        int cans = 0;
        foreach (var zone in TrashZones)
        {
            if (zone.Data is null || !zone.IsActive) continue;
            // Cans emptied earlier stay inactive, so a zone of 4 with 1 already emptied adds 3.
            foreach (var point in zone.Data.TrashPoints) cans += point.IsActive() ? 1 : 0;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Trashman job started: {0} zones, {1} cans", zones, cans));
    }

    public void StopJob()
    {
        if (!IsJobActive) return;
        // Cans at Lod0 take themselves off the list here. Whenever the nearest one goes, a new
        // nearest is announced, ending with null once the list is empty.
        foreach (var zone in TrashZones) zone.Deactivate();
        IsJobActive = false;
        Log.Info("Trashman job stopped");
    }

    /// <summary>Every entity is restored: the depots find their trucks or spawn new ones, then a driver already at the wheel works on.</summary>
    protected override void OnLevelStart()
    {
        foreach (var factory in factories) factory.FindOrSpawnTruck();
        if (Collector is null || !Collector.IsPlayerInCar()) return;
        IsJobActive = true;
        timer = 0f;
    }

    protected override void OnLevelUnload()
    {
        activePoints.Clear();
        factories.Clear();
        Collector = null;
        TruckEntity = null;
        TruckOrigin = null;
        NearestPoint = null;
        CurrentUnloadPoint = null;
        IsJobActive = false;
        canUnload = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!IsJobActive) return;
        timer -= deltaTime;
        if (timer > 0f) return;
        // Set to the full interval rather than added to, so a long frame causes one check and its
        // excess time is dropped.
        timer = ReCheckInterval;
        UpdateNearestTrashPoint();
    }

    public void RestartNearestTimer() => timer = ReCheckInterval;

    public void AddActivePoint(TrashPointLogicComponent point)
    {
        if (!activePoints.Contains(point)) activePoints.Add(point);
    }

    public void RemoveActivePoint(TrashPointLogicComponent point)
    {
        // A can that was not listed changes nothing, which lets callers remove the same can twice.
        // Losing a can other than the nearest cannot change the choice, so no event is sent for
        // it.
        if (!activePoints.Remove(point)) return;
        if (point == NearestPoint) UpdateNearestTrashPoint();
    }

    /// <summary>The can nearest the truck's collector; on a tie the one listed first.</summary>
    public void UpdateNearestTrashPoint()
    {
        NearestPoint = FindNearest();
        // Sent even when the choice is unchanged, so listeners must accept repeats. A null payload
        // means no can is on offer.
        TruckEntity?.SendEvent(NEAREST_TRASH_POINT_CHANGED, NearestPoint);
    }

    public TrashPointLogicComponent? FindNearest()
    {
        if (activePoints.Count == 0) return null;
        // With a single can there is nothing to compare, and without a truck position the first
        // listed can stands in.
        if (activePoints.Count == 1 || TruckOrigin is null) return activePoints[0];
        var origin = TruckOrigin.Position;
        TrashPointLogicComponent? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < activePoints.Count; i++)
        {
            // Squared distances sort in the same order as real ones and spare the square root: 3
            // and 5 metres compare as 9 and 25.
            float distance = System.Numerics.Vector3.DistanceSquared(activePoints[i].Transform.Position, origin);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = activePoints[i];
        }
        return best;
    }

    public void EnterUnloadPoint(TrashUnloadPointLogicComponent point)
    {
        // The first bay entered stays current until it is left; another bay reporting in the
        // meantime is ignored.
        if (CurrentUnloadPoint is not null) return;
        CurrentUnloadPoint = point;
        SetCanUnload(true, point);
    }

    public void LeaveUnloadPoint(TrashUnloadPointLogicComponent point)
    {
        // A bay that is not the current one cannot end the unloading at the one that is.
        if (CurrentUnloadPoint != point) return;
        CurrentUnloadPoint = null;
        SetCanUnload(false, null);
    }

    public void SetCanUnload(bool flag, TrashUnloadPointLogicComponent? point)
    {
        if (flag == canUnload) return;
        canUnload = flag;
        TruckEntity?.SendEvent(CAN_UNLOAD_TRASH_FROM_CAR, new TrashUnloadState(flag, point));
    }
}
