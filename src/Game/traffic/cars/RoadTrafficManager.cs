/*
 * Keeps the number of traffic cars at a target and their positions useful to the player.
 * OnLevelStart spawns the first cars; after that OnUpdate runs UpdateTraffic once per period,
 * which lists far and stuck cars, drops surplus ones, spawns missing ones and moves the listed
 * ones. Spawning and moving both draw from the shared candidates list, which is refilled for each
 * round and shrinks as places are taken. Without a player or a road network a round does nothing.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Exterior;

namespace Coastborne.Game.Traffic.Cars;

/// <summary>
/// Keeps a number of traffic cars driving round the player: made at level start on lane waypoints near the player,
/// and every 5 s the ones 500 m or more away are moved to lanes 300 m or more away. Traffic cars are never saved.
/// </summary>
public sealed class RoadTrafficManager : LevelLogicPreplacedController
{
    public const string ObjectName = "RoadTraffic";
    public const float UpdatePeriod = 5f;
    /// <summary>
    /// Larger than SpawnDistance, so a car set down 300 m away has another 200 m to go before it
    /// counts as far.
    /// </summary>
    public const float FarDistance = 500f;
    public const float SpawnDistance = 300f;
    public const float SpawnSpacing = 5f;
    public const float MoveClearance = 20f;
    public const float StuckRecycleDistance = 60f;

    public static readonly string[] CarTemplates = Array.ConvertAll(TrafficCarTemplates.Models, m => m.Name);
    public static readonly string[] DriverTemplates = [TrafficCarTemplates.DriverTemplate];

    /// <summary>
    /// Scratch list of free waypoints, valid within one round; SpawnFromCandidates and MoveAway
    /// take entries out of it.
    /// </summary>
    private readonly List<TrafficNavigationWaypoint> candidates = new();
    private readonly List<(EntityController Car, TrafficNavigationWaypoint Waypoint)> placed = new();
    /// <summary>
    /// A car stays listed between rounds until it has been moved, removed as surplus or found near
    /// the player again.
    /// </summary>
    private readonly List<EntityController> farCars = new();
    private readonly List<EntityController> stuckCars = new();
    /// <summary>
    /// Starts at -1 so that the first count is logged even when it is 0.
    /// </summary>
    private int lastLoggedCount = -1;
    private int carsMade;

    /// <summary>A run's fixed target from the command line: 0 for none; null to follow the options' slider.</summary>
    public static int? TargetOverride { get; set; }

    /// <summary>The player's car traffic density, 0..1; the stored setting unless a test sets it.</summary>
    public Func<float> Density { get; set; } = ReadDensity;

    public Func<Transform?> Player { get; set; } = static () => LevelManager.Instance?.PlayerView is { Exists: true } view ? view.Transform : null;

    public LevelEntitiesManager? Entities { get; set; }

    public RoadNetworkManager? Roads { get; set; }

    public int TargetCarCount { get; private set; }

    public List<EntityController> Cars { get; } = new();

    public IReadOnlyList<EntityController> FarCars => farCars;

    public float Timer { get; private set; } = UpdatePeriod;

    internal static void ResetForTests() => TargetOverride = null;

    /// <summary>5 + floor(density × 15): 5 at 0, 12 at 0.5, 20 at 1.</summary>
    public static int TargetFor(float density) => 5 + (int)MathF.Floor(Math.Clamp(float.IsNaN(density) ? 0.5f : density, 0f, 1f) * 15f);

    /// <summary>
    /// The override wins whenever it is set, also at 0, which the slider's minimum of 5 can't give.
    /// </summary>
    private int CurrentTarget() => TargetOverride ?? TargetFor(Density());

    protected override void OnLevelInit()
    {
        // A value set from outside beforehand is kept; the level manager is asked only when there
        // is none.
        Entities ??= LevelManager.Instance?.EntitiesManager;
        Roads ??= LevelManager.Instance?.GetLevelLogic<RoadNetworkManager>() ?? RoadNetworkManager.Instance;
        if (Player() is { } player && player.SceneObject.GetComponentInChildren<TrafficMarkerData>() is null)
            TrafficMarkerData.Create(player.SceneObject, new Vector2(0.8f, 0.8f), new Vector3(0f, 1f, 0f));
    }

    protected override void OnLevelStart()
    {
        TargetCarCount = CurrentTarget();
        SpawnInitialCars();
    }

    protected override void OnUpdate(float deltaTime)
    {
        Timer -= deltaTime;
        if (Timer > 0f) return;
        // Set to the full period, not increased by it, so one very long frame still causes a
        // single round.
        Timer = UpdatePeriod;
        UpdateTraffic();
    }

    protected override void OnLevelUnload()
    {
        Cars.Clear();
        farCars.Clear();
        stuckCars.Clear();
        TrafficMarkerData.ClearAll();
    }

    public void SpawnInitialCars()
    {
        if (Player() is not { } player || Roads is null) return;
        candidates.Clear();
        Roads.GetWaypointsAround(player.Position, TrafficNavigationWaypointType.Vehicle, candidates);
        // Keeps waypoints with exactly one way on, which leaves out forks and dead ends. Unlike in
        // UpdateTraffic there is no minimum distance, so the first cars may stand close to the
        // player.
        candidates.RemoveAll(static w => w.GetLinkCount() != 1);
        SpawnFromCandidates(TargetCarCount);
        LogCount();
    }

    public void UpdateTraffic()
    {
        if (Player() is not { } player || Roads is null) return;
        TargetCarCount = CurrentTarget();
        var p = player.Position;
        foreach (var car in Cars)
        {
            // Squares are compared to save the root: 500 m becomes 250000. The Contains checks
            // keep a car from being listed twice in the same list.
            if (!farCars.Contains(car) && Vector3.DistanceSquared(car.Transform.Position, p) >= FarDistance * FarDistance) farCars.Add(car);
            else if (!farCars.Contains(car) && !stuckCars.Contains(car) && IsStuckOutOfSight(car, player)) stuckCars.Add(car);
        }
        // Runs before the missing count is taken, so that count reflects the cars just removed.
        DropSurplus(p);
        int missing = TargetCarCount - Cars.Count;
        if (farCars.Count == 0 && stuckCars.Count == 0 && missing <= 0) return;

        candidates.Clear();
        Roads.GetWaypointsAround(p, TrafficNavigationWaypointType.Vehicle, candidates);
        candidates.RemoveAll(w => w.GetLinkCount() != 1 || Vector3.DistanceSquared(w.GetTransform().Position, p) < SpawnDistance * SpawnDistance);
        // With no free waypoint the listed cars wait where they are for the next round.
        if (candidates.Count == 0) return;
        // New cars come first and use up candidates; the moves get what is left.
        if (missing > 0)
        {
            SpawnFromCandidates(missing);
            LogCount();
        }
        MoveAway(farCars, p, requireFar: true);
        MoveAway(stuckCars, p, requireFar: false);
    }

    /// <summary>Cars past the target leave once they are far; the slider can lower the count that way.</summary>
    private void DropSurplus(Vector3 p)
    {
        // Counts down because entries are removed on the way, and stops at the target: with 20
        // cars, a target of 12 and 3 far ones, 17 remain.
        for (int i = farCars.Count - 1; i >= 0 && Cars.Count > TargetCarCount; i--)
        {
            var car = farCars[i];
            // The list may be older than this round, so a car that has come back within 500 m is
            // spared.
            if (Vector3.DistanceSquared(car.Transform.Position, p) < FarDistance * FarDistance) continue;
            farCars.RemoveAt(i);
            Cars.Remove(car);
            car.Disable();
            car.Destroy();
            LogCount();
        }
    }

    private void MoveAway(List<EntityController> moving, Vector3 p, bool requireFar)
    {
        for (int i = moving.Count - 1; i >= 0 && candidates.Count > 0; i--)
        {
            var car = moving[i];
            // Measured before the move, since the log reports where the car was taken from.
            float distance = Vector3.Distance(car.Transform.Position, p);
            // The player may have come back since the car was found far: it stays where it is, seen.
            if (requireFar && distance < FarDistance)
            {
                moving.RemoveAt(i);
                continue;
            }
            var waypoint = candidates[TrafficRandom.Range(0, candidates.Count)];
            // A blocked waypoint is struck off for everyone, and this car waits for the next
            // round; each car gets one try per call.
            if (AnyCarNear(waypoint.GetTransform().Position, MoveClearance))
            {
                candidates.Remove(waypoint);
                continue;
            }
            // Covers both a car without a driver and a placement that failed; the car stays listed
            // and the waypoint stays free.
            if (DriverOf(car)?.PlaceOnWaypoint(waypoint) != true) continue;
            car.GetLogicComponent<SimpleCarExteriorLogicComponent>(searchChildren: true)?.PickNewSet();
            // The car has jumped, so its colliders have to follow before physics relies on them.
            PhysicsSystem.SyncColliders(car.SceneObject);
            moving.RemoveAt(i);
            string id = DriverOf(car)!.CarId;
            Log.Info(requireFar
                ? string.Format(CultureInfo.InvariantCulture, "Traffic car \"{0}\" recycled {1:0} m from the player", id, distance)
                : string.Format(CultureInfo.InvariantCulture, "Traffic car \"{0}\" was stuck; moved on from {1:0} m off the player", id, distance));
            // Also removes the chosen waypoint itself, at distance 0, so the next car can't be put
            // on top of this one.
            RemoveCandidatesNear(waypoint.GetTransform().Position);
        }
    }

    private bool IsStuckOutOfSight(EntityController car, Transform player)
    {
        if (DriverOf(car) is not { IsStuck: true }) return false;
        var offset = car.Transform.Position - player.Position;
        float distance = offset.Length();
        // Near cars are left alone even when stuck. This also keeps a zero offset away from
        // Normalize below.
        if (distance < StuckRecycleDistance) return false;
        // Seen when it lies within about 60 degrees of where the player looks.
        return Vector3.Dot(Vector3.Normalize(offset), player.Forward) < 0.5f;
    }

    private void SpawnFromCandidates(int count)
    {
        if (Entities is null) return;
        // Works in two passes: all cars are created first, then restored together, and then
        // placed. This list remembers each car's waypoint in between.
        placed.Clear();
        for (int n = 0; n < count && candidates.Count > 0; n++)
        {
            int pick = TrafficRandom.Range(0, candidates.Count);
            var waypoint = candidates[pick];
            candidates.RemoveAt(pick);
            // A failed creation still uses up its turn and waypoint, so fewer cars than asked may
            // result; the next round counts them as missing.
            if (CreateTrafficCar(waypoint) is { } car) placed.Add((car, waypoint));
            RemoveCandidatesNear(waypoint.GetTransform().Position);
        }
        Entities.RestorePendingEntities();
        foreach (var (car, waypoint) in placed)
        {
            // Follows the restore, so the driver's placement has the last word on the car's pose.
            DriverOf(car)?.PlaceOnWaypoint(waypoint);
            PhysicsSystem.SyncColliders(car.SceneObject);
            Cars.Add(car);
        }
        placed.Clear();
    }

    public EntityController? CreateTrafficCar(TrafficNavigationWaypoint waypoint)
    {
        string template = CarTemplates[TrafficRandom.Range(0, CarTemplates.Length)];
        // Needs Entities to be set; SpawnFromCandidates checks that before calling.
        var car = Entities!.CreateEntityByTemplateName(template, SceneObject, resetTransform: false);
        if (car is null) return null;
        var at = waypoint.GetTransform().Position;
        var links = waypoint.GetLinkedWaypoints();
        var ahead = links.Count > 0 ? links[0].GetTransform().Position - at : Vector3.UnitZ;
        // Yaw from the horizontal direction to the next waypoint: ahead (1, 0, 0) gives 90
        // degrees, and slope is ignored. Without a link the car faces +Z.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        car.Transform.SetPositionAndRotation(at + Vector3.UnitY * 2f, rotation);
        AddChild(car, DriverTemplates[TrafficRandom.Range(0, DriverTemplates.Length)]);
        AddChild(car, TrafficCarTemplates.PhysicsTemplate);
        if (car.SceneObject.GetComponent<SimpleCarSettingDataComponent>() is { ExteriorSetsCount: > 0 }) AddChild(car, SimpleCarExteriorLogicComponent.TemplateName);
        // The number rises with each car that has a driver and isn't reset on unload, so ids don't
        // repeat within this manager.
        if (DriverOf(car) is { } driver) driver.CarId = $"{template}@{++carsMade}";
        return car;
    }

    private void AddChild(EntityController car, string template)
    {
        // A child that can't be created is skipped, and the car goes on without it.
        if (Entities!.CreateEntityByTemplateName(template, null, resetTransform: true) is { } child) car.AddChildEntity(child, zeroLocalPose: true);
    }

    /// <summary>
    /// Searches the children because the driver is attached to the car as a child entity.
    /// </summary>
    public static SimpleTrafficCarAiLogicComponent? DriverOf(EntityController car) => car.GetLogicComponent<SimpleTrafficCarAiLogicComponent>(searchChildren: true);

    private bool AnyCarNear(Vector3 at, float radius)
    {
        foreach (var car in Cars)
            if (Vector3.DistanceSquared(car.Transform.Position, at) <= radius * radius) return true;
        return false;
    }

    private void RemoveCandidatesNear(Vector3 at)
    {
        // Counts down so that a removal doesn't skip the entry after it.
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (Vector3.DistanceSquared(candidates[i].GetTransform().Position, at) <= SpawnSpacing * SpawnSpacing) candidates.RemoveAt(i);
    }

    private void LogCount()
    {
        // Stays silent while the count is unchanged, so calls from every round don't fill the log.
        if (Cars.Count == lastLoggedCount) return;
        lastLoggedCount = Cars.Count;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Road traffic: {0} of {1} cars", Cars.Count, TargetCarCount));
    }

    /// <summary>
    /// Falls back to 0.5, which TargetFor turns into 12 cars, when a manager or the settings store
    /// is missing.
    /// </summary>
    private static float ReadDensity() =>
        GameManager.Instance?.DataManager?.GameResources?.SettingsStore?.Current.Gameplay.CarTrafficDensity ?? 0.5f;
}
