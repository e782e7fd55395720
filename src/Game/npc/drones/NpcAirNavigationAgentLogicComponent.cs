/*
 * Turns a drone's move target into aim points for NpcAirCharacterControllerLogicComponent, which
 * does the flying. OnInit must run first, because the other methods use the data component it
 * finds or adds; SetEnabled(true) then joins the owner's updates and the step queue. Each Update
 * runs UpdateChase, which either heads for the target through ChaseDirectly or, for an unseen
 * player with a path at hand, goes corner by corner through FollowPath. Targets, timers and path
 * live in the data component, and the methods pass their results to one another through it.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Sensors;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// Decides where a drone should be: a point, a hovering spot above a chased target, or the corners of a
/// navigation-mesh path lifted into the air while the chased player is out of sight. It never reports arrival;
/// its callers ask <see cref="IsTargetReached"/>.
/// </summary>
public sealed class NpcAirNavigationAgentLogicComponent : EntityLogicComponent, INpcNavigationAgent, IEntityUpdatable, IFixedUpdatable
{
    public const string FLY_AROUND_POSITION_CHANGED_MESSAGE_NAME = "fly_around_position_changed";
    public const float DirectChaseHeight = 3f;
    public const float DirectChaseRadius = 5f;
    public const float DirectStoppingDistance = 2f;
    public const float PathStoppingDistance = 1f;
    public const float VisibilityCheckSeconds = 1f;
    public const float RepathSeconds = 3f;
    public const float PathSampleDistance = 3f;
    public const float GroundBelowTarget = 3f;
    public const float GroundRayLength = 1000f;

    private NpcAirNavigationAgentDataComponent data = null!;
    /// <summary>
    /// True while the agent is in the owner's update list, so that repeated SetEnabled calls
    /// neither add nor remove it twice.
    /// </summary>
    private bool updating;
    private readonly Vector3[] cornerBuffer = new Vector3[64];

    public NpcAirNavigationAgentDataComponent Data => data;

    /// <summary>The level's physics-step queue; the current level's unless a test stands in.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public override void OnInit()
    {
        // With no owner, or an owner without this data, a new component is added to the agent's
        // own scene object, so data is set from here on.
        data = Owner?.GetDataComponent<NpcAirNavigationAgentDataComponent>() ?? SceneObject.AddComponent<NpcAirNavigationAgentDataComponent>();
        data.CollidersData = Owner?.GetDataComponent<NpcAirDroneCollidersDataComponent>();
        data.FlyCollider = Owner?.SceneObject.GetComponent<SphereCollider>();
        data.NpcAirCharacter = Owner?.GetLogicComponent<NpcAirCharacterControllerLogicComponent>();
        data.NpcSensors = Owner?.GetLogicComponent<NpcSensorsLogicComponent>();
        data.UseFixedUpdateToApplyMoving = true;
        data.NavMeshPath = new NavMeshPath();
        // Starts full: at the default setting the first 3 s of hovering over a grounded target
        // pass with a zero offset, straight above it.
        data.ChangeChasePosTimer = data.ChangeChasePosTime;
    }

    public override void OnRestore() => SetEnabled(true);

    /// <summary>
    /// Leaves the owner's updates, the step queue and the navigation area, which would otherwise
    /// keep a reference to a destroyed agent.
    /// </summary>
    public override void OnDestroy()
    {
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
        StepQueue()?.Remove(this);
        data.NavMeshBox?.RemoveUser(this);
    }

    public void SetBehaviour(NpcAirDroneBehaviorLogicComponent behaviour) => data.NpcAirDroneBehavior = behaviour;

    public float GetCurrentVelocity() => data.CurrentVelocity;

    public void SetCurrentVelocity(float velocity) => data.CurrentVelocity = velocity;

    public float GetSpeed() => data.CurrentVelocity;

    public void SetSpeed(float speed)
    {
    }

    public void Move(float dt)
    {
    }

    /// <summary>
    /// Switches between flier and wreck. Enabled means fly collider on, dead collider off, no
    /// gravity and a running controller; disabled turns each of these round. A new step added to
    /// one branch needs its opposite in the other.
    /// </summary>
    public void SetEnabled(bool enabled)
    {
        if (enabled)
        {
            if (data.FlyCollider is { } fly) fly.Enabled = true;
            data.CollidersData?.DeadCollider?.SetActive(false);
            SetGravity(false);
            data.NpcAirCharacter?.Enable();
            if (!updating && Owner is not null)
            {
                updating = true;
                Owner.AddUpdatable(this);
            }
            StepQueue()?.Add(this);
        }
        else
        {
            data.NpcAirCharacter?.Disable();
            if (updating)
            {
                updating = false;
                Owner?.RemoveUpdatable(this);
            }
            StepQueue()?.Remove(this);
            if (data.FlyCollider is { } fly) fly.Enabled = false;
            data.CollidersData?.DeadCollider?.SetActive(true);
            // Nothing holds the wreck up any more.
            SetGravity(true);
        }
        data.IsEnabled = enabled;
    }

    public void SetMoveTarget(Transform? target)
    {
        // Setting the same target again changes nothing, so the ground test below runs once per
        // new target and its answer holds for the whole chase.
        if (ReferenceEquals(target, data.MoveTarget)) return;
        data.MoveTarget = target;
        if (target is null)
        {
            data.CurrentTargetIsPlayer = false;
            // The drone's own position becomes the aim, which replaces the last chase point;
            // without this the controller would keep that old aim.
            MoveTo(Transform.Position);
            return;
        }
        // A target 2 m above an obstacle counts as grounded, one 5 m above does not, and neither
        // does one with nothing under it within the ray's length. ChaseDirectly hovers above
        // grounded targets and flies straight at the others.
        data.TargetWasOnGroundWhenWasDetected = PhysicsSystem.World.Raycast(target.Position, -Vector3.UnitY, GroundRayLength, out var hit, PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore)
            && hit.Distance <= GroundBelowTarget;
    }

    public void SetLookTarget(Transform? target) => data.LookTarget = target;

    public void MoveTo(Vector3 position, bool flag = false, Vector3? lookPosition = null) => data.NpcAirCharacter?.SetTarget(position, lookPosition, false);

    public void MoveToTarget(Transform target)
    {
        SetMoveTarget(target);
        data.LookTarget = target;
    }

    public void Stop(bool reached) => SetMoveTarget(null);

    public void SetMoveState(NpcNavigationMoveState state) => data.MoveState = state;

    public NpcNavigationMoveState GetMoveState() => data.MoveState;

    public void SetNavMeshArea(ILocalNavMeshArea? area, string areaName)
    {
        // The old area loses this user before the new one gains it; a null area leaves the agent
        // registered nowhere.
        data.NavMeshBox?.RemoveUser(this);
        data.NavMeshBox = area;
        data.NavMeshLayer = areaName;
        data.NavMeshAreaMask = AreaMask(areaName);
        // The runtime-baked area's name marks the target as the player. SetMoveTarget(null) clears
        // the mark and a new target doesn't bring it back, so the area has to be set again after
        // that.
        data.CurrentTargetIsPlayer = string.Equals(areaName, NavAreas.RuntimeBakeName, StringComparison.Ordinal);
        area?.AddUser(this);
    }

    public void SetStopDistance(float distance)
    {
        data.StopDistance = distance;
        data.StopDistanceSqr = distance * distance;
    }

    public bool IsTargetReached() => data.NpcAirCharacter?.IsTargetReached() ?? false;

    public ColliderComponent? GetFlyCollider() => data.FlyCollider;

    public float GetChaseHeight() => data.ChaseHeight;

    /// <summary>
    /// Gives 0 when there is no target as well as when the drone is on top of it, so 0 alone
    /// doesn't prove arrival.
    /// </summary>
    public float GetDistanceToTarget() => data.MoveTarget is { } target ? Vector3.Distance(Transform.Position, target.Position) : 0f;

    public bool IsInsideNavMeshArea() => data.NavMeshBox is { } box && box.CurrentBounds.Contains(Transform.Position);

    /// <summary>
    /// On a miss the result is the unchanged point, so callers must go by the returned bool.
    /// </summary>
    public bool SampleOnNavMesh(Vector3 point, out Vector3 result, float maxDistance, int areaMask)
    {
        if (NavigationSystem.Mesh.SamplePosition(point, maxDistance, areaMask, out var hit))
        {
            result = hit.Position;
            return true;
        }
        result = point;
        return false;
    }

    // The controller takes its own per-frame turn (it joined the updates when enabled).
    public void Update(float deltaTime) => UpdateChase(deltaTime);

    // Flight forces belong to the controller; the agent's own step has nothing to do.
    public void OnFixedStep(float fixedDeltaTime)
    {
    }

    /// <summary>
    /// Picks the way to chase for this frame. A target not marked as the player is chased directly.
    /// For the player, sight is tested once a second; while unseen, a path is worked out every 3 s
    /// and followed, and direct chase fills in as long as there is none.
    /// </summary>
    public void UpdateChase(float dt)
    {
        var controller = data.NpcAirCharacter;
        if (data.MoveTarget is null)
        {
            if (controller is not null) controller.Data.FlyAroundWhenTargetReached = true;
            return;
        }
        if (data.CurrentTargetIsPlayer)
        {
            AdaptChaseToPlayer();
            data.CheckPlayerVisibilityTime -= dt;
            if (data.CheckPlayerVisibilityTime <= 0f)
            {
                data.CheckPlayerVisibilityTime = VisibilityCheckSeconds;
                // Sight is judged by whether the behaviour has an attack target at all, not by
                // comparing that target with MoveTarget.
                data.IsTargetVisible = data.NpcAirDroneBehavior?.GetFirstAttackTarget() is not null;
            }
            if (data.IsTargetVisible)
            {
                // Kept at zero while the target is seen, so the first frame after losing it asks
                // for a path at once instead of waiting out the 3 s.
                data.UpdatePathTimer = 0f;
            }
            else
            {
                data.UpdatePathTimer -= dt;
                if (data.UpdatePathTimer <= 0f)
                {
                    data.UpdatePathTimer = RepathSeconds;
                    // The timer has already restarted, so a drone outside its area waits another 3
                    // s before it tries again.
                    if (IsInsideNavMeshArea()) RecomputePath();
                }
                if (data.Path.Length > 0)
                {
                    FollowPath();
                    return;
                }
            }
        }
        ChaseDirectly(dt);
    }

    /// <summary>High and wide around a free player, low and close around a builder or when boxed in.</summary>
    public void AdaptChaseToPlayer()
    {
        var controller = data.NpcAirCharacter;
        var sensors = data.NpcSensors?.GetSensors();
        var first = sensors is { Length: > 0 } ? sensors[0] : null;
        if (!data.IsPlayerOnConstructionPlot && !(controller?.HasSeveralActiveSensors() ?? false))
        {
            data.ChaseHeight = 5f;
            data.ChaseRadius = 10f;
            controller?.SetMaxSensorsForce(40);
            first?.LengthRange.Set(10f, 20f);
            return;
        }
        data.ChaseHeight = 1f;
        data.ChaseRadius = 2f;
        // A drone at height 4 chasing a target at 6 is 2 m too low and gets a sensor force of 7;
        // level with the target or above it, it gets 20. With no target it counts as not lower.
        bool notLower = data.MoveTarget is null || Transform.Position.Y - data.MoveTarget.Position.Y >= 0f;
        controller?.SetMaxSensorsForce(notLower ? 20 : 7);
        first?.LengthRange.Set(2f, 10f);
    }

    public void ChaseDirectly(float dt)
    {
        if (data.MoveTarget is not { } target) return;
        // Replaces what AdaptChaseToPlayer set earlier in the same update; its height and radius
        // don't reach the direct chase.
        data.ChaseHeight = DirectChaseHeight;
        data.ChaseRadius = DirectChaseRadius;
        if (data.NpcAirCharacter is { } controller)
        {
            controller.Data.FlyAroundWhenTargetReached = true;
            controller.Data.StoppingDistance = DirectStoppingDistance;
        }
        var aim = target.Position;
        if (data.TargetWasOnGroundWhenWasDetected)
        {
            data.ChangeChasePosTimer -= dt;
            if (data.ChangeChasePosTimer <= 0f)
            {
                data.ChangeChasePosTimer = GameRandom.Range(3f, 5f);
                float angle = GameRandom.Range(0f, MathF.PI * 2f);
                data.RandomChasePosition = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * data.ChaseRadius;
                SendEvent(FLY_AROUND_POSITION_CHANGED_MESSAGE_NAME, null);
            }
            // The offset is added to the target's present position, so the hovering point moves
            // along with it. With the target at (10, 0, 10), angle 0, radius 5 and height 3, the
            // aim is (15, 3, 10).
            aim = target.Position + Vector3.UnitY * data.ChaseHeight + data.RandomChasePosition;
        }
        data.NpcAirCharacter?.SetTarget(aim, target.Position, data.TargetWasOnGroundWhenWasDetected);
    }

    /// <summary>
    /// Needs a non-empty Path, which UpdateChase checks beforehand; an empty one would make the
    /// index below throw.
    /// </summary>
    public void FollowPath()
    {
        if (data.NpcAirCharacter is { } controller)
        {
            controller.Data.FlyAroundWhenTargetReached = false;
            controller.Data.StoppingDistance = PathStoppingDistance;
        }
        var aim = data.Path[data.PathPointer];
        MoveTo(aim, false, aim);
        // Stops at the last corner: with 4 corners the pointer goes 0, 1, 2, 3 and stays at 3
        // until a new path resets it.
        if (IsTargetReached()) data.PathPointer = Math.Min(data.PathPointer + 1, data.Path.Length - 1);
    }

    /// <summary>
    /// Any early return leaves the former path and pointer in place, so the drone goes on along the
    /// old corners. Both ends must find the mesh within 3 m, and the drone's end is measured from
    /// where it flies.
    /// </summary>
    public void RecomputePath()
    {
        if (data.MoveTarget is not { } target || data.NavMeshPath is not { } path) return;
        int mask = AreaMask(data.NavMeshLayer);
        if (!SampleOnNavMesh(Transform.Position, out var from, PathSampleDistance, mask)) return;
        if (!SampleOnNavMesh(target.Position, out var to, PathSampleDistance, mask)) return;
        if (!NavigationSystem.Mesh.CalculatePath(from, to, mask, path) || path.Corners.Count == 0) return;
        int count = path.GetCorners(cornerBuffer);
        // The last path's array is kept when the new one has as many corners.
        var lifted = data.Path.Length == count ? data.Path : new Vector3[count];
        // The height is the one AdaptChaseToPlayer chose in this update, 5 or 1: a corner at (4,
        // 0, 7) becomes (4, 5, 7) in open chase.
        for (int i = 0; i < count; i++) lifted[i] = cornerBuffer[i] + Vector3.UnitY * data.ChaseHeight;
        data.Path = lifted;
        data.PathPointer = 0;
    }

    /// <summary>
    /// The remainder keeps the shift within an int's 32 bits: area 3 gives 8, and area 35 would
    /// give 8 too.
    /// </summary>
    private static int AreaMask(string areaName) => 1 << (NavigationSystem.Mesh.Areas.GetAreaFromName(areaName) % 32);

    private void SetGravity(bool on)
    {
        if (Owner?.SceneObject.GetComponent<RigidBodyComponent>() is { } body) body.UseGravity = on;
    }

    /// <summary>
    /// Looked up afresh on each call, so Queue should be set before enabling; otherwise Remove may
    /// go to a different queue from the one Add used. May be null when no level is loaded.
    /// </summary>
    private FixedUpdateQueue? StepQueue() => Queue ?? LevelManager.Instance?.FixedUpdateQueue;
}
