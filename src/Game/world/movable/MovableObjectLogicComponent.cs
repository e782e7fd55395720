/*
 * Carries a single-body object in the player's hands and lets it go again. Events drive it: a long
 * tap leads to TryPickUp, a throw event to Throw, and reparenting or destruction to Release.
 * Pick-up moves the colliders to the held layer and turns gravity off; Throw undoes both, gives
 * the body its velocity and joins the entity's updates until it sleeps. The data component holds
 * the flags, body and layers that all of these steps read, so OnInit has to run first.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Movable;

/// <summary>
/// Picks the object up on a long tap when the player's hands take it: while held it floats without gravity on the
/// held-object layer; a throw gives it the player's velocity and an impulse along the view.
/// </summary>
public sealed class MovableObjectLogicComponent : EntityLogicComponent, IEntityUpdatable, IMovableObject
{
    /// <summary>
    /// These event names are used by the composite logic component as well, so a change to one
    /// affects both kinds of object.
    /// </summary>
    public const string ActivateMovingObject = "activate_moving_object";
    public const string DeactivateMovingObject = "deactivate_moving_object";
    public const string CharacterThrowObject = "character_throw_object";
    public const string OnObjectWasReparented = "on_object_was_reparented";
    public const string CheckMovingActivation = "check_moving_activation";
    public const string OnPickupObject = "on_pickup_object";
    public const string OnObjectWasThrowed = "on_object_was_throwed";
    public const float ThrowImpulse = MovablePhysics.ThrowImpulse;

    private readonly List<Collider> colliders = new();
    private MovableObjectDataComponent data = null!;
    private PlayerViewController? holder;
    /// <summary>
    /// True while registered with Owner; keeps JoinUpdates from adding this object twice.
    /// </summary>
    private bool updating;

    public MovableObjectDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<MovableObjectDataComponent>() ?? SceneObject.AddComponent<MovableObjectDataComponent>();
        data.InHandNow = false;
        // Reads the layers while nothing is held, since these are the values given back when the
        // object is let go.
        MovablePhysics.RecordDefaultLayers(data.MovableColliders, data.DefaultLayers);
        // A body already set in the data wins; otherwise the one found on this object is used, and
        // it may be missing.
        data.SingleRigidbody ??= GetComponent<RigidBodyComponent>();
        data.IsActivated = true;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, ActivateMovingObject)) data.IsActivated = true;
        else if (IsEvent(name, DeactivateMovingObject)) data.IsActivated = false;
        else if (IsEvent(name, LongTapInteractionPoint.START_LONG_TAP_INTERACTION))
        {
            // Listeners can still activate or deactivate the object during this send, because the
            // flag is read only afterwards.
            SendEvent(CheckMovingActivation, null);
            if (data.IsActivated && payload is PlayerInteractionData { Player: PlayerViewController player }) TryPickUp(player);
        }
        else if (IsEvent(name, CharacterThrowObject)) Throw(payload is float factor ? factor : 1f);
        else if (IsEvent(name, OnObjectWasReparented)) Release();
    }

    public override void OnDestroy() => Release();

    /// <summary>
    /// Runs only between a throw and the body's first sleep. Continuous collision is kept for that
    /// flight and ended at rest, together with the updates.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (GetRigidbody() is { IsSleeping: true } && data.SingleRigidbody is { } body)
        {
            body.ContinuousCollision = false;
            LeaveUpdates();
        }
    }

    public override EntityController? GetEntity() => Owner;

    public PhysicsBody? GetRigidbody() => data.SingleRigidbody?.Body;

    /// <summary>
    /// The returned list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Collider> GetColliders() => MovablePhysics.CollectColliders(data.MovableColliders, colliders);

    public bool IsInHand() => data.InHandNow;

    public bool TryPickUp(PlayerViewController player)
    {
        // The hands are asked last, after the checks that change nothing; a refusal by Equip
        // leaves layers, gravity and flags as they were.
        if (data.InHandNow || player.Equipment is not { } equipment || !equipment.Equip(this, typeof(IMovableObject))) return false;
        holder = player;
        data.InHandNow = true;
        SetHeldLayers(true);
        SetFreePhysics(false);
        SendEvent(OnPickupObject, null);
        Log.Info($"Picked up {Owner?.Name}");
        return true;
    }

    public void Throw(float factor)
    {
        if (!data.InHandNow) return;
        // Cleared first, so a repeated throw event ends at the check above.
        data.InHandNow = false;
        SetHeldLayers(false);
        // Frees and wakes the body before ApplyThrow sets its velocity and adds the impulse.
        SetFreePhysics(true);
        ApplyThrow(factor);
        SendEvent(OnObjectWasThrowed, null);
        Log.Info(factor > 0f
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "Threw {0} with strength {1:0.00}", Owner?.Name, factor)
            : $"Dropped {Owner?.Name}");
        // Cleared only now, because ApplyThrow reads the holder's velocity and camera rotation.
        holder = null;
    }

    /// <summary>Lets go without a throw (taken by a machine, destroyed): the hands become empty, the physics stay as they are.</summary>
    public void Release()
    {
        if (!data.InHandNow) return;
        // State is reset before EquipNone, so if emptying the hands leads back here or to Throw,
        // that call stops at the flag.
        data.InHandNow = false;
        SetHeldLayers(false);
        var player = holder;
        holder = null;
        player?.Equipment?.EquipNone();
    }

    /// <summary>
    /// The impulse grows with mass: 2 kg at factor 0.5 gets 2 × 5 × 0.5 = 5, which adds a speed of
    /// 2.5, the same as for any other mass.
    /// </summary>
    private void ApplyThrow(float factor)
    {
        if (GetRigidbody() is { } body) MovablePhysics.ApplyThrow(body, holder, factor);
    }

    private void SetHeldLayers(bool held) => MovablePhysics.SetHeldLayers(data.MovableColliders, data.DefaultLayers, held);

    /// <summary>
    /// SetFree turns continuous collision on in both cases, but only a freed body is watched for
    /// sleep. Leaving the updates on pick-up keeps Update from switching it off in the hand.
    /// Without a body nothing happens.
    /// </summary>
    private void SetFreePhysics(bool free)
    {
        if (data.SingleRigidbody is not { } body) return;
        MovablePhysics.SetFree(body, free);
        if (free) JoinUpdates();
        else LeaveUpdates();
    }

    /// <summary>
    /// Without an owner the flag stays false, so a later call can still register.
    /// </summary>
    private void JoinUpdates()
    {
        if (updating || Owner is null) return;
        updating = true;
        Owner.AddUpdatable(this);
    }

    private void LeaveUpdates()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }
}
