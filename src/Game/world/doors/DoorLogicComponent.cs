/*
 * Decides whether a door may move or change its lock. OnEvent sorts incoming events by name and
 * payload type and passes them to the open, close, toggle and lock methods, which other components
 * can also call directly. These write the flags in DoorDataComponent first and then send a state
 * event, from which DoorLeafViewComponent starts the movement. OnInit has to run before them,
 * since it finds the data they share.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Doors;

/// <summary>
/// Opens, closes, locks and unlocks a door on entity events from the player, trigger contacts, vendors and
/// terminals, and announces each change for the views. Open needs unlocked; close needs unlocked and open.
/// </summary>
public sealed class DoorLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string OPEN_DOOR = "open_door";
    public const string CLOSE_DOOR = "close_door";
    public const string TOGGLE_OPEN_CLOSE_STATE = "toogle_open_close_state";
    public const string LOCK_DOOR = "lock_door";
    public const string UNLOCK_DOOR = "unlock_door";
    public const string TOGGLE_LOCK_STATE = "toogle_lock_unlock_state";
    public const string DOOR_OPENCLOSE_STATE_CHANGED_ENTIRE_MESSAGE = "door_openclose_state_changed";
    public const string DOOR_LOCK_STATE_CHANGED_ENTIRE_MESSAGE = "door_lock_state_changed";
    public const string INSTANT_OPEN_DOOR_ENTIRE_MESSAGE = "instant_open_door";

    private DoorDataComponent? data;
    /// <summary>
    /// Seconds left of the movement in progress; it blocks requests only when
    /// DisableInteractionWhileDoorPlayAnimation is set.
    /// </summary>
    private float animationTimer;

    /// <summary>
    /// Set this before OnInit, which registers for updates only when it is true; without updates
    /// the timer never runs down and the door would refuse requests after its first timed move.
    /// </summary>
    public bool DisableInteractionWhileDoorPlayAnimation { get; set; }

    public float OpenAnimationTime { get; set; }

    public float CloseAnimationTime { get; set; }

    private DoorDataComponent Data => data ?? throw new InvalidOperationException($"Door {Owner?.Name} has no {nameof(DoorDataComponent)}");

    public override void OnInit()
    {
        data = Owner!.GetDataComponent<DoorDataComponent>();
        if (DisableInteractionWhileDoorPlayAnimation) Owner.AddUpdatable(this);
    }

    // Open and locked live in the scene's save.
    public override void OnRestore() => Owner!.RegisterForSave();

    public void Update(float deltaTime)
    {
        // Stops at zero: with 0.1 s left and a frame of 0.25 s the timer becomes 0, not -0.15.
        if (animationTimer >= 0f) animationTimer = MathF.Max(0f, animationTimer - deltaTime);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME))
        {
            if (payload is not PlayerInteractionData interaction) return;
            bool byPlayer = interaction.Player is PlayerViewController;
            // Kept from before Toggle, because comparing it with the flag afterwards is how the
            // log tells a door that moved from one that refused.
            bool wasOpen = Data.IsOpen;
            Toggle(new DoorInteractionRequest(byPlayer, byPlayer ? interaction.Player.Transform.Position : Vector3.Zero));
            if (!byPlayer) return;
            if (wasOpen != Data.IsOpen) Log.Info($"Door {DoorId} {(Data.IsOpen ? "opened" : "closed")} by player");
            else if (Data.IsLocked) Log.Info($"Door {DoorId} is locked");
        }
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER))
        {
            if (payload is TriggerContactData contact) Open(RequestFrom(contact.OtherCollider));
        }
        else if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_EXIT))
        {
            if (payload is TriggerContactData contact) Close(RequestFrom(contact.OtherCollider));
        }
        else if (IsEvent(name, OPEN_DOOR))
        {
            if (payload is DoorInteractionRequest request) Open(request);
        }
        else if (IsEvent(name, CLOSE_DOOR))
        {
            if (payload is DoorInteractionRequest request) Close(request);
        }
        else if (IsEvent(name, TOGGLE_OPEN_CLOSE_STATE))
        {
            if (payload is DoorInteractionRequest request) Toggle(request);
        }
        else if (IsEvent(name, UNLOCK_DOOR)) Unlock();
        else if (IsEvent(name, LOCK_DOOR)) Lock(true);
        else if (IsEvent(name, TOGGLE_LOCK_STATE)) ToggleLock();
    }

    public bool IsOpened() => Data.IsOpen;

    /// <summary>
    /// True means the door is open afterwards, so an unlocked door already open returns true
    /// without a second event or a restarted timer. A locked door returns false even if it stands
    /// open.
    /// </summary>
    public bool Open(DoorInteractionRequest request)
    {
        if (IsAnimating() || Data.IsLocked) return false;
        if (!Data.IsOpen)
        {
            Data.IsOpen = true;
            animationTimer = OpenAnimationTime;
            SendEvent(DOOR_OPENCLOSE_STATE_CHANGED_ENTIRE_MESSAGE, new DoorStateChangedData(request.ByPlayer, DirectionFrom(request), true, Data.IsLocked));
        }
        return true;
    }

    /// <summary>False when nothing closed: still animating, or locked while open (a locked open door stays open).</summary>
    public bool Close(DoorInteractionRequest request)
    {
        if (IsAnimating()) return false;
        // Tested before the lock, so a door both shut and locked counts as closed and returns
        // true.
        if (!Data.IsOpen) return true;
        if (Data.IsLocked) return false;
        Data.IsOpen = false;
        animationTimer = CloseAnimationTime;
        SendEvent(DOOR_OPENCLOSE_STATE_CHANGED_ENTIRE_MESSAGE, new DoorStateChangedData(request.ByPlayer, DirectionFrom(request), false, Data.IsLocked));
        return true;
    }

    /// <summary>
    /// The lock and animation checks are left to Open and Close, so a locked door stays as it is in
    /// either state.
    /// </summary>
    public bool Toggle(DoorInteractionRequest request) => Data.IsOpen ? Close(request) : Open(request);

    /// <summary>
    /// Announces only a real change, whereas Lock sends its event even when the door was already
    /// locked.
    /// </summary>
    public bool Unlock()
    {
        if (Data.IsLocked)
        {
            Data.IsLocked = false;
            SendEvent(DOOR_LOCK_STATE_CHANGED_ENTIRE_MESSAGE, new DoorStateChangedData(true, Vector3.Zero, Data.IsOpen, false));
        }
        return true;
    }

    /// <summary>
    /// Leaves IsOpen alone: a door locked while open stays open, and Close refuses it until it is
    /// unlocked.
    /// </summary>
    public void Lock(bool byPlayer)
    {
        Data.IsLocked = true;
        SendEvent(DOOR_LOCK_STATE_CHANGED_ENTIRE_MESSAGE, new DoorStateChangedData(byPlayer, Vector3.Zero, Data.IsOpen, true));
    }

    public bool ToggleLock()
    {
        if (Data.IsLocked) return Unlock();
        Lock(true);
        return true;
    }

    public void SetNavigationObstacleEnabled(bool enabled)
    {
        if (Data.NavigationObstacle is { } obstacle) obstacle.Enabled = enabled;
    }

    private string DoorId => Owner is { IsPreplaced: true } entity ? entity.UniqueId : Owner?.Name ?? Name;

    private bool IsAnimating() => DisableInteractionWhileDoorPlayAnimation && animationTimer > 0f;

    /// <summary>
    /// Points from the asker to the door: a door at z = 5 and an asker at z = 3 give +2 on z, which
    /// OpenAngle turns into 90 degrees for a leaf facing +Z.
    /// </summary>
    private Vector3 DirectionFrom(DoorInteractionRequest request) => Transform.Position - request.Position;

    private static DoorInteractionRequest RequestFrom(Collider other)
    {
        var owner = other.Owner as SceneObject;
        bool byPlayer = owner?.GetComponentInParent<PlayerViewController>() is not null;
        // A collider whose owner is not a SceneObject still gives a position, taken from its
        // physics body.
        return new DoorInteractionRequest(byPlayer, owner?.Transform.Position ?? other.Body.Position);
    }
}
