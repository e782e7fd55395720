/*
 * Lets a player carry an object of several bodies by one of its parts. The view component hands
 * over the parts by link id; a long tap then selects a part, and TryPickUp puts the object in the
 * player's hands. A throw restores layers and gravity and joins the entity's updates, where Update
 * waits for the selected body to sleep before ending continuous collision. Release empties the
 * hands without that step. The state shared by these steps lives in the data component, apart from
 * the holder and two flags kept here.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Movable;

/// <summary>
/// A movable object of several bodies: a long tap on one part carries that part; every part goes to the held layer
/// and continuous collision while one is held, and back when the carried one settles.
/// </summary>
public sealed class MovableCompositeObjectLogicComponent : EntityLogicComponent, IEntityUpdatable, IMovableObject
{
    public const string MissingPartMessage = "[{0}]Can't find LongTap LinkId: \"{1}\" in attached movable parts.";

    private readonly List<Collider> colliders = new();
    private MovableCompositeObjectDataComponent data = null!;
    /// <summary>
    /// Set while the object is in hand; Throw needs it for the velocity and view direction, Release
    /// to empty the hands.
    /// </summary>
    private PlayerViewController? holder;
    /// <summary>
    /// Mirrors the registration with Owner, so that adding and removing stay paired.
    /// </summary>
    private bool updating;
    /// <summary>
    /// Long taps are ignored until SetParts has run, and again after ClearParts.
    /// </summary>
    private bool hasParts;

    public MovableCompositeObjectDataComponent Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<MovableCompositeObjectDataComponent>() ?? SceneObject.AddComponent<MovableCompositeObjectDataComponent>();
        data.InHandNow = false;
        // Pick-up starts out allowed; a Restore of the data that runs after this replaces the flag
        // with the saved one, if there is one.
        data.IsActivated = true;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, MovableObjectLogicComponent.ActivateMovingObject)) data.IsActivated = true;
        else if (IsEvent(name, MovableObjectLogicComponent.DeactivateMovingObject)) data.IsActivated = false;
        else if (IsEvent(name, LongTapInteractionPoint.START_LONG_TAP_INTERACTION))
        {
            // Sent before the flag is read, so a listener that answers during the send with an
            // activate or deactivate event decides the outcome of this very tap.
            SendEvent(MovableObjectLogicComponent.CheckMovingActivation, null);
            if (data.IsActivated && hasParts && payload is PlayerInteractionData { Player: PlayerViewController player } tap) PickUpPart(player, tap.LinkId);
        }
        else if (IsEvent(name, MovableObjectLogicComponent.CharacterThrowObject)) Throw(payload is float factor ? factor : 1f);
        else if (IsEvent(name, MovableObjectLogicComponent.OnObjectWasReparented)) Release();
    }

    public override void OnDestroy() => Release();

    /// <summary>The parts by link id, from the view; the colliders and their layers follow the map's order.</summary>
    public void SetParts(IReadOnlyDictionary<string, MovableObjectPart> parts)
    {
        // Emptied first, so attaching the view again does not list a collider twice.
        data.MovableParts.Clear();
        data.MovableColliders.Clear();
        foreach (var (linkId, part) in parts)
        {
            data.MovableParts[linkId] = part;
            // A part without a collider still adds its null, which keeps the list in step with the
            // recorded layers.
            data.MovableColliders.Add(part.Collider);
        }
        // Layer i belongs to collider i, so this must follow the loop. The layer each object has
        // at this moment is the one it gets back when let go.
        MovablePhysics.RecordDefaultLayers(data.MovableColliders, data.DefaultLayers);
        hasParts = true;
    }

    /// <summary>
    /// Leaves the colliders and their layers in place, because Throw and Release still read them to
    /// restore the layers.
    /// </summary>
    public void ClearParts()
    {
        LeaveUpdates();
        data.MovableParts.Clear();
        hasParts = false;
    }

    public void Update(float deltaTime)
    {
        // Without a body, or with one still awake, the watch goes on. Only the selected body is
        // tested, yet its sleep ends continuous collision for every part.
        if (data.SelectedRigidbody?.Body is not { IsSleeping: true }) return;
        SetPartsCollision(continuous: false);
        LeaveUpdates();
    }

    public override EntityController? GetEntity() => Owner;

    public PhysicsBody? GetRigidbody() => data.SelectedRigidbody?.Body;

    /// <summary>
    /// Refills and returns the same list each time, so a caller must not keep it across calls.
    /// </summary>
    public IReadOnlyList<Collider> GetColliders() => MovablePhysics.CollectColliders(data.MovableColliders, colliders);

    public bool IsInHand() => data.InHandNow;

    public bool TryPickUp(PlayerViewController player)
    {
        // Equip stands last because it changes the player's hands: it is reached only when the
        // object is free and a part is selected. If it refuses, nothing here has changed.
        if (data.InHandNow || data.SelectedRigidbody is null || player.Equipment is not { } equipment || !equipment.Equip(this, typeof(IMovableObject))) return false;
        holder = player;
        data.InHandNow = true;
        MovablePhysics.SetHeldLayers(data.MovableColliders, data.DefaultLayers, held: true);
        // Only the selected part loses gravity; the others keep theirs.
        MovablePhysics.SetFree(data.SelectedRigidbody, free: false);
        SetPartsCollision(continuous: true);
        // Ends a watch left from an earlier throw; otherwise the body falling asleep in the hand
        // would switch continuous collision off.
        LeaveUpdates();
        SendEvent(MovableObjectLogicComponent.OnPickupObject, null);
        Log.Info($"Picked up {data.SelectedRigidbody.SceneObject.Name} of {Owner?.Name}");
        return true;
    }

    public void Throw(float factor)
    {
        // The flag is cleared right after this check, so a second throw event does nothing.
        if (!data.InHandNow) return;
        data.InHandNow = false;
        MovablePhysics.SetHeldLayers(data.MovableColliders, data.DefaultLayers, held: false);
        if (data.SelectedRigidbody is { } selected)
        {
            // Wakes the body before the updates are joined; one still asleep would end the watch
            // at the first Update. A factor of 0 or less then only passes on the player's
            // velocity, a drop.
            MovablePhysics.SetFree(selected, free: true);
            if (selected.Body is { } body) MovablePhysics.ApplyThrow(body, holder, factor);
        }
        JoinUpdates();
        SendEvent(MovableObjectLogicComponent.OnObjectWasThrowed, null);
        Log.Info($"{(factor > 0f ? "Threw" : "Dropped")} {data.SelectedRigidbody?.SceneObject.Name} of {Owner?.Name}");
        holder = null;
    }

    /// <summary>Lets go without a throw: the hands become empty, the physics stay as they are.</summary>
    public void Release()
    {
        if (!data.InHandNow) return;
        // The flag and holder are cleared before EquipNone, so a call from there back into Throw
        // or Release returns at once.
        data.InHandNow = false;
        MovablePhysics.SetHeldLayers(data.MovableColliders, data.DefaultLayers, held: false);
        var player = holder;
        holder = null;
        player?.Equipment?.EquipNone();
    }

    private void PickUpPart(PlayerViewController player, string linkId)
    {
        if (!data.MovableParts.TryGetValue(linkId, out var part))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingPartMessage, Owner?.Name, linkId));
            return;
        }
        // Must come before TryPickUp, which takes the part from here and refuses when there is
        // none.
        data.SelectedRigidbody = part.Rigidbody;
        TryPickUp(player);
    }

    /// <summary>Every part's body: continuous collision while one is carried or settling, discrete once it rests.</summary>
    private void SetPartsCollision(bool continuous)
    {
        foreach (var part in data.MovableParts.Values)
        {
            if (part.Rigidbody is { } body) body.ContinuousCollision = continuous;
        }
    }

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
