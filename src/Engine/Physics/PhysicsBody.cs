using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A rigid body with its colliders. Forces are gathered and applied over the whole fixed step,
/// since the world sub-steps Jitter and Jitter clears its own forces after each sub-step.
/// </summary>
public sealed class PhysicsBody : ISlotListEntry
{
    private readonly RigidBody rigid;
    private readonly List<Collider> colliders = [];
    private Dictionary<PhysicsBody, int>? touching;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float dampingStep = -1f;
    private RotationLock rotationLock;
    private bool detectCollisions = true;
    private Vector3 pendingForce;
    private Vector3 pendingAcceleration;
    private Vector3 pendingTorque;
    // Only passive forces (springs, drag) push without waking, so a car at rest can fall asleep on its springs.
    private bool pendingForceWakes;
    private Vector3? moveTarget;
    private Quaternion? rotateTarget;
    private Action<PhysicsCollision>? collisionEnter;
    private Action<PhysicsCollision>? collisionExit;

    internal PhysicsBody(PhysicsWorld world, BodyMotion motion, Vector3 position, Quaternion rotation)
    {
        World = world;
        rigid = world.Jitter.CreateRigidBody();
        rigid.Tag = this;
        rigid.Position = position.ToJ();
        rigid.Orientation = rotation.ToJ();
        rigid.Damping = (0f, 0f);
        Motion = motion;
    }

    public PhysicsWorld World { get; }

    /// <summary>Counts the times the pose was set from outside the solver, the only way a static body moves.</summary>
    internal int PoseVersion { get; private set; }

    internal bool IsStatic { get; private set; }

    int ISlotListEntry.ListSlot { get; set; } = -1;

    /// <summary>Its place in the order the world made its bodies in.</summary>
    internal long Serial { get; set; } = -1;

    /// <summary>Whether the world lists it among its moving bodies.</summary>
    internal bool IsMover { get; set; }

    /// <summary>The scene object or entity this body moves.</summary>
    public object? Owner { get; set; }

    public bool IsRemoved { get; private set; }

    public IReadOnlyList<Collider> Colliders => colliders;

    internal RigidBody Rigid => rigid;

    public BodyMotion Motion
    {
        get => rigid.MotionType switch
        {
            MotionType.Dynamic => BodyMotion.Dynamic,
            MotionType.Kinematic => BodyMotion.Kinematic,
            _ => BodyMotion.Static,
        };
        set
        {
            rigid.MotionType = value switch
            {
                BodyMotion.Dynamic => MotionType.Dynamic,
                BodyMotion.Kinematic => MotionType.Kinematic,
                _ => MotionType.Static,
            };
            IsStatic = value == BodyMotion.Static;
            // The solver may have moved it while it was not static.
            PoseVersion++;
            UpdateMass();
            World.OnMotionChanged(this);
        }
    }

    public bool IsKinematic
    {
        get => Motion == BodyMotion.Kinematic;
        set => Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
    }

    /// <summary>
    /// Whether this body, while kinematic, makes contacts at all. A touch box carried on a walking figure sets it off:
    /// rays and casts still find it, but it never shoves what it passes (a kinematic body pushes with its whole
    /// velocity, even a turn's). Dynamic, it collides as any body does.
    /// </summary>
    public bool KinematicContacts { get; set; } = true;

