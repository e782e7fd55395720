using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// A light walker: turns towards its destination at a limited rate, speeds up while facing it and slows when not,
/// and every half second sidesteps right of another walker ahead. No navigation mesh: it steers straight.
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
        if (distance <= data.StopDistance)
        {
            if (data.StopOnReachDestination) Stop(true);
            else SetState(MoveState.TargetReached);
            return;
        }
        float turnLimit;
        Vector3 wanted;
        if (distance < NearDistance)
        {
            turnLimit = NearTurnLimit;
            wanted = delta / distance;
        }
        else
        {
            turnLimit = FarTurnLimit;
            wanted = Flat(delta + data.AvoidanceVector);
        }
        Turn(wanted, data.MaxRotationDegrees * deltaTime);
        var facing = Flat(Transform.Forward);
        float sign = AngleDegrees(facing, delta / distance) <= turnLimit ? 1f : -1f;
        data.CurrentAcceleration = Math.Clamp(data.CurrentAcceleration + data.Acceleration * deltaTime * sign, 0f, 1f);
        data.CurrentVelocity = data.CurrentAcceleration * data.MaxSpeed;
        var motion = (facing * data.CurrentVelocity + SimpleHumanoidNavigationAgentDataComponent.Gravity) * deltaTime;
        if (data.CharacterController is { } mover) mover.Move(motion, deltaTime);
        else Transform.Position = position + motion with { Y = 0f };
        LiftModel(deltaTime);
    }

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

    private static float AngleDegrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
}
