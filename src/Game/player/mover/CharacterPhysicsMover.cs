/*
 * Turns the movement states' desired velocity into one velocity change per physics step.
 * Initialise comes first, since it finds the capsule and body and creates the sensor. In each step
 * Sense has to run before SetDesiredVelocity, because the impact check needs the previous desired
 * velocity, and Apply comes last, correcting from the velocity Sense measured. Momentum and
 * platform velocity persist between steps, while the height correction is computed anew by each
 * ground check.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Player.Mover;

/// <summary>
/// Moves the character as a rigid body with a capsule: the ground sensor keeps the capsule floating at step height,
/// moving platforms carry it, unexpected pushes become decaying momentum, and each physics step the body gets
/// exactly the velocity the movement wants through one velocity change.
/// </summary>
public sealed partial class CharacterPhysicsMover : Component
{
    /// <summary>
    /// Narrows the sensor below the capsule's nominal radius: thickness 1 gives a probe radius of
    /// 0.4.
    /// </summary>
    public const float SensorRadiusFactor = 0.8f;
    /// <summary>
    /// Friction for CharacterVectorMath.Drag: at speeds up to 1, grounded momentum loses 5.992 per
    /// second and airborne momentum 0.36.
    /// </summary>
    public const float GroundedMomentumFriction = 5.992f;
    public const float AirborneMomentumFriction = 0.36f;
    public const float MaxPlatformSpeed = 50f;
    /// <summary>
    /// Squared, so a horizontal deviation of up to 0.1 is ignored as noise.
    /// </summary>
    public const float ImpactThresholdSquared = 0.01f;
    public const float MomentumFromImpact = 1.1f;

    /// <summary>
    /// Kept in the order of entry; the last one is CurrentMovingVolume.
    /// </summary>
    private readonly List<IMovingVolumeVelocity> movingVolumes = [];
    private CapsuleCollider? capsule;
    private RigidBodyComponent? rigidBody;
    /// <summary>
    /// Both heights are taken once in Initialise, so a ColliderHeight set later is overwritten by
    /// the next crouch change.
    /// </summary>
    private float standingHeight;
    private float crouchHeight;
    private float baseSensorRange;
    private SceneObject? groundObject;
    private IMovingVolumeVelocity? groundVolume;
    private Vector3 groundAdjustmentVelocity;
    private Vector3 platformVelocity;
    private Vector3 momentum;
    private Vector3 desiredVelocity;
    /// <summary>
    /// Snapshot taken by Sense; ComputeImpact and Apply both work from it, so they agree on the
    /// body's velocity within a step.
    /// </summary>
    private Vector3 measuredVelocity;

    public float SlopeLimit { get; set; } = 30f;

    /// <summary>
    /// A fraction of ColliderHeight, from 0 to 1. Setting it leaves the capsule as it is until
    /// SetUpCollider runs again.
    /// </summary>
    public float StepHeight
    {
        get => stepHeight;
        set => stepHeight = Math.Clamp(value, 0f, 1f);
    }

    private float stepHeight = 0.25f;

    public float ColliderHeight { get; set; } = 2f;

    public float ColliderThickness { get; set; } = 1f;

    public Vector3 ColliderOffset { get; set; }

    public CastType SensorType { get; set; } = CastType.Raycast;

    public int SensorLayermask { get; set; } = PhysicsLayers.AllLayers;

    public int SensorArrayRows { get; set; } = 1;

    public int SensorArrayRayCount { get; set; } = 6;

    public bool SensorArrayRowsAreOffset { get; set; }

    public CharacterPhysicsSensor? Sensor { get; private set; }

    public bool IsGrounded { get; private set; }

    public bool IsCrouched { get; private set; }

    public bool UseExtendedSensorRange { get; set; } = true;

    public bool UseGroundAdjustment { get; set; }

    public IMovingVolumeVelocity? CurrentMovingVolume { get; private set; }

    public Vector3 Momentum => momentum;

    public Vector3 DesiredVelocity => desiredVelocity;

    public PhysicsBody? Body => rigidBody?.Body;

    public Vector3 BodyPosition => Body?.Position ?? Transform.Position;

    public Vector3 BodyVelocity => Body?.Velocity ?? Vector3.Zero;

    public Collider? GroundCollider => Sensor?.FirstHitCollider;

    public Vector3 GroundNormal => Sensor?.HitNormal ?? Vector3.UnitY;

    public Vector3 GroundPoint => Sensor?.HitPoint ?? Vector3.Zero;

    /// <summary>The surface under the sensor: a terrain's material is the one of the cell at the hit point.</summary>
    public PhysicsMaterial? GroundMaterial
        => GroundCollider is not { } ground ? null
            : ground.Body.Owner is PhysicsTerrain terrain ? terrain.MaterialAt(GroundPoint)
            : ground.Material;

    /// <summary>Finds the capsule and body on this object, locks the body's rotation, turns its gravity off and sets up collider and sensor.</summary>
    public void Initialise()
    {
        capsule = GetComponent<CapsuleCollider>();
        rigidBody = GetComponent<RigidBodyComponent>();
        if (rigidBody is not null)
        {
            rigidBody.RotationLock = RotationLock.All;
            rigidBody.UseGravity = false;
        }
        standingHeight = ColliderHeight;
        crouchHeight = ColliderHeight * 0.5f;
        // Must exist before SetUpSensor, which returns early without it. The collider is set up in
        // between because the sensor starts from the capsule's centre.
        Sensor = new CharacterPhysicsSensor(Transform, Body);
        SetUpCollider();
        SetUpSensor();
    }

    /// <summary>Stores the measured velocity, turns unexpected pushes into momentum and checks the ground; gives the impact speed.</summary>
    public float Sense(float dt)
    {
        measuredVelocity = BodyVelocity;
        float impact = ComputeImpact();
        CheckGround(dt);
        return impact;
    }

    /// <summary>Drags the momentum and gives the body the one velocity change to the sum it wants.</summary>
    public void Apply(float dt)
    {
        // Uses the grounding Sense has just found, so landing brakes momentum in the same step.
        momentum = CharacterVectorMath.Drag(momentum, IsGrounded ? GroundedMomentumFriction : AirborneMomentumFriction, dt);
        // Only the wanted velocity is bent along walls; platform velocity and momentum go in
        // unchanged.
        var target = platformVelocity + SlideAlongWalls(desiredVelocity, dt) + momentum;
        if (UseGroundAdjustment) target += groundAdjustmentVelocity;
        // Adds the difference, independent of mass: target 3 with measured 1 adds 2. A velocity
        // change made between Sense and Apply is not accounted for and stays on top.
        Body?.AddForce(target - measuredVelocity, ForceMode.VelocityChange);
    }

    public void ResetRotation()
    {
        if (Body is { } body && body.Rotation != Quaternion.Identity) body.Rotation = Quaternion.Identity;
    }

    public void SetColliderEnabled(bool enabled)
    {
        if (capsule?.Collider is { } collider) collider.Enabled = enabled;
    }

    public void SetDesiredVelocity(Vector3 velocity) => desiredVelocity = velocity;

    public void Stop()
    {
        if (Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        // The stored vectors must go with the body's velocity: a leftover momentum of 5 on a
        // resting body would read as a push of -5 in the next Sense.
        momentum = platformVelocity = desiredVelocity = measuredVelocity = Vector3.Zero;
    }

    public void Teleport(Vector3 position)
    {
        // Body and transform are both moved so they agree at once, and Stop keeps old speed from
        // carrying on at the new place.
        Body?.Teleport(position, Quaternion.Identity);
        Transform.Position = position;
        Stop();
    }

    public void SetCrouched(bool crouched)
    {
        // A repeated call does nothing, which spares rebuilding the capsule and the ray layout.
        if (crouched == IsCrouched) return;
        IsCrouched = crouched;
        ColliderHeight = crouched ? crouchHeight : standingHeight;
        // Capsule size, sensor origin and sensor length all derive from ColliderHeight, so both
        // set-ups run again, collider first.
        SetUpCollider();
        SetUpSensor();
    }

    public void AddMovingVolume(IMovingVolumeVelocity volume)
    {
        // Adding a volume twice changes neither the order nor the current volume.
        if (movingVolumes.Contains(volume)) return;
        movingVolumes.Add(volume);
        CurrentMovingVolume = volume;
    }

    public void RemoveMovingVolume(IMovingVolumeVelocity volume)
    {
        int index = movingVolumes.IndexOf(volume);
        if (index < 0) return;
        bool wasLast = index == movingVolumes.Count - 1;
        movingVolumes.RemoveAt(index);
        // With A, B and C entered in turn, removing B leaves C current; removing C then falls back
        // to A.
        if (wasLast) CurrentMovingVolume = movingVolumes.Count > 0 ? movingVolumes[^1] : null;
    }

    /// <summary>Degrees per second the platform under or around the character turns.</summary>
    public float PlatformYawRate() => (CurrentMovingVolume ?? groundVolume)?.GetYawRate() ?? 0f;

    /// <summary>
    /// Distance from the capsule's centre to the feet: the gap below the capsule plus half the
    /// capsule. Height 2 with step height 0.25 gives 0.5 + 0.75 = 1.25.
    /// </summary>
    private float SensorLength(float height) => height * StepHeight + height * (1f - StepHeight) * 0.5f;

    private void SetUpCollider()
    {
        if (capsule is null)
        {
            Log.Warning("There is no collider attached to " + SceneObject.Name + "!");
            return;
        }
        float height = ColliderHeight;
        var centre = ColliderOffset * height;
        float radius = ColliderThickness * 0.5f;
        // The capsule loses the step height at its bottom only: height 2 becomes 1.5 and the
        // centre rises by 0.25, so the top stays where it was.
        centre.Y += StepHeight * height * 0.5f;
        height *= 1f - StepHeight;
        // A capsule can't be wider than it is high. Crouched to height 1, it is 0.75 high and the
        // radius drops from 0.5 to 0.375.
        if (radius > height * 0.5f) radius = height * 0.5f;
        capsule.Center = centre;
        capsule.Height = height;
        capsule.Radius = radius;
        capsule.Refresh();
    }

    private void SetUpSensor()
    {
        if (Sensor is null) return;
        var centre = capsule is null ? Transform.Position : Transform.TransformPoint(capsule.Center);
        Sensor.SetOrigin(centre);
        Sensor.SetCastDirection(CastDirection.Down);
        Sensor.CastType = SensorType;
        Sensor.LayerMask = SensorLayermask;
        float radius = ColliderThickness * 0.5f * SensorRadiusFactor;
        // Keeps the sphere just inside half the capsule's height: standing leaves 0.4 as it is,
        // crouching to height 1 cuts it to about 0.3746.
        if (capsule is not null) radius = Math.Clamp(radius, 0.001f, capsule.Height * 0.5f * 0.999f);
        Sensor.SphereRadius = radius;
        float length = SensorLength(ColliderHeight);
        Sensor.CastLength = length;
        // The extra 0.1 percent lets a cast still reach ground lying exactly at the resting
        // distance, where rounding could miss it.
        baseSensorRange = length * 1.001f;
        Sensor.Rows = SensorArrayRows;
        Sensor.RayCount = SensorArrayRayCount;
        Sensor.OffsetRows = SensorArrayRowsAreOffset;
        Sensor.CorrectDistance = true;
        Sensor.CorrectNormal = true;
        Sensor.IgnoredBody = Body;
        // Comes last because the layout is computed from the radius, rows, ray count and offset
        // set above.
        Sensor.RebuildRayLayout();
    }
}
