using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A wheel on a rigid body: a sphere swept down its suspension finds the ground, the spring and damper carry the
/// body there, and the tyre pushes at the contact by its friction curves and slips. The spin is integrated in
/// sub-steps of the fixed step (more at speed), so a freely rolling wheel turns at v / (2πr).
/// A radius of 0 means no wheel: no contact and no force.
/// </summary>
public sealed class WheelCollider
{
    /// <summary>Below this ground speed slips are measured against it, so a standing wheel's slip stays finite.</summary>
    public const float SlipSpeedFloor = 1f;

    /// <summary>Below this contact speed a braked wheel or a sliding tyre holds the body still rather than creep.</summary>
    public const float HoldSpeed = 0.5f;

    /// <summary>Below this ground speed (m/s) along and across its contact a wheel stands still and lets its body sleep.</summary>
    public const float RestSpeed = 0.02f;

    private WheelHit hit;
    private float angularVelocity;
    private float spinDegrees;
    private float travel;
    private float lastCompression;
    private PhysicsTerrain? materialTerrain;
    private long materialCell = -1;
    private string terrainMaterialName = PhysicsMaterial.DefaultName;

    public WheelCollider(PhysicsBody body, Vector3 center)
    {
        Body = body;
        Center = center;
        travel = SuspensionDistance;
        body.World.AddWheel(this);
    }

    public PhysicsBody Body { get; }

    /// <summary>The wheel's centre at full compression, in the space of the body's owner (before the centre-of-mass offset).</summary>
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.4f;

    public float SuspensionDistance { get; set; } = 0.25f;

    public float Spring { get; set; } = 35000f;

    public float Damper { get; set; } = 4500f;

    /// <summary>Where on the travel the spring holds the body's share of weight: 0 fully out, 1 fully in.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    public float Mass { get; set; } = 20f;

    /// <summary>Torque per unit of spin that slows a wheel turning freely.</summary>
    public float DampingRate { get; set; } = 0.25f;

    public WheelFrictionCurve ForwardFriction { get; set; } = new(0.6f, 1f, 0.8f, 0.5f, 1f);

    public WheelFrictionCurve SidewaysFriction { get; set; } = new(0.6f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>Signed drive torque in newton-metres.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Opposes the spin either way; never negative.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the body's up axis.</summary>
    public float SteerAngle { get; set; }

    /// <summary>What the wheel stands on; the body's own colliders and triggers are never ground.</summary>
    public int LayerMask { get; set; } = PhysicsLayers.AllLayers;

    /// <summary>Speed (m/s) above which the body's wheels take <see cref="StepsAboveThreshold"/> spin sub-steps.</summary>
    public float SubstepSpeedThreshold { get; private set; } = 30f;

    public int StepsBelowThreshold { get; private set; } = 8;

    public int StepsAboveThreshold { get; private set; } = 20;

    public bool IsGrounded { get; private set; }

    /// <summary>Signed turns per minute.</summary>
    public float Rpm => angularVelocity * 60f / (2f * MathF.PI);

    public bool IsRemoved { get; private set; }

    /// <summary>The latest contact; false while the wheel is in the air.</summary>
    public bool TryGetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return IsGrounded;
    }

    /// <summary>Sets the sub-stepping of every wheel on this wheel's body.</summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelow, int stepsAbove)
        => Body.World.ConfigureWheelSubsteps(Body, speedThreshold, Math.Max(1, stepsBelow), Math.Max(1, stepsAbove));

    internal void SetSubsteps(float speedThreshold, int stepsBelow, int stepsAbove)
    {
        SubstepSpeedThreshold = speedThreshold;
        StepsBelowThreshold = stepsBelow;
        StepsAboveThreshold = stepsAbove;
    }

