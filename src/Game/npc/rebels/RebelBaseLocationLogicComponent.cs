/*
 * Runs a base from three sides: location events, the entity's updates and the alarm speaker.
 * Activation checks the cooldown, may spawn a wave and then joins the updates, where an alert with
 * no live defender calls reinforcements; deactivation leaves them. The speaker calls EnableAlert
 * and DisableAlert, which pass the news to living NPCs as events. Waves and reinforcements share
 * SpawnOnRandomPoints, and the placer list in the data component is what gets counted, alerted and
 * dismissed. OnInit must come first because it sets data, and OnRestore before spawning because it
 * finds the entity registry and the waypoints.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Locations;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Scenarios;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>
/// A rebel base: while the player is near and its cooldown has passed it spawns a wave of placers on its free
/// "SpawnPoint"s; its alarm speaker raises the alert, which rouses every defender and, once none lives, calls
/// reinforcements to "ReinforcementPoint"s out of the player's sight. Its box is its NPCs' navigation area.
/// </summary>
public sealed class RebelBaseLocationLogicComponent : EntityLogicComponent, IEntityUpdatable, ILocalNavMeshArea
{
    public const string SpawnPoint = "SpawnPoint";
    public const string ReinforcementPoint = "ReinforcementPoint";
    public const string WalkableArea = NavAreas.WalkableName;
    public const float CheckInterval = 3f;
    public const int RandomPointTries = 10;
    public const float NavMeshSampleDistance = 1f;
    public const float HiddenPointHalfSize = 0.25f;
    public const string NoFreePointsMessage = "No free points for spawn enemies. Enemies can't spawn.";
    public const string NotEnoughPointsMessage = "Not enough points for spawn enemies";

    private RebelBaseLocationDataComponent data = null!;
    /// <summary>
    /// True while registered with the owner's updates, so joining or leaving twice does nothing.
    /// </summary>
    private bool updating;

    public RebelBaseLocationDataComponent Data => data;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    /// <summary>The camera whose view reinforcements keep out of; the main camera unless a test stands in.</summary>
    public Func<Camera?> ViewCamera { get; set; } = static () => Camera.Main;

    /// <summary>
    /// Only a preplaced owner is named by its unique id; otherwise the component's name serves.
    /// </summary>
    public string Id => Owner is { IsPreplaced: true } owner ? owner.UniqueId : Name;

    public bool IsAlertEnabled => data.IsAlertEnabled;

    public PhysicsBounds CurrentBounds => data.Bounds;

    public IReadOnlyList<RebelBaseZonePlacerLogicComponent> Placers => data.SpawnedPlacers;

    public SceneObject? SpawnRoot => data.CharactersSpawnRoot;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.NpcZone;
        data = Owner?.GetDataComponent<RebelBaseLocationDataComponent>() ?? SceneObject.AddComponent<RebelBaseLocationDataComponent>();
        // A mask with the one bit of the walkable area, used when sampling points: area index 3
        // would give 1 << 3 = 8.
        data.NavMeshAreaMask = 1 << (NavigationSystem.Mesh.Areas.GetAreaFromName(WalkableArea) % 32);
        data.NewWaveCheckTimer = CheckInterval;
    }

    public override void OnRestore()
    {
        // Keeps a manager assigned before the restore, then prefers the owner's own registry to
        // the current level's.
        Entities ??= Owner?.Registry ?? LevelEntitiesManager.Instance;
        Owner?.RegisterForSave();
        data.ScenariosLogic = Owner?.GetLogicComponent<LocationScenariosLogicComponent>();
        if (data.NavMeshSurface is { } surface)
        {
            // Copied once, so CurrentBounds does not follow a surface that moves later.
            data.Bounds = surface.WorldBounds;
            surface.Bake();
        }
        data.TerrainZone = GetComponent<TerrainLevelZone>();
        // The speaker reports through this link; without it the siren would sound but no defender
        // would be told.
        if (data.AlertSpeaker is { } speaker) speaker.Base = this;
        // If activation came before the restore, the wave is checked again now that the entities
        // and waypoints have been looked up.
        if (data.IsActivated) CheckWave();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LocationMainLogicComponent.ON_LOCATION_ACTIVATED)) Activate();
        else if (IsEvent(name, LocationMainLogicComponent.ON_LOCATION_DEACTIVATED)) Deactivate();
    }

    public override void OnDestroy() => LeaveUpdates();

    private void Activate()
    {
        data.Campfire?.SetLight(true);
        data.IsActivated = true;
        CheckWave();
        JoinUpdates();
    }

    private void Deactivate()
    {
        LeaveUpdates();
        // The data component saves this number, so the save records how many placers the base had
        // when it was left.
        data.MaxAvailableUnitsCount = data.SpawnedPlacers.Count;
        // Cleared before ForceStop, so the speaker finds the base's alert already off and does not
        // call DisableAlert: the siren stops, but the defenders get no AlertDisabled event.
        data.IsAlertEnabled = false;
        data.AlertSpeaker?.ForceStop();
        data.Campfire?.SetLight(false);
        data.IsActivated = false;
    }

    /// <summary>
    /// Despite the timer's name no wave is checked here, as CheckWave runs on activation and
    /// restore. At most one reinforcement check happens per interval.
    /// </summary>
    public void Update(float deltaTime)
    {
        data.NewWaveCheckTimer -= deltaTime;
        if (data.NewWaveCheckTimer > 0f) return;
        data.NewWaveCheckTimer = CheckInterval;
        if (data.IsAlertEnabled && CountLiveDefenders() == 0) CallReinforcements();
    }

    /// <summary>Once the cooldown has passed since the last wave: the old one goes and a new one is spawned.</summary>
    public void CheckWave()
    {
        var now = Clock.Current.UtcNow;
        // A clock set back gives a negative span, which counts as 0 minutes passed. With a
        // cooldown of 30, 29.9 minutes still keeps the old wave and 30 replaces it.
        double minutes = Math.Max(0d, (now - data.LastSpawnTime).TotalMinutes);
        if (data.LastSpawnTime != DateTime.MinValue && minutes < data.CooldownMinutes)
        {
            Log.Info($"Rebel base \"{Id}\": {data.SpawnedPlacers.Count} placers restored");
            return;
        }
        // Runs backwards so that a placer leaving the list during Dismiss does not shift those
        // still to be visited; Clear then drops the rest.
        for (int i = data.SpawnedPlacers.Count - 1; i >= 0; i--) data.SpawnedPlacers[i].Dismiss();
        data.SpawnedPlacers.Clear();
        data.MaxAvailableUnitsCount = data.DrawWaveSize();
        SpawnWave(data.MaxAvailableUnitsCount);
    }

    public int SpawnWave(int count)
    {
        if (!TryGetFreeWaypoints(SpawnPoint, out var points) || points is null)
        {
            Log.Error($"Rebel base \"{Id}\": {NoFreePointsMessage}");
            // LastSpawnTime is left as it was, so a later check is not held back by a wave that
            // never came.
            return 0;
        }
        bool tooFew = points.Count < count;
        // With 5 wanted and 3 points free, both the wave and the stored size become 3.
        if (tooFew) data.MaxAvailableUnitsCount = count = points.Count;
        int made = SpawnOnRandomPoints(points, count);
        if (tooFew) Log.Warning($"Rebel base \"{Id}\": {NotEnoughPointsMessage}");
        data.LastSpawnTime = Clock.Current.UtcNow;
        Log.Info($"Rebel base \"{Id}\": wave of {made} spawned");
        return made;
    }

    /// <summary>
    /// Uses up the caller's list: each drawn point is removed, so no two placers share one. A
    /// placer that cannot be made still spends its point and its turn, so the result may be below
    /// count.
    /// </summary>
    private int SpawnOnRandomPoints(List<NavigationWaypoint> points, int count)
    {
        int made = 0;
        for (int i = 0; i < count && points.Count > 0; i++)
        {
            int at = data.Random.Range(0, points.Count);
            if (SpawnPlacer(points[at]) is not null) made++;
            points.RemoveAt(at);
        }
        // Called once after the loop, when the new placers already have their kind, base and
        // position.
        Entities?.RestorePendingEntities();
        return made;
    }

    private RebelBaseZonePlacerLogicComponent? SpawnPlacer(NavigationWaypoint point)
    {
        var type = data.NpcTemplates[data.Random.Range(0, data.NpcTemplates.Length)];
        if (Entities?.CreateEntityByTemplateName(RebelBaseZonePlacerLogicComponent.TemplateName, data.CharactersSpawnRoot, resetTransform: true) is not { } entity) return null;
        if (entity.GetLogicComponent<RebelBaseZonePlacerLogicComponent>() is not { } placer) return null;
        placer.SetKind(type);
        placer.SetBase(this);
        // Set after creation, which was asked to reset the transform.
        entity.Transform.Position = point.Transform.Position;
        // No reparenting is needed, as the entity was created under the spawn root.
        AddPlacer(placer, reparent: false);
        return placer;
    }

    /// <summary>Defenders alive: an active placer's NPC alive, or a parked one whose snapshot has health left.</summary>
    public int CountLiveDefenders()
    {
        int alive = 0;
        foreach (var placer in data.SpawnedPlacers)
        {
            if (placer.IsNpcAlive()) alive++;
        }
        return alive;
    }

    public void EnableAlert()
    {
        data.IsAlertEnabled = true;
        // Each alert starts with a full allowance of reinforcement groups.
        data.ReinforcementGroupsThisAlert = 0;
        Log.Info($"Rebel base \"{Id}\": alert on");
        // May be null when no player target is active; the event is sent all the same.
        var player = PlayerTarget();
        foreach (var placer in data.SpawnedPlacers)
        {
            if (placer.GetLinkedNpc() is { } npc && npc.IsAlive()) npc.GetEntity()?.SendEvent(Humanoids.NpcHumanoidBehaviorLogicComponent.AlertEnabled, player);
        }
        // The start of an alert is less strict than Update: two survivors already bring a group at
        // once, while three must all fall before Update calls one.
        if (CountLiveDefenders() <= 2) CallReinforcements();
    }

    public void DisableAlert()
    {
        data.IsAlertEnabled = false;
        Log.Info($"Rebel base \"{Id}\": alert off");
        foreach (var placer in data.SpawnedPlacers)
        {
            if (placer.GetLinkedNpc() is { } npc && npc.IsAlive()) npc.GetEntity()?.SendEvent(Humanoids.NpcHumanoidBehaviorLogicComponent.AlertDisabled, null);
        }
    }

    /// <summary>Two or three more at reinforcement points out of sight; at most a base's number of groups per alert.</summary>
    public int CallReinforcements()
    {
        if (data.ReinforcementGroupsThisAlert >= data.MaxReinforcementGroupsPerAlert) return 0;
        // The upper bound is excluded, so this gives 2 or 3.
        int count = data.Random.Range(2, 4);
        if (!TryGetFreeWaypoints(ReinforcementPoint, out var points) || points is null) return 0;
        KeepOutOfView(points);
        // Too few hidden points means no partial group and no allowance spent, so Update can try
        // again at its next check.
        if (points.Count < count) return 0;
        data.ReinforcementGroupsThisAlert++;
        int made = SpawnOnRandomPoints(points, count);
        Log.Info($"Rebel base \"{Id}\": {made} reinforcements");
        return made;
    }

    private void KeepOutOfView(List<NavigationWaypoint> points)
    {
        var camera = ViewCamera();
        if (camera is { Enabled: true, SceneObject.ActiveInHierarchy: true })
        {
            var frustum = Frustum.Of(camera, camera.FarClip);
            // Tests a small box around the point, so one just outside the edge of the view goes
            // too. Only the frustum counts: a point behind a wall but within it is also dropped.
            points.RemoveAll(point => frustum.Touches(new Bounds(point.Transform.Position, new Vector3(HiddenPointHalfSize))));
            return;
        }
        // Without a usable camera, the player's facing stands in for the view; with no player
        // either, all points stay.
        if (PlayerTarget()?.GetTransform() is not { } player) return;
        // Keeps only points behind the player: facing (0, 0, 1), a point 5 ahead gives 5 and is
        // dropped, one 5 behind gives -5 and stays. Exactly sideways gives 0 and is dropped.
        points.RemoveAll(point => Vector3.Dot(point.Transform.Position - player.Position, player.Forward) >= 0f);
    }

    public void NotifyAlliesAboutAggressor(IReusableNpc caller, ITarget aggressor)
    {
        foreach (var placer in data.SpawnedPlacers)
        {
            // The caller is skipped because it is the one spreading the news.
            if (placer.GetLinkedNpc() is not { } npc || ReferenceEquals(npc, caller) || !npc.IsAlive()) continue;
            npc.GetEntity()?.SendEvent(Humanoids.NpcHumanoidBehaviorLogicComponent.AlliesNotify, aggressor);
        }
    }

    public NavigationWaypoint? GetWaypoint(string id) => data.ScenariosLogic?.GetFirstWaypoint(id);

    public NavigationWaypoint? GetScenarioWaypoint(bool onlyFree, params string[] ids) => data.ScenariosLogic?.GetRandomWaypoint(onlyFree, ids);

    public bool TryGetFreeWaypoints(string id, out List<NavigationWaypoint>? waypoints)
    {
        waypoints = null;
        // Without a scenarios component the answer is false and the list stays null.
        return data.ScenariosLogic?.TryGetFreeWaypoints(id, true, out waypoints) ?? false;
    }

    public AlertSpeakerLogicComponent? GetAlertSpeaker() => data.AlertSpeaker;

    public LocationScenariosManager? GetScenariosManager() => data.ScenariosLogic?.GetScenarioManager();

    public void AddPlacer(RebelBaseZonePlacerLogicComponent placer, bool reparent)
    {
        // A placer listed twice would be counted and alerted twice.
        if (!data.SpawnedPlacers.Contains(placer)) data.SpawnedPlacers.Add(placer);
        placer.SetBase(this);
        if (reparent && data.CharactersSpawnRoot is { } root) placer.Transform.SetParent(root.Transform, keepWorldPose: true);
    }

    /// <summary>
    /// Changes the placer list, so it must not be called from inside a foreach over that list.
    /// </summary>
    public void RemovePlacer(RebelBaseZonePlacerLogicComponent placer)
    {
        // A placer that already belongs to another base keeps that link.
        if (ReferenceEquals(placer.GetBase(), this)) placer.SetBase(null);
        data.SpawnedPlacers.Remove(placer);
    }

    /// <summary>A random point of the base's ground on its surface; false after ten misses.</summary>
    public bool TryGetRandomPoint(out Vector3 point)
    {
        // Without a terrain zone this fails at once. The zero vector given on failure is not a
        // usable point, so callers must check the result.
        if (data.TerrainZone is { } zone)
        {
            for (int i = 0; i < RandomPointTries; i++)
            {
                if (!NavigationSystem.Mesh.SamplePosition(zone.GetRandomPoint(), NavMeshSampleDistance, data.NavMeshAreaMask, out var hit)) continue;
                point = hit.Position;
                return true;
            }
        }
        point = Vector3.Zero;
        return false;
    }

    public void AddUser(object user)
    {
    }

    public void RemoveUser(object user)
    {
    }

    /// <summary>The player's target among the active ones, or none.</summary>
    public static ITarget? PlayerTarget()
    {
        foreach (var target in ActiveTargetsManager.ActiveTargets)
        {
            if (TargetTypes.Contains(target.GetTargetType(), TargetType.Player)) return target;
        }
        return null;
    }

    private void JoinUpdates()
    {
        if (updating || Owner is null) return;
        updating = true;
        Owner.AddUpdatable(this);
    }

    private void LeaveUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }
}