    internal bool MakesNoContacts => !KinematicContacts && Motion == BodyMotion.Kinematic;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive");
            mass = value;
            UpdateMass();
        }
    }

    /// <summary>Linear drag per second: each second the velocity loses about this fraction.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            dampingStep = -1f;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            dampingStep = -1f;
        }
    }

    public bool UseGravity
    {
        get => rigid.AffectedByGravity;
        set => rigid.AffectedByGravity = value;
    }

    public RotationLock RotationLock
    {
        get => rotationLock;
        set
        {
            rotationLock = value;
            var allowed = MotionAxes.Linear;
            if ((value & RotationLock.X) == 0)
                allowed |= MotionAxes.AngularX;
            if ((value & RotationLock.Y) == 0)
                allowed |= MotionAxes.AngularY;
            if ((value & RotationLock.Z) == 0)
                allowed |= MotionAxes.AngularZ;
            rigid.AllowedMotion = allowed;
        }
    }

    /// <summary>Off: the body keeps moving but none of its colliders touch, block or trigger anything.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (value == detectCollisions)
                return;
            detectCollisions = value;
            foreach (var collider in colliders)
                RefreshCollider(collider);
        }
    }

    /// <summary>Swept contacts for fast bodies (arrows), so they do not pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => rigid.EnableCcd;
        set => rigid.EnableCcd = value;
    }

    public Vector3 Position
    {
        get => rigid.Position.ToNumerics();
        set
        {
            rigid.Position = value.ToJ();
            OnPoseSet();
        }
    }

    public Quaternion Rotation
    {
        get => rigid.Orientation.ToNumerics();
        set
        {
            rigid.Orientation = Quaternion.Normalize(value).ToJ();
            OnPoseSet();
        }
    }

    /// <summary>
    /// Moves the body at once to a new pose; its shapes are re-sorted in the broad phase once, not once for the
    /// position and again for the rotation, and a part that did not change is left alone.
    /// </summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        bool moved = rigid.Position.ToNumerics() != position;
        bool turned = rigid.Orientation.ToNumerics() != rotation;
        if (!moved && !turned)
        {
            WakeUp();
            return;
        }
        if (moved)
            rigid.Position = position.ToJ();
        if (turned)
            rigid.Orientation = rotation.ToJ();
        OnPoseSet();
    }

    public Vector3 Velocity
    {
        get => rigid.Velocity.ToNumerics();
        set
        {
            if (Motion == BodyMotion.Static)
                return;
            rigid.Velocity = value.ToJ();
            WakeUp();
        }
    }

    public Vector3 AngularVelocity
    {
        get => rigid.AngularVelocity.ToNumerics();
        set
        {
            if (Motion == BodyMotion.Static)
                return;
            rigid.AngularVelocity = value.ToJ();
            WakeUp();
        }
    }

    /// <summary>
    /// Where the centre of mass sits in the owner's space: <see cref="Position"/> is the centre of mass and the owner's
    /// origin lies this far back from it. Set by <see cref="RigidBodyComponent.CentreOfMass"/>, which moves the colliders to match.
    /// </summary>
    public Vector3 CentreOfMassOffset { get; internal set; }

    /// <summary>The spin is held to this many radians per second after each step.</summary>
    public float MaxAngularVelocity { get; set; } = float.PositiveInfinity;

    /// <summary>The velocity in the body's own axes (x right, y up, z forward).</summary>
    public Vector3 LocalVelocity => Vector3.Transform(Velocity, Quaternion.Conjugate(Rotation));

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public bool IsSleeping => Motion != BodyMotion.Static && !rigid.IsActive;

    /// <summary>Raised when this body first touches another (any of their shape pairs), on the main thread during the step.</summary>
    public event Action<PhysicsCollision>? CollisionEnter
    {
        add
        {
            HookContacts();
            collisionEnter += value;
        }
        remove => collisionEnter -= value;
    }

    /// <summary>Raised when the last contact with another body ends.</summary>
    public event Action<PhysicsCollision>? CollisionExit
    {
        add
        {
            HookContacts();
            collisionExit += value;
        }
        remove => collisionExit -= value;
    }

    public Collider AddCollider(ColliderGeometry geometry, bool isTrigger = false)
        => AddCollider(geometry, Vector3.Zero, Quaternion.Identity, isTrigger);

    public Collider AddCollider(ColliderGeometry geometry, Vector3 localPosition, Quaternion localRotation, bool isTrigger = false)
    {
        ThrowIfRemoved();
        var collider = new Collider(this, geometry, localPosition, localRotation, isTrigger);
        colliders.Add(collider);
        RefreshCollider(collider);
        return collider;
    }

    /// <summary>Removes a collider; its trigger pairs get their exit first.</summary>
    public void RemoveCollider(Collider collider)
    {
        if (!colliders.Remove(collider))
            return;
        if (collider.IsActive)
            collider.Deactivate();
    }

    public void WakeUp()
    {
        if (Motion != BodyMotion.Static && !IsRemoved)
            rigid.SetActivationState(true);
    }

    public void Sleep()
    {
        if (Motion != BodyMotion.Static && !IsRemoved)
            rigid.SetActivationState(false);
    }

    /// <summary>Moves the body at once and stops it, forgetting cached contacts.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        rigid.Position = position.ToJ();
        rigid.Orientation = Quaternion.Normalize(rotation).ToJ();
        if (Motion != BodyMotion.Static)
        {
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
        }
        moveTarget = null;
        rotateTarget = null;
        rigid.ClearContactCache();
        OnPoseSet();
    }

    /// <summary>A kinematic move: the body travels to the target over the next step, pushing what is in its way.</summary>
    public void MovePosition(Vector3 target)
    {
        moveTarget = target;
        WakeUp();
    }

    public void MoveRotation(Quaternion target)
    {
        rotateTarget = Quaternion.Normalize(target);
        WakeUp();
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Motion != BodyMotion.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                pendingForceWakes = true;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                rigid.ApplyImpulse(force.ToJ(), true);
                return;
            case ForceMode.VelocityChange:
                rigid.Velocity += force.ToJ();
                break;
        }
        WakeUp();
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Motion != BodyMotion.Dynamic)
            return;
        var arm = position - Position;
        switch (mode)
        {
            case ForceMode.Impulse:
                rigid.ApplyImpulse(force.ToJ(), position.ToJ(), true);
                return;
            case ForceMode.VelocityChange:
            case ForceMode.Acceleration:
                AddForce(force, mode);
                AddTorque(Vector3.Cross(arm, force) * mass, mode == ForceMode.VelocityChange ? ForceMode.Impulse : ForceMode.Force);
                return;
            default:
                pendingForce += force;
                pendingTorque += Vector3.Cross(arm, force);
                pendingForceWakes = true;
                WakeUp();
                return;
        }
    }

    /// <summary>
    /// A force that only answers the body's own pose and motion (a wheel's spring and tyre, anti-roll, air drag). Unlike
    /// <see cref="AddForceAtPosition"/> it neither wakes a sleeping body nor restarts its sleep timer, so a car standing
    /// on its wheels settles and sleeps like any resting body.
    /// </summary>
    public void AddPassiveForce(Vector3 force, Vector3 position)
    {
        if (Motion != BodyMotion.Dynamic)
            return;
        pendingForce += force;
        pendingTorque += Vector3.Cross(position - Position, force);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Motion != BodyMotion.Dynamic)
            return;
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
        {
            var change = mode == ForceMode.Impulse ? ToAngularVelocityChange(torque) : torque;
            rigid.AngularVelocity += change.ToJ();
        }
        else
        {
            pendingTorque += mode == ForceMode.Acceleration ? torque * mass : torque;
        }
        WakeUp();
    }

    /// <summary>
    /// A push away from a blast: full force at the centre falling linearly to nothing at the radius.
    /// The upwards modifier lowers the blast point, so bodies are thrown up as well as out.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Motion != BodyMotion.Dynamic || !(radius > 0))
            return;
        var position = Position;
        var toBody = position - center;
        float distance = toBody.Length();
        if (distance > radius)
            return;
        var blastPoint = center - new Vector3(0f, upwardsModifier, 0f);
        var direction = position - blastPoint;
        float length = direction.Length();
        direction = length > 1e-5f ? direction / length : Vector3.UnitY;
        float strength = force * (1f - distance / radius);
        AddForce(direction * strength, mode);
    }

    /// <summary>The velocity of a world point carried by the body (buoyancy, moving platforms).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
        => Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    /// <summary>Removes the body and its colliders from the world, ending their trigger pairs.</summary>
    public void Remove() => World.RemoveBody(this);

    internal void RemoveFromWorld()
    {
        if (IsRemoved)
            return;
        foreach (var collider in colliders)
        {
            if (collider.IsActive)
                collider.Deactivate();
        }
        IsRemoved = true;
        World.Jitter.Remove(rigid);
    }

    internal void RefreshCollider(Collider collider)
    {
        bool shouldBeActive = !IsRemoved && detectCollisions && collider.Enabled && colliders.Contains(collider);
        if (shouldBeActive == collider.IsActive)
            return;
        if (shouldBeActive)
            collider.Activate();
        else
            collider.Deactivate();
    }

    internal void AttachShapes(IReadOnlyList<RigidBodyShape> shapes)
    {
        // One at a time: Jitter's list overloads would box the list's enumerator.
        for (int i = 0; i < shapes.Count; i++)
            rigid.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
        UpdateMass();
        OnMaterialChanged();
    }

    internal void DetachShapes(IReadOnlyList<RigidBodyShape> shapes)
    {
        if (IsRemoved)
            return;
        for (int i = 0; i < shapes.Count; i++)
            rigid.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
        UpdateMass();
        WakeUp();
    }

    /// <summary>Jitter keeps one friction per body: the first solid collider's material speaks for the body.</summary>
    internal void OnMaterialChanged()
    {
        foreach (var collider in colliders)
        {
            if (collider.IsActive && !collider.IsTrigger)
            {
                rigid.Friction = MathF.Max(0f, collider.Material.Friction);
                rigid.Restitution = Math.Clamp(collider.Material.Bounciness, 0f, 1f);
                return;
            }
        }
    }

    internal void BeforeStep(float stepTime, float subStepTime)
    {
        if (dampingStep != subStepTime)
        {
            dampingStep = subStepTime;
            rigid.Damping = (Math.Clamp(drag * subStepTime, 0f, 1f), Math.Clamp(angularDrag * subStepTime, 0f, 1f));
        }
        if (Motion == BodyMotion.Dynamic)
            ApplyPendingForces(stepTime);
        else if (Motion == BodyMotion.Kinematic)
            StartKinematicMove(stepTime);
    }

    internal void AfterStep()
    {
        if (Motion == BodyMotion.Dynamic && float.IsFinite(MaxAngularVelocity))
        {
            var spin = rigid.AngularVelocity.ToNumerics();
            float speed = spin.Length();
            if (speed > MaxAngularVelocity) rigid.AngularVelocity = (spin * (MaxAngularVelocity / speed)).ToJ();
        }
        // The step has carried a kinematic body to its target already: only a rounding error is left, written straight
        // into the body. Setting the pose again would re-sort each of its shapes in the broad phase, every step, for
        // every moving platform, walker and train carriage in the world.
        bool carried = Motion == BodyMotion.Kinematic;
        if (moveTarget is { } target)
        {
            if (carried && Vector3.DistanceSquared(rigid.Position.ToNumerics(), target) <= KinematicSlack * KinematicSlack)
                rigid.Data.Position = target.ToJ();
            else
                rigid.Position = target.ToJ();
            rigid.Velocity = JVector.Zero;
            moveTarget = null;
        }
        if (rotateTarget is { } rotation)
        {
            if (carried && TurnLeft(rigid.Orientation.ToNumerics(), rotation) <= KinematicTurnSlack)
                rigid.Data.Orientation = rotation.ToJ();
            else
                rigid.Orientation = rotation.ToJ();
            rigid.AngularVelocity = JVector.Zero;
            rotateTarget = null;
        }
    }

    /// <summary>
    /// A kinematic body asked to cover more than this (m) in one step is put there, not carried: a citizen made at the
    /// origin and sent to its pavement would otherwise stretch its broad-phase box over the whole way and pair with
    /// thousands of rocks, trees and buildings, which the broad phase then walks every step for minutes.
    /// </summary>
    internal const float KinematicJump = 10f;

    /// <summary>How far (m) a kinematic body may be short of its target after a step and still count as there.</summary>
    internal const float KinematicSlack = 1e-3f;

    /// <summary>The same for its turn: the sine of half the angle left (about 0.01°).</summary>
    internal const float KinematicTurnSlack = 1e-4f;

    private static float TurnLeft(Quaternion current, Quaternion target)
    {
        var delta = target * Quaternion.Conjugate(current);
        return new Vector3(delta.X, delta.Y, delta.Z).Length();
    }

    private void ApplyPendingForces(float stepTime)
    {
        if (!pendingForceWakes && pendingAcceleration == Vector3.Zero)
        {
            ApplyPassiveForces(stepTime);
            return;
        }
        if (pendingForce != Vector3.Zero)
            rigid.ApplyImpulse((pendingForce * stepTime).ToJ(), true);
        if (pendingAcceleration != Vector3.Zero)
            rigid.Velocity += (pendingAcceleration * stepTime).ToJ();
        if (pendingTorque != Vector3.Zero)
            rigid.AngularVelocity += ToAngularVelocityChange(pendingTorque * stepTime).ToJ();
        pendingForce = Vector3.Zero;
        pendingForceWakes = false;
        pendingAcceleration = Vector3.Zero;
        pendingTorque = Vector3.Zero;
    }

    /// <summary>
    /// The same change of speed as an impulse, written straight into the body: Jitter's impulse restarts the sleep
    /// timer of an awake body, which kept every car on its wheels awake for good. A sleeping body takes none.
    /// </summary>
    private void ApplyPassiveForces(float stepTime)
    {
        if (rigid.IsActive && (pendingForce != Vector3.Zero || pendingTorque != Vector3.Zero))
        {
            ref var data = ref rigid.Data;
            data.Velocity += JVector.Multiply((pendingForce * stepTime).ToJ(), data.InverseMassVector);
            data.AngularVelocity += ToAngularVelocityChange(pendingTorque * stepTime).ToJ();
        }
        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
    }

    private void StartKinematicMove(float stepTime)
    {
        if (moveTarget is { } target)
        {
            if (Vector3.DistanceSquared(target, Position) > KinematicJump * KinematicJump)
                Position = target;
            else
                rigid.Velocity = ((target - Position) / stepTime).ToJ();
        }
        if (rotateTarget is { } rotation)
        {
            var delta = rotation * Quaternion.Conjugate(Rotation);
            if (delta.W < 0)
                delta = -delta;
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            float sine = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
            var axis = sine > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sine : Vector3.Zero;
            rigid.AngularVelocity = (axis * (angle / stepTime)).ToJ();
        }
    }

    private Vector3 ToAngularVelocityChange(Vector3 angularImpulse)
    {
        var inverseInertia = rigid.Data.InverseInertiaWorld;
        return JVector.Transform(angularImpulse.ToJ(), inverseInertia).ToNumerics();
    }

    private void UpdateMass()
    {
        if (rigid.MotionType == MotionType.Dynamic)
            rigid.SetMassInertia(mass);
    }

    private void OnPoseSet()
    {
        PoseVersion++;
        var tree = World.Jitter.DynamicTree;
        foreach (var shape in rigid.Shapes)
        {
            shape.UpdateWorldBoundingBox(0f);
            tree.Update(shape);
        }
        WakeUp();
    }

    private void HookContacts()
    {
        if (touching != null)
            return;
        touching = [];
        rigid.BeginCollide += OnBeginCollide;
        rigid.EndCollide += OnEndCollide;
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        var other = OtherBody(arbiter);
        if (other == null || touching == null)
            return;
        touching.TryGetValue(other, out int count);
        touching[other] = count + 1;
        if (count == 0)
            collisionEnter?.Invoke(ToCollision(arbiter, other));
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        var other = OtherBody(arbiter);
        if (other == null || touching == null || !touching.TryGetValue(other, out int count))
            return;
        if (count > 1)
        {
            touching[other] = count - 1;
            return;
        }
        touching.Remove(other);
        collisionExit?.Invoke(new PhysicsCollision(other, Position, Vector3.Zero));
    }

    private PhysicsBody? OtherBody(Arbiter arbiter)
        => (ReferenceEquals(arbiter.Body1, rigid) ? arbiter.Body2 : arbiter.Body1).Tag as PhysicsBody;

    private PhysicsCollision ToCollision(Arbiter arbiter, PhysicsBody other)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContact0) == 0)
            return new PhysicsCollision(other, Position, Vector3.Zero);
        var body1 = arbiter.Body1;
        var point = (body1.Position + data.Contact0.RelativePosition1).ToNumerics();
        var normal = data.Contact0.Normal.ToNumerics();
        // Jitter's normal points from body 1 towards body 2; report it pointing at this body.
        if (ReferenceEquals(body1, rigid))
            normal = -normal;
        return new PhysicsCollision(other, point, normal);
    }

    private void ThrowIfRemoved()
    {
        if (IsRemoved)
            throw new InvalidOperationException("The body was removed from its physics world");
    }
}
