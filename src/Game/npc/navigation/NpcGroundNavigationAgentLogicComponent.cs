/*
 * Drives an NPC's walk from one step method: Update calls Move, which turns toward a look target
 * if one is set, and otherwise advances the move in progress. A move step reads the mover's speed,
 * checks progress when its timer runs out, takes a direction from the planner or straight from the
 * goal, turns the body, clears the step of loose bodies and hands it to the capsule mover. MoveTo
 * and MoveToTarget start a move; Stop ends it, and SetMoveState announces the end. Goal, speed,
 * planner and mover live in the data component, which OnInit must set before other calls.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Core;

namespace Coastborne.Game.Npc.Navigation;

/// <summary>
/// Walks an NPC: a navigation-mesh agent plans and gives the way, the capsule mover moves the body with collisions
/// and a constant fall; off the mesh the NPC walks straight at its goal. Progress is checked every 0.1 s and a move
/// that faces its way but does not advance ends as not reached.
/// </summary>
public sealed class NpcGroundNavigationAgentLogicComponent : EntityLogicComponent, INpcNavigationAgent, IEntityUpdatable
{
    public const float ProgressInterval = 0.1f;
    /// <summary>A fresh move has this long to start walking before the stuck rule may judge it.</summary>
    public const float FreshMoveGrace = 0.5f;
    public const float FallSpeed = 9.8f;
    public const float DestinationSampleDistance = 5f;
    public const float OwnPositionSampleDistance = 3f;
    /// <summary>
    /// In degrees, and used twice: below it the body counts as facing its way for the stuck rule,
    /// and from it upward a body near its goal turns without walking.
    /// </summary>
    public const float StuckAngle = 5f;
    /// <summary>
    /// Compared with the squared horizontal speed, so 0.1 means about 0.32 units per second.
    /// </summary>
    public const float StuckSqrSpeed = 0.1f;
    /// <summary>
    /// Squared as well: 4 means within 2 units of the goal.
    /// </summary>
    public const float TurnInPlaceSqrDistance = 4f;
    /// <summary>The gap the body keeps from a loose body (the player's) it walks or turns toward.</summary>
    public const float ClearanceMargin = 0.05f;
    /// <summary>The wider gap the capsule keeps: a kinematic capsule moved up to a body nudges it from a little way off.</summary>
    public const float CapsuleClearance = 0.25f;
    /// <summary>Turns tried, in degrees, to step round a loose body ahead before the NPC stops.</summary>
    private static readonly float[] StepRoundDegrees = [45f, 90f];
    /// <summary>
    /// Counts only blocked time; a clear step or a move begun from standing sets it back to zero.
    /// </summary>
    public const float MaxStepRoundSeconds = 4f;
    /// <summary>
    /// One scratch buffer shared by all agents, with room for 32 hits; AnyLoose must read and empty
    /// it before the next query fills it.
    /// </summary>
    private static readonly Collider[] nearby = new Collider[32];

    private NpcGroundNavigationAgentDataComponent data = null!;
    /// <summary>
    /// Seconds left in which the stuck rule may not end the move; set when a move starts from
    /// standing, not when its goal changes on the way.
    /// </summary>
    private float graceLeft;
    /// <summary>
    /// Zero when not going round anything, else 1 or -1, the sign of the turn about the up axis.
    /// </summary>
    private int stepRoundSide;
    private float stepRoundSeconds;

    public NpcGroundNavigationAgentDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcGroundNavigationAgentDataComponent>() ?? SceneObject.AddComponent<NpcGroundNavigationAgentDataComponent>();
        data.NpcLogic = Owner?.GetLogicComponent<NpcLogicComponent>();
        data.CharacterController = SceneObject.GetComponent<CharacterCapsuleMover>();
        // The planner only gives a direction: the mover carries the body, and its place is written
        // back to the planner. An existing planner is kept if this runs again.
        data.NavMeshAgent ??= new NavMeshAgent(NavigationSystem.Mesh, Transform.Position)
        {
            StoppingDistance = 0f,
            Speed = 1f,
            UpdatePosition = false,
            AutoBraking = false,
        };
        data.UseFixedUpdateToApplyMoving = false;
        SetNavMeshAgentActive(false);
    }

    public override void OnDestroy()
    {
        // Leaves the area first, since this also writes the mask to the planner, which must not be
        // disposed yet.
        SetNavMeshArea(null, string.Empty);
        data.NavMeshAgent?.Dispose();
        data.NavMeshAgent = null;
    }

    public float GetCurrentVelocity() => data.CurrentVelocity;

    public void SetCurrentVelocity(float velocity) => data.CurrentVelocity = velocity;

    public void SetEnabled(bool enabled)
    {
        // A repeated call does nothing, so the entity's update list gets one add for each remove.
        if (enabled == data.IsEnabled) return;
        if (enabled)
        {
            Owner?.AddUpdatable(this);
            SetColliderEnabled(true);
            SetNavMeshAgentActive(true);
            Stop(true);
        }
        else
        {
            Owner?.RemoveUpdatable(this);
            // Cutting a move short here announces it as reached, because the state goes from InWay
            // to TargetReached.
            Stop(true);
            SetColliderEnabled(false);
        }
        data.IsEnabled = enabled;
    }

    /// <summary>
    /// While a move is on, this target's position replaces the goal at each step; Stop clears it.
    /// </summary>
    public void SetMoveTarget(Transform? target) => data.MoveTarget = target;

    public void SetLookTarget(Transform? target) => data.LookTarget = target;

    public void MoveTo(Vector3 position, bool flag = false, Vector3? lookPosition = null)
    {
        data.SqrDistanceToMoveTarget = Vector3.DistanceSquared(Transform.Position, position);
        // The distance includes height. Arriving this way sends an event only if the state
        // changes, so a call made at the goal after a reached move stays silent.
        if (data.SqrDistanceToMoveTarget <= data.StopDistanceSqr)
        {
            Stop(true);
            return;
        }
        data.LookTarget = null;
        // Every move from standing gets a fresh progress check and time to speed up before the stuck rule.
        if (data.TargetPosition != position || data.MoveState != NpcNavigationMoveState.InWay)
        {
            // Repeating the same goal on the way skips this, so a caller may repeat it each frame
            // without putting off the progress check. A new goal on the way restarts the timer but
            // not the grace.
            data.TargetPosition = position;
            data.UpdateTimer = ProgressInterval;
            if (data.MoveState != NpcNavigationMoveState.InWay)
            {
                graceLeft = FreshMoveGrace;
                stepRoundSide = 0;
                stepRoundSeconds = 0f;
            }
        }
        RequestPath(position);
        SetMoveState(NpcNavigationMoveState.InWay);
    }

    public void MoveToTarget(Transform target)
    {
        // The move already follows this target, as Move reads its position at each step, so there
        // is nothing to restart.
        if (data.MoveState == NpcNavigationMoveState.InWay && ReferenceEquals(data.MoveTarget, target)) return;
        // Set before MoveTo, which may find the goal already in range and call Stop; that then
        // clears the target again.
        data.MoveTarget = target;
        MoveTo(target.Position);
    }

    public void Stop(bool reached)
    {
        // The end event is sent from here, before the move target is cleared and the planner
        // turned off.
        SetMoveState(reached ? NpcNavigationMoveState.TargetReached : NpcNavigationMoveState.TargetNotReached);
        data.MoveTarget = null;
        data.CharacterController?.Move(Vector3.Zero, 0f);
        SetNavMeshAgentActive(false);
    }

    public void Update(float deltaTime)
    {
        if (!data.UseFixedUpdateToApplyMoving) Move(deltaTime);
    }

    public void Move(float dt)
    {
        // A look target takes the whole step: the body turns and neither walks nor falls until the
        // target is cleared, which MoveTo does.
        if (data.LookTarget is { } look)
        {
            TurnTowards(look.Position, dt);
            return;
        }
        if (data.MoveState != NpcNavigationMoveState.InWay) return;
        var mover = data.CharacterController;
        var velocity = mover?.Velocity ?? Vector3.Zero;
        // Height is left out so that falling does not pass for progress. Without a mover the speed
        // is zero, and the stuck rule ends the move.
        data.CurrentVelocity = velocity.X * velocity.X + velocity.Z * velocity.Z;
        // The straight way uses the new position at once; the planner hears of it at the next
        // progress check.
        if (data.MoveTarget is { } followed) data.TargetPosition = followed.Position;
        if (graceLeft > 0f) graceLeft -= dt;
        data.UpdateTimer -= dt;
        if (data.UpdateTimer <= 0f)
        {
            data.UpdateTimer = ProgressInterval;
            // True means Stop has already run, so the body must not be moved any further in this
            // step.
            if (CheckProgress()) return;
        }
        var direction = WantedDirection(dt);
        bool falling = mover is { IsGrounded: false } && !IsInWater();
        if (direction != Vector3.Zero)
        {
            var to = Turn(direction, dt);
            data.AngleToTarget = AngleDegrees(direction, to);
            // Close to the goal a body facing elsewhere would circle it, so it turns on the spot
            // first. At 1.5 units (2.25 squared) and 30 degrees off it stands and turns; at 3
            // units (9 squared) it walks while turning.
            var step = data.AngleToTarget >= StuckAngle && data.SqrDistanceToMoveTarget < TurnInPlaceSqrDistance ? Vector3.Zero : to * data.CurrentSpeed;
            // The fall is added afterwards, so a body held back by another still comes down, and
            // the step aside is worked out on the level.
            step = KeepClear(step, dt);
            if (falling) step.Y = -FallSpeed;
            mover?.Move(step * dt, dt);
        }
        else if (falling)
        {
            mover?.Move(new Vector3(0f, -FallSpeed * dt, 0f), dt);
        }
        // Collisions may have stopped or shifted the body, so the planner is put where it really
        // ended up.
        if (data.UseNavMeshNow && data.NavMeshAgent is { } planner) planner.Position = Transform.Position;
    }

    public void SetSpeed(float speed)
    {
        data.CurrentSpeed = speed;
        // The turn rate grows with speed between limits: speed 1 or less gives 36 degrees a
        // second, 5 gives 180, and 10 or more gives 360.
        data.MaxRotateRadians = Math.Clamp(speed, 1f, 10f) / 5f * MathF.PI;
    }

    public float GetSpeed() => data.CurrentSpeed;

    public void SetMoveState(NpcNavigationMoveState state)
    {
        // Setting the same state again sends nothing, so listeners hear of each end once; entering
        // InWay is silent too.
        if (state == data.MoveState) return;
        data.MoveState = state;
        if (state != NpcNavigationMoveState.InWay) SendEvent(INpcNavigationAgent.NPC_TARGET_REACHED_MESSAGE_NAME, Boxed(state));
    }

    public NpcNavigationMoveState GetMoveState() => data.MoveState;

    public void SetNavMeshArea(ILocalNavMeshArea? area, string areaName)
    {
        // The old area loses this user before the new one gains it, which keeps the count right
        // even when both are the same area.
        data.NavMeshBox?.RemoveUser(this);
        data.NavMeshBox = area;
        data.NavMeshLayer = areaName;
        data.NavMeshAreaMask = NavigationSystem.Mesh.Areas.MaskOf(areaName);
        if (data.NavMeshAgent is { } planner) planner.AreaMask = data.NavMeshAreaMask;
        if (area is null) return;
        // Read before AddUser, so that the log line appears only for the agent whose joining made
        // the builder active.
        bool wasBuilding = area is LocalNavMeshBuilder { IsActive: true };
        area.AddUser(this);
        if (area is LocalNavMeshBuilder { IsActive: true } && !wasBuilding)
            Log.Info($"Navigation: first agent on the local mesh: {data.NpcLogic?.Describe() ?? Owner?.Name}");
    }

    public void SetStopDistance(float distance)
    {
        data.StopDistance = distance;
        data.StopDistanceSqr = distance * distance;
    }

    public void SetColliderEnabled(bool enabled)
    {
        if (data.CharacterController is { } mover) mover.ColliderEnabled = enabled;
    }

    /// <summary>Turns toward a point; true once the angle left is under 0.1°.</summary>
    public bool TurnTowards(Vector3 point, float dt)
    {
        var direction = point - Transform.Position;
        // Only the heading counts: a point straight above or below leaves no direction, keeps the
        // facing and reports the turn as done.
        direction.Y = 0f;
        var to = Turn(direction, dt);
        data.AngleToTarget = direction == Vector3.Zero ? 0f : AngleDegrees(direction, to);
        return data.AngleToTarget < 0.1f;
    }

    public bool IsInsideNavMeshArea() => data.NavMeshBox is { } box && box.CurrentBounds.Contains(Transform.Position);

    public bool SampleOnNavMesh(Vector3 point, out Vector3 result, float maxDistance) => SampleOnNavMesh(point, out result, maxDistance, data.NavMeshAreaMask);

    public bool SampleOnNavMesh(Vector3 point, out Vector3 result, float maxDistance, int areaMask)
    {
        if (NavigationSystem.Mesh.SamplePosition(point, maxDistance, areaMask, out var hit))
        {
            result = hit.Position;
            return true;
        }
        // On failure the result is the point as given, so callers must look at the returned flag
        // to know whether it lies on the mesh.
        result = point;
        return false;
    }

    public bool RaycastOnNavMesh(Vector3 from, Vector3 to, out NavMeshHit hit) => NavigationSystem.Mesh.Raycast(from, to, data.NavMeshAreaMask, out hit);

    /// <summary>
    /// An exact comparison: it holds only when SetSpeed was given the template's own run speed.
    /// </summary>
    public bool IsRunning() => data.NpcLogic?.Template is { } template && data.CurrentSpeed == template.SpeedRun;

    public float GetSqrDistanceToMoveTarget() => data.SqrDistanceToMoveTarget;

    private void SetNavMeshAgentActive(bool on)
    {
        if (data.NavMeshAgent is { } planner && planner.Enabled != on)
        {
            planner.Enabled = on;
            // Dropping the path makes the next request plan anew, even for the same goal.
            if (!on) planner.ResetPath();
        }
        data.UseNavMeshNow = on;
    }

    private void RequestPath(Vector3 destination)
    {
        // With no area, a body outside it or no mesh within 5 units of the goal, the NPC walks
        // straight at the goal instead.
        if (data.NavMeshBox is null || !IsInsideNavMeshArea() || !SampleOnNavMesh(destination, out var onMesh, DestinationSampleDistance))
        {
            SetNavMeshAgentActive(false);
            return;
        }
        if (!TryActivateNavMeshAgent()) return;
        var planner = data.NavMeshAgent!;
        // The progress check asks ten times a second, so an unchanged goal keeps the path it has.
        if (onMesh == data.CurrentTargetOnNavMesh && planner.HasPath) return;
        planner.Position = Transform.Position;
        if (!planner.IsOnNavMesh)
        {
            SetNavMeshAgentActive(false);
            return;
        }
        data.CurrentTargetOnNavMesh = onMesh;
        planner.SetDestination(onMesh);
    }

    private bool TryActivateNavMeshAgent()
    {
        if (data.NavMeshAgent is not { } planner) return false;
        if (planner.Enabled)
        {
            data.UseNavMeshNow = true;
            return true;
        }
        if (!SampleOnNavMesh(Transform.Position, out var own, OwnPositionSampleDistance)) return false;
        var position = Transform.Position;
        float dx = own.X - position.X, dz = own.Z - position.Z;
        // The planner starts only if the mesh lies right under or over the body: 0.02 units aside
        // (0.0004 squared) is accepted, 0.05 (0.0025) is not. Height is limited only by the
        // sampling distance.
        if (dx * dx + dz * dz >= 0.001f) return false;
        planner.Position = position;
        SetNavMeshAgentActive(true);
        return true;
    }

    private bool CheckProgress()
    {
        // On the mesh the distance is taken to the sampled point, since the planner leads there
        // and the goal itself may lie off the mesh.
        var goal = data.UseNavMeshNow ? data.CurrentTargetOnNavMesh : data.TargetPosition;
        data.SqrDistanceToMoveTarget = Vector3.DistanceSquared(Transform.Position, goal);
        if (data.SqrDistanceToMoveTarget <= data.StopDistanceSqr)
        {
            Stop(true);
            return true;
        }
        // A body still turning is not stuck, hence the angle test; it must face its way and yet
        // hardly move.
        if (graceLeft <= 0f && data.AngleToTarget < StuckAngle && data.CurrentVelocity <= StuckSqrSpeed)
        {
            Stop(false);
            return true;
        }
        // Once the NPC walks straight, this check no longer asks for a path; the next MoveTo does.
        if (data.UseNavMeshNow && data.NavMeshAgent is { } planner)
        {
            planner.Position = Transform.Position;
            // The mesh may have changed under the body or the goal; turning the planner off drops
            // the stale path before the new request.
            if (!planner.IsOnNavMesh || !SampleOnNavMesh(data.CurrentTargetOnNavMesh, out _, planner.Radius)) SetNavMeshAgentActive(false);
            RequestPath(data.TargetPosition);
        }
        return false;
    }

    private Vector3 WantedDirection(float dt)
    {
        Vector3 direction;
        // While a path is pending, missing or invalid, the NPC heads straight for its goal rather
        // than wait.
        if (data.UseNavMeshNow && data.NavMeshAgent is { PathPending: false, HasPath: true } planner && planner.PathStatus != NavMeshPathStatus.Invalid)
        {
            planner.Position = Transform.Position;
            planner.Speed = 1f;
            planner.Tick(dt);
            direction = planner.DesiredVelocity;
        }
        else
        {
            var toTarget = data.TargetPosition - Transform.Position;
            direction = toTarget.LengthSquared() > 1e-12f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        }
        // Flattening can shorten the vector, but only its heading is used: Turn returns a unit
        // facing and CurrentSpeed sets the pace.
        direction.Y = 0f;
        return direction;
    }

    /// <summary>Rotates the body's facing toward a direction by at most the turn rate, and returns the new facing.</summary>
    private Vector3 Turn(Vector3 direction, float dt)
    {
        var forward = Transform.Forward;
        // The walk follows the facing returned here, not the wanted direction, so the path bends.
        // At speed 5 and a step of 0.02 s the turn is at most 3.6 degrees.
        var to = RotateTowards(forward, direction, data.MaxRotateRadians * dt);
        to.Y = 0f;
        data.TargetForwardLookVector = to;
        if (to.LengthSquared() > 1e-10f)
        {
            to = Vector3.Normalize(to);
            Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(to.X, to.Z), 0f, 0f);
        }
        return to;
    }

    /// <summary>
    /// The step when the body's box stays clear of loose bodies (the player's above all); else a step aside, keeping
    /// to the side it took until the way ahead is clear; else none, and the move counts as stuck so that it ends as
    /// not reached. Going round for longer than <see cref="MaxStepRoundSeconds"/> ends the move as not reached too.
    /// </summary>
    private Vector3 KeepClear(Vector3 velocity, float dt)
    {
        if (data.BodyBoxHalfExtents == Vector3.Zero || velocity.LengthSquared() < 1e-8f || dt <= 0f) return velocity;
        var position = Transform.Position;
        var facing = Transform.Rotation;
        if (!TouchesLooseBody(position + velocity * dt, facing))
        {
            stepRoundSide = 0;
            stepRoundSeconds = 0f;
            return velocity;
        }
        stepRoundSeconds += dt;
        if (stepRoundSeconds <= MaxStepRoundSeconds)
        {
            // The side taken first, then the other: switching every frame would shuffle on the spot.
            int first = stepRoundSide == 0 ? 1 : stepRoundSide;
            foreach (int side in stackalloc int[] { first, -first })
            {
                foreach (float degrees in StepRoundDegrees)
                {
                    var aside = Vector3.Transform(velocity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * degrees * MathF.PI / 180f));
                    // The aside step keeps its full speed and the body its facing; 45 and then 90
                    // degrees are tried on one side before the other.
                    if (TouchesLooseBody(position + aside * dt, facing)) continue;
                    stepRoundSide = side;
                    return aside;
                }
            }
        }
        // Angle zero satisfies the stuck rule's facing test at the next check, which runs before
        // the body turns again; the speed is read anew from the mover by then.
        data.AngleToTarget = 0f;
        data.CurrentVelocity = 0f;
        return Vector3.Zero;
    }

    /// <summary>Whether the body's box at a pose would overlap a dynamic body other than its own.</summary>
    public bool TouchesLooseBody(Vector3 position, Quaternion rotation)
    {
        if (data.BodyBoxHalfExtents == Vector3.Zero) return false;
        var center = position + Vector3.Transform(data.BodyBoxCenter, rotation);
        var own = data.OwnBody?.Body;
        // The box grows by the margin on each side, and the NPC's own ragdoll is left out, or it
        // would block itself.
        int count = PhysicsSystem.World.OverlapBox(center, data.BodyBoxHalfExtents + new Vector3(ClearanceMargin), rotation, nearby, PhysicsLayers.NpcMoverMask,
            QueryTriggerMode.Ignore, own);
        bool touches = AnyLoose(count);
        if (!touches && data.CharacterController?.Capsule is { } capsule)
        {
            float radius = capsule.Radius;
            // The centres of the capsule's end spheres: with centre height 0.9, height 1.8 and
            // radius 0.3 they lie 0.3 and 1.5 above the position, and the query radius is 0.55.
            var foot = position + Vector3.UnitY * (capsule.Center.Y - capsule.Height * 0.5f + radius);
            var head = position + Vector3.UnitY * (capsule.Center.Y + capsule.Height * 0.5f - radius);
            count = PhysicsSystem.World.OverlapCapsule(foot, head, radius + CapsuleClearance, nearby, PhysicsLayers.NpcMoverMask, QueryTriggerMode.Ignore, own);
            touches = AnyLoose(count);
        }
        return touches;
    }

    private static bool AnyLoose(int count)
    {
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            // Static and kinematic bodies do not count here. The loop goes on after a find so that
            // every filled slot is emptied and the static buffer keeps no collider alive.
            if (nearby[i].Body.Motion == BodyMotion.Dynamic) found = true;
            nearby[i] = null!;
        }
        return found;
    }

    private static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        current.Y = 0f;
        if (target.LengthSquared() < 1e-12f) return current;
        var wanted = Vector3.Normalize(target);
        // Without a level facing there is no heading to turn from, so the wanted one is taken at
        // once, past the turn limit.
        if (current.LengthSquared() < 1e-12f) return wanted;
        current = Vector3.Normalize(current);
        float from = MathF.Atan2(current.X, current.Z);
        float goal = MathF.Atan2(wanted.X, wanted.Z);
        // Wrapped into half a turn either way so the body takes the shorter side: from 170 to -170
        // degrees gives -340, which becomes 20.
        float delta = goal - from;
        while (delta > MathF.PI) delta -= 2f * MathF.PI;
        while (delta < -MathF.PI) delta += 2f * MathF.PI;
        float turned = from + Math.Clamp(delta, -maxRadians, maxRadians);
        return new Vector3(MathF.Sin(turned), 0f, MathF.Cos(turned));
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        // Rounding can push the cosine just past 1, where Acos gives NaN and every angle test
        // would fail; hence the clamp.
        return MathF.Abs(MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI);
    }

    /// <summary>
    /// Without a water check the NPC counts as on land, and so falls when not grounded.
    /// </summary>
    private bool IsInWater() => data.InWater?.Invoke() ?? false;

    /// <summary>
    /// Boxed once and reused, so that ending a move allocates no new payload.
    /// </summary>
    private static readonly object ReachedBox = NpcNavigationMoveState.TargetReached;
    private static readonly object NotReachedBox = NpcNavigationMoveState.TargetNotReached;

    private static object Boxed(NpcNavigationMoveState state) => state == NpcNavigationMoveState.TargetReached ? ReachedBox : NotReachedBox;
}
