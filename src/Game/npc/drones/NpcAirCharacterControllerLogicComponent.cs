using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc.Sensors;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// Flies a drone's rigid body to its target point: a velocity-error steering force slowing it as it closes in, its
/// obstacle rays pushing it away from what they strike, and a turn toward where it looks. Forces only in the physics step.
/// </summary>
public sealed class NpcAirCharacterControllerLogicComponent : EntityLogicComponent, IEntityUpdatable, IFixedUpdatable
{
    /// <summary>The rays the hover rule reads: the front one and the two low side ones.</summary>
    public const int FrontSensor = 1;
    public const int LowLeftSensor = 5;
    public const int LowRightSensor = 6;
    public const float MovingThreshold = 0.003f;
    public const float HoverSideShare = 0.2f;

    private NpcAirCharacterControllerDataComponent data = null!;
    private bool updating;

    public NpcAirCharacterControllerDataComponent Data => data;

    /// <summary>The level's physics-step queue; the current level's unless a test stands in.</summary>
    public FixedUpdateQueue? Queue { get; set; }

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<NpcAirCharacterControllerDataComponent>() ?? SceneObject.AddComponent<NpcAirCharacterControllerDataComponent>();
        data.Rigidbody = Owner?.SceneObject.GetComponent<RigidBodyComponent>();
        data.SensorsLogicComponent = Owner?.GetLogicComponent<NpcSensorsLogicComponent>();
        if (data.Rigidbody is { } body) body.MaxAngularVelocity = data.MaxAngularVelocity;
        data.TargetPoint = Transform.Position;
    }

    public override void OnRestore() => Enable();

    public override void OnDestroy() => Disable();

    public NpcAirCharacterControllerDataComponent GetData() => data;

    public void Enable()
    {
        // A drone made or unparked at its placer was built (or parked) elsewhere: its body starts where the drone
        // now stands, at rest and holding that spot, so its first step steers from there and meets nothing left at the
        // place it was built (new drones are built together at the origin).
        if (data.Rigidbody?.Body is { } body && !data.ControllerEnabled)
        {
            body.Position = Transform.Position;
            body.Rotation = Transform.Rotation;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            data.TargetPoint = Transform.Position;
        }
        data.ControllerEnabled = true;
        if (!updating && Owner is not null)
        {
            updating = true;
            Owner.AddUpdatable(this);
        }
        data.SensorsLogicComponent?.EnableUpdates();
        StepQueue()?.Add(this);
    }

    public void Disable()
    {
        data.ControllerEnabled = false;
        if (updating)
        {
            updating = false;
            Owner?.RemoveUpdatable(this);
        }
        data.SensorsLogicComponent?.DisableUpdates();
        StepQueue()?.Remove(this);
    }

    public void SetTarget(Vector3 point, Vector3? lookPosition, bool targetOnGround)
    {
        data.LookTargetPosition = lookPosition;
        data.TargetWasOnGroundWhenDetected = targetOnGround;
        data.StoppingSqrDistance = data.StoppingDistance * data.StoppingDistance;
        data.FlyAroundRadius = MathF.Max(1f, data.StoppingDistance * 0.5f);
        data.TargetPoint = point;
        data.DirToTargetPoint = point - Transform.Position;
        data.TargetReached = data.DirToTargetPoint.LengthSquared() <= data.StoppingSqrDistance;
    }

    public bool IsTargetReached() => data.TargetReached;

    public bool HasSeveralActiveSensors() => data.ActivatedSensorsData.Count > 1;

    public float GetFlightSpeed() => data.RbVelocity.Length();

    public void SetMaxSensorsForce(int force) => data.MaxSensorsForce = force;

    public void Update(float deltaTime)
    {
        if (!data.ControllerEnabled || data.Rigidbody?.Body is not { } body) return;
        float normalized = Math.Clamp(body.Velocity.LengthSquared() / (data.MaxVel * data.MaxVel), 0f, 1f);
        data.SensorsLogicComponent?.SetNormalizedVelocity(normalized);
        // The hover rule reads this figure too: a drone under way is steered in full, one hovering keeps to its spot.
        data.CurrentVelocityNormalized = normalized;
    }

    public void OnFixedStep(float fixedDeltaTime)
    {
        if (!data.ControllerEnabled || data.Rigidbody?.Body is not { } body) return;
        data.RbVelocity = body.Velocity;
        float mass = body.Mass;
        var position = body.Position;
        data.DirToTargetPoint = data.TargetPoint - position;
        data.TargetReached = data.DirToTargetPoint.LengthSquared() <= data.StoppingSqrDistance;
        data.LookAtDirection = data.LookTargetPosition is { } look ? look - position : SafeNormalize(data.RbVelocity);
        if (data.FlyAroundWhenTargetReached) UpdateHoverSpots(fixedDeltaTime);
        var sensors = SensorForce(mass);
        var steering = SteeringForce(data.DirToTargetPoint, data.RbVelocity, data.MaxVel, data.Gain, data.MaxForce, mass);
        body.AddForce(TotalForce(sensors, steering), ForceMode.Force);
        Face(body, fixedDeltaTime);
    }

    /// <summary>Per axis: the offset to the target, capped, is the wanted velocity; the error times the gain, capped, is the acceleration.</summary>
    public static Vector3 SteeringForce(Vector3 toTarget, Vector3 velocity, float maxVel, float gain, float maxForce, float mass)
    {
        var wanted = Vector3.Clamp(toTarget, new Vector3(-maxVel), new Vector3(maxVel));
        return Vector3.Clamp(gain * (wanted - velocity), new Vector3(-maxForce), new Vector3(maxForce)) * mass;
    }

    /// <summary>A hit at distance d of a ray of length l pushes back along the ray with Lerp(max, 0, d / l).</summary>
    public static Vector3 SensorPush(NpcSensorHit hit, float maxSensorsForce)
    {
        if (hit.RaycastHit is not { } struck) return Vector3.Zero;
        float t = hit.Length > 0f ? Math.Clamp(struck.Distance / hit.Length, 0f, 1f) : 0f;
        return -SafeNormalize(hit.Direction) * (maxSensorsForce + (0f - maxSensorsForce) * t);
    }

    /// <summary>Under way (or hovering by choice) every force counts; a drone holding a path point keeps mostly to its height.</summary>
    public Vector3 TotalForce(Vector3 sensors, Vector3 steering)
    {
        if (data.FlyAroundWhenTargetReached || data.CurrentVelocityNormalized > MovingThreshold) return sensors + steering;
        if (IsSensorActive(LowLeftSensor) && IsSensorActive(LowRightSensor) && !IsSensorActive(FrontSensor)) return steering;
        return sensors + new Vector3(HoverSideShare * steering.X, steering.Y, HoverSideShare * steering.Z);
    }

    // A template with fewer rays has no such sensor: it counts as seeing nothing.
    private bool IsSensorActive(int index) => data.SensorsLogicComponent?.GetActivatedSensors() is { } flags && index < flags.Count && flags[index];

    private Vector3 SensorForce(float mass)
    {
        data.ActivatedSensorsData.Clear();
        if (data.SensorsLogicComponent is not { } sensors) return Vector3.Zero;
        var rays = sensors.GetSensors();
        var flags = sensors.GetActivatedSensors();
        var sum = Vector3.Zero;
        for (int i = 0; i < rays.Length && i < flags.Count; i++)
        {
            if (!flags[i]) continue;
            var hit = rays[i].GetHit();
            data.ActivatedSensorsData.Add(hit);
            sum += SensorPush(hit, data.MaxSensorsForce);
        }
        return sum * mass;
    }

    private void UpdateHoverSpots(float dt)
    {
        if (!data.TargetWasOnGroundWhenDetected && data.TargetReached)
        {
            data.FlyAroundTimer -= dt;
            data.LookAtDirection = data.FlyAroundLookDir;
            if (data.FlyAroundTimer > 0f) return;
            data.FlyAroundTimer = GameRandom.Range(3, 5);
            var look = RandomUnit();
            look.Y = Math.Clamp(look.Y, 0f, 0.5f);
            data.FlyAroundLookDir = -look * data.FlyAroundRadius;
            data.TargetPoint += RandomUnit() * data.FlyAroundRadius;
        }
        else if (data.FlyAroundTimer <= 3f)
        {
            data.FlyAroundTimer = GameRandom.Range(3, 5);
        }
    }

    private void Face(PhysicsBody body, float dt)
    {
        var direction = data.LookAtDirection;
        if (data.IgnoreYCoordWhenLookAtTarget) direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        var look = LookRotation(Vector3.Normalize(direction));
        body.Rotation = Quaternion.Slerp(body.Rotation, look, Math.Clamp(data.RotationSpeed * dt, 0f, 1f));
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/>, kept upright.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, trueUp.X, trueUp.Y, trueUp.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    private static Vector3 RandomUnit()
    {
        for (int i = 0; i < 8; i++)
        {
            var v = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            float length = v.LengthSquared();
            if (length is > 1e-4f and <= 1f) return v / MathF.Sqrt(length);
        }
        return Vector3.UnitX;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;

    private FixedUpdateQueue? StepQueue() => Queue ?? LevelManager.Instance?.FixedUpdateQueue;
}
