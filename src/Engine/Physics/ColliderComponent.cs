using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A collider on a scene object while enabled: on the nearest rigid body above it, or else on a static body of its
/// own that follows the object. Trigger pairs reach the object's <see cref="ITriggerHandler"/> components.
/// </summary>
public abstract class ColliderComponent : Component
{
    private static readonly List<ITriggerHandler> HandlerScratch = [];

    private PhysicsBody? ownBody;
    private bool active;
    private int syncedVersion;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    public Collider? Collider { get; private set; }

    /// <summary>Builds the shape for the object's world scale; null when the component has nothing to build from.</summary>
    protected abstract ColliderGeometry? CreateGeometry(Vector3 scale);

    /// <summary>Rebuilds the collider after a change of shape, trigger flag or material.</summary>
    public void Refresh()
    {
        if (active)
            Rebind();
    }

    protected override void OnEnable()
    {
        active = true;
        Rebind();
    }

    protected override void OnDisable()
    {
        active = false;
        Unbind();
    }

    internal void Rebind()
    {
        Unbind();
        if (!active)
            return;
        var scale = Vector3.Abs(Transform.LossyScale);
        var geometry = CreateGeometry(scale);
        if (geometry == null)
        {
            Log.Error($"{GetType().Name} on {Name}: no shape to build, so the object has no collider");
            return;
        }
        var owner = PhysicsSystem.FindBodyFor(SceneObject);
        PhysicsBody body;
        Vector3 localPosition;
        Quaternion localRotation;
        if (owner?.Body is { } rigid)
        {
            body = rigid;
            var inverse = Quaternion.Conjugate(rigid.Rotation);
            localPosition = Vector3.Transform(Transform.TransformPoint(Center) - rigid.Position, inverse);
            localRotation = inverse * Transform.Rotation;
        }
        else
        {
            ownBody = PhysicsSystem.World.CreateBody(BodyMotion.Static, Transform.Position, Transform.Rotation);
            ownBody.Owner = SceneObject;
            body = ownBody;
            localPosition = Center * scale;
            localRotation = Quaternion.Identity;
            syncedVersion = Transform.Version;
            PhysicsSystem.Register(this);
        }
        var collider = body.AddCollider(geometry, localPosition, localRotation, IsTrigger);
        collider.Owner = SceneObject;
        collider.Layer = SceneObject.Layer;
        collider.Material = Material;
        collider.TriggerEnter += OnTriggerEnter;
        collider.TriggerExit += OnTriggerExit;
        Collider = collider;
    }

    internal void PushTransform()
    {
        if (ownBody == null)
            return;
        if (Collider != null)
            Collider.Layer = SceneObject.Layer;
        int version = Transform.Version;
        if (version == syncedVersion)
            return;
        syncedVersion = version;
        ownBody.Position = Transform.Position;
        ownBody.Rotation = Transform.Rotation;
    }

    private void Unbind()
    {
        var collider = Collider;
        Collider = null;
        if (collider != null)
        {
            collider.Body.RemoveCollider(collider);
            collider.TriggerEnter -= OnTriggerEnter;
            collider.TriggerExit -= OnTriggerExit;
        }
        if (ownBody != null)
        {
            PhysicsSystem.Unregister(this);
            ownBody.Remove();
            ownBody = null;
        }
    }

    private void OnTriggerEnter(TriggerContact contact) => Notify(contact, entered: true);

    private void OnTriggerExit(TriggerContact contact) => Notify(contact, entered: false);

    private void Notify(TriggerContact contact, bool entered)
    {
        if (IsDestroyed || (Collider == null && entered))
            return;
        var own = ReferenceEquals(contact.Trigger.Owner, SceneObject) ? contact.Trigger : contact.Other;
        var other = contact.OtherThan(own);
        HandlerScratch.Clear();
        SceneObject.GetComponents(HandlerScratch);
        foreach (var handler in HandlerScratch)
        {
            if (entered)
                handler.OnTriggerEnter(own, other);
            else
                handler.OnTriggerExit(own, other);
        }
        HandlerScratch.Clear();
    }
}
