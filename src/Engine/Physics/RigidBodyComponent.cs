using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Physics;

/// <summary>
/// Makes its object a rigid body while enabled. Colliders on it and its children join the body; the body follows
/// transform changes made by the game and, when it moves itself, writes its pose back after each step.
/// </summary>
public sealed class RigidBodyComponent : Component, ISlotListEntry
{
    int ISlotListEntry.ListSlot { get; set; } = -1;

    private readonly List<ColliderComponent> colliderScratch = [];
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool kinematicContacts = true;
    private RotationLock rotationLock;
    private bool continuousCollision;
    private int syncedVersion;
    private Vector3 centreOfMass;
    private float maxAngularVelocity = float.PositiveInfinity;

    public PhysicsBody? Body { get; private set; }

    /// <summary>The centre of mass in the object's space; the body turns about it and gravity pulls there.</summary>
    public Vector3 CentreOfMass
    {
        get => centreOfMass;
        set
        {
            centreOfMass = value;
            if (Body is null) return;
            Body.CentreOfMassOffset = value;
            // The colliders are bound relative to the body, so the body takes the object's whole pose first: an
            // object turned since the last step would otherwise get colliders turned twice once the step pushes it.
            Body.Rotation = Transform.Rotation;
            Body.Position = Transform.Position + Vector3.Transform(value, Transform.Rotation);
            syncedVersion = Transform.Version;
            RebindColliders();
        }
    }

    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            maxAngularVelocity = value;
            if (Body != null)
                Body.MaxAngularVelocity = value;
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            if (Body != null)
                Body.Mass = value;
        }
    }

    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (Body != null)
                Body.Drag = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Body != null)
                Body.AngularDrag = value;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null)
                Body.UseGravity = value;
        }
    }

    /// <summary>See <see cref="PhysicsBody.KinematicContacts"/>.</summary>
    public bool KinematicContacts
    {
        get => kinematicContacts;
        set
        {
            kinematicContacts = value;
            if (Body != null)
                Body.KinematicContacts = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body != null)
                Body.IsKinematic = value;
        }
    }

    public RotationLock RotationLock
    {
        get => rotationLock;
        set
        {
            rotationLock = value;
            if (Body != null)
                Body.RotationLock = value;
        }
    }

    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body != null)
                Body.ContinuousCollision = value;
        }
    }

    protected override void OnEnable()
    {
        var body = PhysicsSystem.World.CreateBody(isKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic, Transform.Position, Transform.Rotation);
        body.Owner = SceneObject;
        body.Mass = mass;
        body.Drag = drag;
        body.AngularDrag = angularDrag;
        body.UseGravity = useGravity;
        body.RotationLock = rotationLock;
        body.ContinuousCollision = continuousCollision;
        body.KinematicContacts = kinematicContacts;
        body.MaxAngularVelocity = maxAngularVelocity;
        body.CentreOfMassOffset = centreOfMass;
        body.Position = Transform.Position + Vector3.Transform(centreOfMass, Transform.Rotation);
        Body = body;
        syncedVersion = Transform.Version;
        PhysicsSystem.Register(this);
        RebindColliders();
    }

    protected override void OnDisable()
    {
        PhysicsSystem.Unregister(this);
        var body = Body;
        Body = null;
        RebindColliders();
        body?.Remove();
    }

    /// <summary>Transform changes made by the game since the last step move the body: kinematic ones smoothly, others at once.</summary>
    internal void PushTransform()
    {
        if (Body == null)
            return;
        int version = Transform.Version;
        if (version == syncedVersion)
            return;
        syncedVersion = version;
        if (Body.Motion == BodyMotion.Kinematic)
        {
            Body.MovePosition(Transform.Position + Vector3.Transform(centreOfMass, Transform.Rotation));
            Body.MoveRotation(Transform.Rotation);
        }
        else
        {
            Body.SetPose(Transform.Position + Vector3.Transform(centreOfMass, Transform.Rotation), Transform.Rotation);
        }
    }

    internal void PullTransform()
    {
        if (Body == null || Body.Motion != BodyMotion.Dynamic || Body.IsSleeping)
            return;
        var rotation = Body.Rotation;
        Transform.SetPositionAndRotation(Body.Position - Vector3.Transform(centreOfMass, rotation), rotation);
        syncedVersion = Transform.Version;
    }

    private void RebindColliders()
    {
        colliderScratch.Clear();
        SceneObject.GetComponentsInChildren(colliderScratch);
        foreach (var collider in colliderScratch)
            collider.Rebind();
        colliderScratch.Clear();
    }
}