    /// <summary>The wheel's centre with its suspension travel, and its turn with steering and spin, in world space.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var bodyRotation = Body.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, bodyRotation);
        position = MountPoint(bodyRotation) - up * travel;
        rotation = bodyRotation
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinDegrees * MathF.PI / 180f);
    }

    /// <summary>Takes the wheel out of its world.</summary>
    public void Remove()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        Body.World.RemoveWheel(this);
    }

    internal void Step(float dt, float sprungMass)
    {
        if (!(Radius > 0) || Body.IsRemoved || Body.Motion != BodyMotion.Dynamic)
        {
            IsGrounded = false;
            angularVelocity = 0f;
            travel = SuspensionDistance;
            lastCompression = 0f;
            return;
        }
        if (Body.IsSleeping)
        {
            // A car asleep on still ground stays as it was: no sweep, no push. Drive, or ground that may move or go, wakes it.
            if (MotorTorque == 0f && RestsOnStillGround())
            {
                angularVelocity = 0f;
                return;
            }
            Body.WakeUp();
        }
        var rotation = Body.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var mount = MountPoint(rotation);
        var world = Body.World;
        // Swept from the mount itself, so nothing resting on the body above the wheel (a load in a bed) is taken for ground.
        float reach = MathF.Max(0.01f, SuspensionDistance);
        if (!world.SphereCast(mount, Radius, -up, reach, out var ground, LayerMask, QueryTriggerMode.Ignore, Body))
        {
            IsGrounded = false;
            travel = SuspensionDistance;
            lastCompression = 0f;
            SpinFreely(dt);
            return;
        }
        travel = Math.Clamp(ground.Distance, 0f, SuspensionDistance);
        float compression = SuspensionDistance - travel;
        float compressionSpeed = (compression - lastCompression) / dt;
        lastCompression = compression;
        float gravity = world.Gravity.Length();
        float load = MathF.Max(0f, sprungMass * gravity + Spring * (compression - TargetPosition * SuspensionDistance) + Damper * compressionSpeed);

        var normal = ground.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(ground.Normal) : up;
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f));
        var forward = heading - normal * Vector3.Dot(heading, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : heading;
        var sideways = Vector3.Cross(normal, forward);
        var point = ground.Point;
        var velocity = Body.GetPointVelocity(point);
        if (ground.Body.Motion != BodyMotion.Static) velocity -= ground.Body.GetPointVelocity(point);
        float forwardSpeed = Vector3.Dot(velocity, forward);
        float sideSpeed = Vector3.Dot(velocity, sideways);

        int steps = MathF.Abs(forwardSpeed) > SubstepSpeedThreshold ? StepsAboveThreshold : StepsBelowThreshold;
        float forwardForce = IntegrateSpin(dt, steps, forwardSpeed, load, out float forwardSlip);
        var g = world.Gravity;
        if (BrakeTorque > MathF.Abs(MotorTorque) && MathF.Abs(forwardSpeed) < HoldSpeed)
        {
            // A braked wheel at a crawl holds the body like static friction, as far as grip and brake allow.
            float limit = MathF.Min(ForwardFriction.Peak * ForwardFriction.Stiffness * load, (BrakeTorque - MathF.Abs(MotorTorque)) / Radius);
            forwardForce = Math.Clamp(-sprungMass * (forwardSpeed / dt + Vector3.Dot(g, forward)), -limit, limit);
            angularVelocity = 0f;
        }
        float sideSlip = sideSpeed / MathF.Max(MathF.Abs(forwardSpeed), SlipSpeedFloor);
        float sideForce = -MathF.Sign(sideSpeed) * SidewaysFriction.Evaluate(sideSlip) * SidewaysFriction.Stiffness * load;
        // Grip never throws the contact back the other way within one step.
        float stopSide = sprungMass * MathF.Abs(sideSpeed) / dt;
        sideForce = Math.Clamp(sideForce, -stopSide, stopSide);
        if (velocity.Length() < HoldSpeed)
        {
            float limit = SidewaysFriction.Peak * SidewaysFriction.Stiffness * load;
            sideForce = Math.Clamp(-sprungMass * (sideSpeed / dt + Vector3.Dot(g, sideways)), -limit, limit);
        }
        var push = up * load + forward * forwardForce + sideways * sideForce;
        // A wheel that rolls or slides keeps its car awake, however slowly it creeps; one standing still lets it sleep.
        if (MotorTorque != 0f || MathF.Abs(forwardSpeed) > RestSpeed || MathF.Abs(sideSpeed) > RestSpeed) Body.AddForceAtPosition(push, point);
        else Body.AddPassiveForce(push, point);
        spinDegrees = WrapDegrees(spinDegrees + angularVelocity * dt * 180f / MathF.PI);
        IsGrounded = true;
        hit = new WheelHit(ground.Collider, point, normal, forward, sideways, load, forwardSlip, sideSlip, MaterialNameOf(ground.Collider, point));
    }

    /// <summary>Spin under motor, brake and the tyre's grip; returns the mean force the tyre puts on the body along its forward axis.</summary>
    private float IntegrateSpin(float dt, int steps, float forwardSpeed, float load, out float slip)
    {
        float inertia = MathF.Max(0.01f, 0.5f * Mass * Radius * Radius);
        float h = dt / steps;
        float rolling = forwardSpeed / Radius;
        float slipScale = 1f / MathF.Max(MathF.Abs(forwardSpeed), SlipSpeedFloor);
        float grip = ForwardFriction.Stiffness * load;
        float sum = 0f;
        slip = 0f;
        for (int i = 0; i < steps; i++)
        {
            angularVelocity += (MotorTorque - DampingRate * angularVelocity) / inertia * h;
            ApplyBrake(inertia, h);
            slip = (angularVelocity * Radius - forwardSpeed) * slipScale;
            float force = MathF.Sign(slip) * ForwardFriction.Evaluate(slip) * grip;
            float next = angularVelocity - force * Radius / inertia * h;
            // The tyre drags the spin towards rolling, never past it.
            if (MathF.Sign(angularVelocity - rolling) != MathF.Sign(next - rolling))
            {
                force = (angularVelocity - rolling) * inertia / (Radius * h);
                next = rolling;
            }
            angularVelocity = next;
            sum += force;
        }
        return sum / steps;
    }

    private bool RestsOnStillGround() =>
        IsGrounded && hit.Collider is { IsActive: true } ground && !ground.Body.IsRemoved && ground.Body.Motion == BodyMotion.Static;

    private void SpinFreely(float dt)
    {
        float inertia = MathF.Max(0.01f, 0.5f * Mass * Radius * Radius);
        angularVelocity += (MotorTorque - DampingRate * angularVelocity) / inertia * dt;
        ApplyBrake(inertia, dt);
        spinDegrees = WrapDegrees(spinDegrees + angularVelocity * dt * 180f / MathF.PI);
    }

    private void ApplyBrake(float inertia, float h)
    {
        float brake = MathF.Max(0f, BrakeTorque) / inertia * h;
        if (MathF.Abs(angularVelocity) <= brake) angularVelocity = 0f;
        else angularVelocity -= MathF.Sign(angularVelocity) * brake;
    }

    private Vector3 MountPoint(Quaternion rotation) => Body.Position + Vector3.Transform(Center - Body.CentreOfMassOffset, rotation);

    /// <summary>A terrain's surface by the cell under the contact, looked up again only when the cell changes.</summary>
    private string MaterialNameOf(Collider collider, Vector3 point)
    {
        if (!collider.IsTerrain || collider.Body.Owner is not PhysicsTerrain terrain) return collider.Material.Name;
        var field = terrain.Heightfield;
        long cellX = (long)MathF.Floor((point.X - field.OriginX) / field.CellSize);
        long cellZ = (long)MathF.Floor((point.Z - field.OriginZ) / field.CellSize);
        long cell = cellZ * field.VerticesX + cellX;
        if (!ReferenceEquals(terrain, materialTerrain) || cell != materialCell)
        {
            materialTerrain = terrain;
            materialCell = cell;
            terrainMaterialName = terrain.MaterialAt(point).Name;
        }
        return terrainMaterialName;
    }

    private static float WrapDegrees(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
