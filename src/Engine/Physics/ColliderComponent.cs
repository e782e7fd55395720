using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Physics;

/// <summary>
/// A collider on a scene object while enabled: on the nearest rigid body above it, or else on a static body of its
/// own that follows the object. Trigger pairs reach the object's <see cref="ITriggerHandler"/> components.
/// </summary>
public abstract class ColliderComponent : Component, ISlotListEntry
{
    private static readonly List<ITriggerHandler> HandlerScratch = [];
    private static int notifyDepth;

    private PhysicsBody? ownBody;
    private bool active;
    private int syncedVersion;
    private bool registered;
    private bool heldBack;

    int ISlotListEntry.ListSlot { get; set; } = -1;
    private Action<TriggerContact>? enterHandler;
    private Action<TriggerContact>? exitHandler;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;

    public Collider? Collider { get; private set; }

    /// <summary>
    /// Keeps the object's own static body and collider while switched off, and reuses them when it is switched on
    /// again: pooled objects that come and go by the hundred as the player moves (tree stand-ins) then build no new
    /// body each time. A collider on a rigid body always rebuilds.
    /// </summary>
    public bool KeepsBodyWhileDisabled { get; set; }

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
        if (KeepsBodyWhileDisabled && ownBody != null)
        {
            Unregister();
            if (Collider != null)
                Collider.Enabled = false;
            return;
        }
        Unbind();
    }

    protected override void OnDestroy() => Unbind();

    internal void Rebind()
    {
        if (!active)
        {
            Unbind();
            return;
        }
        var owner = PhysicsSystem.FindBodyFor(SceneObject);
        if (owner == null && ColliderBindingHold.Covers(SceneObject))
        {
            Unbind();
            heldBack = true;
            return;
        }
        var scale = Vector3.Abs(Transform.LossyScale);
        var geometry = CreateGeometry(scale);
        if (geometry == null)
        {
            Unbind();
            Log.Error($"{GetType().Name} on {Name}: no shape to build, so the object has no collider");
            return;
        }
        if (owner == null && TryReuseKeptBody(geometry, Center * scale))
            return;
        Unbind();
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
            Register();
        }
        AddCollider(body, geometry, localPosition, localRotation);
    }

    /// <summary>Builds the collider a <see cref="ColliderBindingHold"/> kept back, now that the hold is released.</summary>
    internal void BindIfHeld()
    {
        if (!heldBack)
            return;
        heldBack = false;
        if (active)
            Rebind();
    }

    /// <summary>Switches the kept own body back on, moved to the object; the collider is rebuilt only when its shape changed.</summary>
    private bool TryReuseKeptBody(ColliderGeometry geometry, Vector3 localPosition)
    {
        if (!KeepsBodyWhileDisabled || ownBody is not { IsRemoved: false } body || !ReferenceEquals(body.World, PhysicsSystem.World))
            return false;
        Register();
        syncedVersion = Transform.Version;
        body.SetPose(Transform.Position, Transform.Rotation);
        if (Collider is { } kept && kept.IsTrigger == IsTrigger && kept.LocalPosition == localPosition && kept.Geometry.SameShapeAs(geometry))
        {
            kept.Layer = SceneObject.Layer;
            kept.Material = Material;
            kept.Enabled = true;
            return true;
        }
        if (Collider is { } resized && resized.IsTrigger == IsTrigger && resized.TryReshape(geometry, localPosition))
        {
            resized.Layer = SceneObject.Layer;
            resized.Material = Material;
            resized.Enabled = true;
            return true;
        }
        RemoveCollider();
        AddCollider(body, geometry, localPosition, Quaternion.Identity);
        return true;
    }

    private void AddCollider(PhysicsBody body, ColliderGeometry geometry, Vector3 localPosition, Quaternion localRotation)
    {
        var collider = body.AddCollider(geometry, localPosition, localRotation, IsTrigger);
        collider.Owner = SceneObject;
        collider.Layer = SceneObject.Layer;
        collider.Material = Material;
        collider.TriggerEnter += enterHandler ??= OnTriggerEnter;
        collider.TriggerExit += exitHandler ??= OnTriggerExit;
        Collider = collider;
    }

    private void RemoveCollider()
    {
        var collider = Collider;
        Collider = null;
        if (collider == null)
            return;
        collider.Body.RemoveCollider(collider);
        collider.TriggerEnter -= enterHandler;
        collider.TriggerExit -= exitHandler;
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
        ownBody.SetPose(Transform.Position, Transform.Rotation);
    }

    private void Unbind()
    {
        heldBack = false;
        RemoveCollider();
        if (ownBody != null)
        {
            Unregister();
            ownBody.Remove();
            ownBody = null;
        }
    }

    private void Register()
    {
        if (registered)
            return;
        registered = true;
        PhysicsSystem.Register(this);
    }

    private void Unregister()
    {
        if (!registered)
            return;
        registered = false;
        PhysicsSystem.Unregister(this);
    }

    private void OnTriggerEnter(TriggerContact contact) => Notify(contact, entered: true);

    private void OnTriggerExit(TriggerContact contact) => Notify(contact, entered: false);

    private void Notify(TriggerContact contact, bool entered)
    {
        if (IsDestroyed || (Collider == null && entered))
            return;
        var own = ReferenceEquals(contact.Trigger.Owner, SceneObject) ? contact.Trigger : contact.Other;
        var other = contact.OtherThan(own);
        // A handler that switches a collider off sends exits from inside this loop; those get a list of their own.
        var handlers = notifyDepth == 0 ? HandlerScratch : new List<ITriggerHandler>();
        handlers.Clear();
        SceneObject.GetComponents(handlers);
        notifyDepth++;
        try
        {
            foreach (var handler in handlers)
            {
                if (entered)
                    handler.OnTriggerEnter(own, other);
                else
                    handler.OnTriggerExit(own, other);
            }
        }
        finally
        {
            notifyDepth--;
            handlers.Clear();
        }
    }
}
