using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// A light walker: turns towards its destination at a limited rate, speeds up while facing it and slows when not,
/// and every half second sidesteps right of another walker ahead. No navigation mesh: it steers straight. A loose
/// body in its way (the player, a dropped crate) it walks round, and it never walks into one: its capsule is moved
/// by hand, so the physics would shove whatever it touched along in front of it.
/// </summary>
public sealed class SimpleHumanoidNavigationAgentLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string ChangedNavigationAgentState = "changed_humanoid_navigation_agent_state";
    public const float AvoidSeconds = 0.5f;
    public const float AvoidRadius = 5f;
    public const float AvoidConeDegrees = 45f;
    public const float NearDistance = 2f;
    public const float NearTurnLimit = 5f;
    public const float FarTurnLimit = 90f;
    public const float ModelRiseSpeed = 1f;

    /// <summary>
    /// Beyond its last level of detail nobody sees a walker, so it steps once in this many frames with the time saved
    /// up: at walking pace that is a stride of about 10 cm, well inside the stop distance, and a city full of
    /// citizens costs a sixth of the capsule sweeps and body moves.
    /// </summary>
    public const int FarStepFrames = 6;

    /// <summary>How far ahead a walker looks for a loose body on its line.</summary>
    public const float LookAheadDistance = 3f;

    /// <summary>The gap a walker leaves while it goes round a loose body.</summary>
    public const float PassClearance = 0.35f;

    /// <summary>Nearer than this gap to a loose body a walker takes no step towards it (the physics pushes at a touch).</summary>
    public const float KeepClearGap = 0.15f;

    /// <summary>The probes start this high, over kerbs and the ground underfoot.</summary>
    public const float ProbeLift = 0.4f;

    private static readonly PhysicsHit[] AheadHits = new PhysicsHit[8];
    private static readonly Collider[] CloseBodies = new Collider[8];

    private static readonly object[] StatePayloads = [MoveState.TargetReached, MoveState.TargetNotReached, MoveState.LookAtTarget, MoveState.InWay];

    private SimpleHumanoidNavigationAgentDataComponent? data;
    private LodDataComponent? lod;
    private int farFrames;
    private float farTime;

    public SimpleHumanoidNavigationAgentDataComponent? Data => data;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<SimpleHumanoidNavigationAgentDataComponent>();
        if (data is null) return;
        data.CharacterController ??= SceneObject.GetComponent<CharacterCapsuleMover>();
        lod = Owner?.GetDataComponent<LodDataComponent>();
        // Spread over the frames, so the far walkers do not all step in the same one.
        farFrames = (int)((uint)(Owner?.GetInstanceId() ?? 0) % FarStepFrames);
        EnableAgent();
    }

    public override void OnDestroy()
    {
        if (data is { AgentEnabled: true }) Owner?.RemoveUpdatable(this);
    }

    public void EnableAgent()
    {
        if (data is null || data.AgentEnabled) return;
        Owner?.AddUpdatable(this);
        data.AgentEnabled = true;
        if (data.CharacterController is { } mover) mover.ColliderEnabled = true;
    }

    public void DisableAgent()
    {
        if (data is null || !data.AgentEnabled) return;
        Owner?.RemoveUpdatable(this);
        data.AgentEnabled = false;
        if (data.CharacterController is { } mover) mover.ColliderEnabled = false;
        Stop(false);
    }

    public void SetDestination(Vector3 point, bool stopOnReach)
    {
        if (data is null) return;
        data.DestinationPoint = point;
        data.StopOnReachDestination = stopOnReach;
        data.CurrentState = MoveState.InWay;
        data.Blocker = null;
        if (data.AgentEnabled) LookForBlocker();
    }

    public void Stop(bool reached)
    {
        if (data is null) return;
        data.CurrentAcceleration = 0f;
        data.CurrentVelocity = 0f;
        SetState(reached ? MoveState.TargetReached : MoveState.TargetNotReached);
    }

    public void SetState(MoveState state)
    {
        if (data is null) return;
        data.CurrentState = state;
        SendEvent(ChangedNavigationAgentState, StatePayloads[(int)state]);
    }

    public void SetUseAvoidance(bool on)
    {
        if (data is not null) data.UseAvoidance = on;
    }

    public MoveState GetState() => data?.CurrentState ?? MoveState.TargetNotReached;

    public CharacterCapsuleMover? GetCharacterController() => data?.CharacterController;

    public void Update(float deltaTime)
    {
        if (data is not { CurrentState: MoveState.InWay })
        {
            farTime = 0f;
            return;
        }
        farTime += deltaTime;
        if (lod is { CurrentLodState: EntityLodState.Disabled } && ++farFrames < FarStepFrames) return;
        deltaTime = farTime;
        farFrames = 0;
        farTime = 0f;
        data.AvoidTimer -= deltaTime;
        if (data.AvoidTimer <= 0f)
        {
            data.AvoidTimer = AvoidSeconds;
            UpdateAvoidance();
            LookForBlocker();
        }
        MoveStep(deltaTime);
    }

    /// <summary>A walker in the cone ahead makes this one step to its right; one beside or behind does not.</summary>
    public void UpdateAvoidance()
    {
        if (data is null) return;
        data.AvoidanceVector = Vector3.Zero;
        data.NearAgentCount = 0;
        if (!data.UseAvoidance) return;
        var position = Transform.Position;
        var forward = Flat(Transform.Forward);
        int count = PhysicsSystem.World.OverlapSphere(position, AvoidRadius, data.NearAgentsBuffer, PhysicsLayers.PedestrianAvoidanceMask, QueryTriggerMode.Include);
        data.NearAgentCount = count;
        for (int i = 0; i < count; i++)
        {
            if (data.NearAgentsBuffer[i].Owner is not SceneObject other || IsOwn(other.Transform)) continue;
            var towards = Flat(other.Transform.Position - position);
            if (towards == Vector3.Zero || AngleDegrees(forward, towards) >= AvoidConeDegrees) continue;
            data.AvoidanceVector = Transform.Right;
            return;
        }
    }

    public void MoveStep(float deltaTime)
    {
        if (data is null) return;
        var position = Transform.Position;
        var delta = data.DestinationPoint - position;
        delta.Y = 0f;
        float distance = delta.Length();
        if (distance <= data.StopDistance || BlockerStandsOnDestination(position, distance))
        {
            if (data.StopOnReachDestination) Stop(true);
            else SetState(MoveState.TargetReached);
            return;
        }
        float turnLimit;
        Vector3 wanted;
        var heading = delta / distance;
        if (Detour(position, heading, distance) is { } detour)
        {
            turnLimit = FarTurnLimit;
            wanted = detour;
            heading = detour;
        }
        else if (distance < NearDistance)
        {
            turnLimit = NearTurnLimit;
            wanted = heading;
        }
        else
        {
            turnLimit = FarTurnLimit;
            wanted = Flat(delta + data.AvoidanceVector);
        }
        Turn(wanted, data.MaxRotationDegrees * deltaTime);
        var facing = Flat(Transform.Forward);
        float sign = AngleDegrees(facing, heading) <= turnLimit ? 1f : -1f;
        data.CurrentAcceleration = Math.Clamp(data.CurrentAcceleration + data.Acceleration * deltaTime * sign, 0f, 1f);
        data.CurrentVelocity = data.CurrentAcceleration * data.MaxSpeed;
        var step = KeepClear(position, facing * (data.CurrentVelocity * deltaTime));
        if (deltaTime > 0f) data.CurrentVelocity = MathF.Min(data.CurrentVelocity, step.Length() / deltaTime);
        var motion = step + SimpleHumanoidNavigationAgentDataComponent.Gravity * deltaTime;
        if (data.CharacterController is { } mover) mover.Move(motion, deltaTime);
        else Transform.Position = position + motion with { Y = 0f };
        LiftModel(deltaTime);
    }

    /// <summary>
    /// Looks along the line to the destination for a loose body (a dynamic one, not a walker's own) and, when one
    /// stands there, picks the side to pass it on: the right unless it stands right of the line or the right is walled.
    /// </summary>
    public void LookForBlocker()
    {
        if (data is null || data.Blocker is { } kept && IsLoose(kept)) return;
        data.Blocker = null;
        var position = Transform.Position;
        var delta = (data.DestinationPoint - position) with { Y = 0f };
        float distance = delta.Length();
        if (distance < 1e-3f) return;
        var heading = delta / distance;
        float reach = MathF.Min(LookAheadDistance, distance + PassClearance);
        var origin = ProbeCentre(position);
        float radius = ProbeRadius();
        int count = PhysicsSystem.World.SphereCastAll(origin, radius, heading, reach, AheadHits, PhysicsLayers.NpcMoverMask, QueryTriggerMode.Ignore, OwnBody());
        Collider? found = null;
        for (int i = 0; i < count && found is null; i++)
        {
            if (IsLoose(AheadHits[i].Collider)) found = AheadHits[i].Collider;
        }
        Array.Clear(AheadHits);
        if (found is not null) TakeBlocker(found, position, heading);
    }

    /// <summary>The side to pass a newly met body on: the right, unless it stands right of the line or something walls the right.</summary>
    private void TakeBlocker(Collider blocker, Vector3 position, Vector3 heading)
    {
        data!.Blocker = blocker;
        var centre = blocker.WorldCenter;
        var offset = Flat3(centre - position);
        var right = RightOf(heading);
        float side = Vector3.Dot(offset, right) > 0.05f ? -1f : 1f;
        if (!SideIsFree(position, centre, blocker, heading, side) && SideIsFree(position, centre, blocker, heading, -side)) side = -side;
        data.DetourSide = side;
    }

    private bool SideIsFree(Vector3 position, Vector3 centre, Collider blocker, Vector3 heading, float side)
    {
        var pass = centre + RightOf(heading) * (side * PassRadius(blocker));
        var origin = ProbeCentre(position);
        var towards = Flat3(pass - position);
        float length = towards.Length();
        if (length < 1e-3f) return true;
        int count = PhysicsSystem.World.SphereCastAll(origin, ProbeRadius(), towards / length, length, AheadHits, PhysicsLayers.NpcMoverMask, QueryTriggerMode.Ignore, OwnBody());
        bool free = true;
        for (int i = 0; i < count && free; i++)
        {
            if (AheadHits[i].Collider != blocker && !IsOwn(AheadHits[i].Collider)) free = false;
        }
        Array.Clear(AheadHits);
        return free;
    }

    /// <summary>
    /// The heading round the blocker while it stands on the line to the destination: along the tangent of a circle
    /// round it that keeps the pass clearance; none once the line is clear or the body is behind.
    /// </summary>
    private Vector3? Detour(Vector3 position, Vector3 heading, float distance)
    {
        if (data!.Blocker is not { } blocker) return null;
        if (!IsLoose(blocker))
        {
            data.Blocker = null;
            return null;
        }
        var offset = Flat3(blocker.WorldCenter - position);
        float away = offset.Length();
        float clearance = PassRadius(blocker);
        float along = Vector3.Dot(offset, heading);
        if (away > LookAheadDistance + clearance || along <= 0f && away > clearance)
        {
            data.Blocker = null;
            return null;
        }
        float aside = (offset - heading * along).Length();
        if (along <= 0f || aside >= clearance || along > distance + clearance) return null;
        if (away < 1e-3f) return RightOf(heading) * data.DetourSide;
        var towards = offset / away;
        var round = RightOf(towards) * data.DetourSide;
        if (away <= clearance) return Vector3.Normalize(round - towards * ((clearance - away) / clearance));
        float sin = clearance / away;
        float cos = MathF.Sqrt(1f - sin * sin);
        return Vector3.Normalize(towards * cos + round * sin);
    }

    /// <summary>A body standing on the destination: the walker gets as near as it may and counts it reached.</summary>
    private bool BlockerStandsOnDestination(Vector3 position, float distance)
    {
        if (data!.Blocker is not { } blocker || !IsLoose(blocker)) return false;
        float clearance = PassRadius(blocker);
        var onDestination = Flat3(blocker.WorldCenter - data.DestinationPoint).Length();
        return onDestination < clearance && distance <= data.StopDistance + clearance;
    }

    /// <summary>The step with what would take it into a loose body taken out, so the walker slides past or waits.</summary>
    private Vector3 KeepClear(Vector3 position, Vector3 step)
    {
        if (step == Vector3.Zero) return step;
        var mover = data!.CharacterController;
        float radius = (mover?.Radius ?? 0.3f) + KeepClearGap;
        float height = mover?.Height ?? 1.8f;
        var next = position + step;
        var bottom = next + Vector3.UnitY * (ProbeLift + radius);
        var top = next + Vector3.UnitY * MathF.Max(ProbeLift + radius, height - radius);
        int count = PhysicsSystem.World.OverlapCapsule(bottom, top, radius, CloseBodies, PhysicsLayers.NpcMoverMask, QueryTriggerMode.Ignore, OwnBody());
        for (int i = 0; i < count; i++)
        {
            var body = CloseBodies[i];
            if (!IsLoose(body)) continue;
            var towards = Flat(body.WorldCenter - position);
            float into = Vector3.Dot(step, towards);
            if (towards == Vector3.Zero || into <= 0f) continue;
            step -= towards * into;
            if (data.Blocker is null) TakeBlocker(body, position, Flat(data.DestinationPoint - position));
        }
        Array.Clear(CloseBodies);
        return step;
    }

    /// <summary>Something a hand-moved capsule would shove: a dynamic body that is not part of this walker.</summary>
    private bool IsLoose(Collider collider) =>
        collider.Enabled && !collider.IsTrigger && !collider.Body.IsRemoved && collider.Body.Motion == BodyMotion.Dynamic && !IsOwn(collider);

    private bool IsOwn(Collider collider) => collider.Owner is SceneObject owner && IsOwn(owner.Transform);

    private PhysicsBody? OwnBody() => data!.CharacterController?.Capsule?.Collider?.Body;

    private float PassRadius(Collider blocker)
    {
        var extents = blocker.WorldBounds.Extents;
        return (data!.CharacterController?.Radius ?? 0.3f) + MathF.Max(extents.X, extents.Z) + PassClearance;
    }

    private float ProbeRadius() => data!.CharacterController?.Radius ?? 0.3f;

    private Vector3 ProbeCentre(Vector3 position) => position + Vector3.UnitY * MathF.Max(ProbeLift + ProbeRadius(), (data!.CharacterController?.Height ?? 1.8f) * 0.55f);

    // The raised pavement has no collider of its own: the figure steps up onto it where the waypoints lie higher.
    private void LiftModel(float deltaTime)
    {
        if (data!.Model is not { } model) return;
        float rise = Math.Clamp(data.DestinationPoint.Y - Transform.Position.Y, 0f, IslandDimensions.PavementRise);
        float y = model.LocalPosition.Y;
        float step = ModelRiseSpeed * deltaTime;
        y = y < rise ? MathF.Min(rise, y + step) : MathF.Max(rise, y - step);
        model.LocalPosition = model.LocalPosition with { Y = y };
    }

    private void Turn(Vector3 wanted, float maxDegrees)
    {
        wanted = Flat(wanted);
        if (wanted == Vector3.Zero) return;
        float current = MathF.Atan2(Transform.Forward.X, Transform.Forward.Z);
        float target = MathF.Atan2(wanted.X, wanted.Z);
        float diff = MathF.IEEERemainder(target - current, 2f * MathF.PI);
        float max = maxDegrees * MathF.PI / 180f;
        float yaw = current + Math.Clamp(diff, -max, max);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private bool IsOwn(Transform t) => t == Transform || t.IsChildOf(Transform);

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    private static Vector3 Flat3(Vector3 v) => v with { Y = 0f };

    /// <summary>The right of a flat heading, as an entity turned that way has it.</summary>
    private static Vector3 RightOf(Vector3 heading) => new(heading.Z, 0f, -heading.X);

    private static float AngleDegrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
}
