/*
 * Carries an object ahead of the camera by correcting its body's velocity on fixed physics steps,
 * then releases it with a strength from 0 to 1. Setup comes before Activate, which derives the
 * holding distance from the object's colliders and hooks PhysicsStep to the level's fixed update
 * queue or, failing that, to the physics system. Tick merely runs down the throw charge. Getting
 * stuck, a full charge and letting go of the throw all end in Drop, which releases the object and
 * empties the hands.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Combat.Carrying;

/// <summary>
/// Carries a movable object in front of the camera by steering its body every physics step, turns it with the view,
/// lets it go when it gets stuck, and throws it with a strength that grows over the second the throw is held.
/// </summary>
public sealed class MovableObjectController : IItemController, IActionCommandCatcher, IFixedUpdatable
{
    /// <summary>
    /// Turns degrees per second of view yaw into radians per second about the vertical.
    /// </summary>
    public static readonly Vector3 YawRateAxis = new(0f, MathF.PI / 180f, 0f);
    public static readonly Vector3 BaseHoldOffset = new(0f, 0f, 0.9f);
    public const float FollowGain = 15f;
    public const float MaxFollowSpeed = 10f;
    public const float StuckSpeedGap = 10f;
    public const float ChargeSeconds = 1f;
    public const string ThrowSound = "throw_object";

    /// <summary>
    /// Boxed once, so each throw publishes the same object instead of allocating a new one.
    /// </summary>
    private static readonly object ChargePayload = ChargeSeconds;

    private readonly PlayerHudMode hudMode = PlayerHudModes.MovableObject();
    private IMovableObject? carried;
    private PhysicsBody? body;
    private PlayerViewController? player;
    /// <summary>
    /// Remembers where Activate hooked in; null means the physics system's own step.
    /// </summary>
    private FixedUpdateQueue? queue;
    private float lastYaw;
    /// <summary>
    /// Seconds until the throw is fully charged; it has meaning only while IsCharging is true.
    /// </summary>
    private float chargeLeft;
    private StepAdapter? stepListener;

    public bool IsActive { get; private set; }

    public bool IsCharging { get; private set; }

    public Vector3 HoldOffset { get; private set; } = BaseHoldOffset;

    /// <summary>
    /// The velocity asked for in the last step, kept so the next step can see whether the body
    /// reached it. Zero means nothing has been asked yet.
    /// </summary>
    public Vector3 TargetVelocity { get; private set; }

    /// <summary>Where the player comes from at activation: the hands' owner, else the level's player.</summary>
    public Func<PlayerViewController?> FindPlayer { get; set; } = static () => LevelManager.Instance?.PlayerView as PlayerViewController;

    public IMovableObject? Carried => carried;

    public void Setup(IMovableObject thing)
    {
        carried = thing;
        body = thing.GetRigidbody();
    }

    public void Activate()
    {
        player = FindPlayer();
        player?.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        // Adds the object's reach to the base distance, so that a large one does not sit in the
        // camera: a reach of 0.5 holds it 1.4 ahead.
        HoldOffset = BaseHoldOffset + (carried is null ? Vector3.Zero : CarryExtent(carried));
        IsCharging = false;
        // Without this seed the first step would take the whole difference from an old yaw as a
        // turn and spin the object.
        lastYaw = Movement?.GetCameraEulerAngles().Y ?? 0f;
        TargetVelocity = Vector3.Zero;
        queue = LevelManager.Instance?.FixedUpdateQueue;
        if (queue is not null) queue.Add(this);
        else PhysicsSystem.AddStepListener(StepListener);
        ActionCommandDispatcher.AddCatcher<ThrowPressedCommand>(this);
        ActionCommandDispatcher.AddCatcher<ThrowReleasedCommand>(this);
        SoundManager.Instance?.PlayGameFx(ThrowSound, 0f, 0.05f, false);
        IsActive = true;
    }

    public void Deactivate()
    {
        // Uses the stored queue rather than asking the level again, so it unhooks from the place
        // it hooked into.
        if (queue is not null) queue.Remove(this);
        else PhysicsSystem.RemoveStepListener(StepListener);
        queue = null;
        ActionCommandDispatcher.RemoveCatcher<ThrowPressedCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<ThrowReleasedCommand>(this);
        // After a Drop nothing is carried any more, so the throw event is not sent a second time.
        if (carried is not null) Release(0f);
        SoundManager.Instance?.PlayGameFx(ThrowSound, 0f, 0.05f, false);
        IsActive = false;
    }

    public void CancelAction()
    {
    }

    public void Tick(float dt)
    {
        if (!IsCharging) return;
        chargeLeft -= dt;
        if (chargeLeft > 0f) return;
        // A full charge throws without waiting for the button. Clearing the flag first makes the
        // release that follows have no effect.
        IsCharging = false;
        Drop(1f);
        EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StopThrow);
    }

    public void OnFixedStep(float fixedDeltaTime) => PhysicsStep(fixedDeltaTime);

    public void PhysicsStep(float dt)
    {
        // A step of zero has to be turned away here, since the turn rate below divides by dt.
        if (body is null || Movement is not { } movement || dt <= 0f) return;
        var holdPoint = movement.GetBodyPosition() + movement.GetCameraOffset() + Vector3.Transform(HoldOffset, movement.GetCameraRotation());
        // Compares the last request with what the body does now, so it must run before
        // TargetVelocity is overwritten. A body asked for 13 but blocked at 0 has a gap of 13,
        // over the limit of 10, and is dropped.
        if (TargetVelocity != Vector3.Zero && Vector3.Distance(TargetVelocity, body.Velocity) > StuckSpeedGap)
        {
            Drop(0f);
            return;
        }
        float yaw = movement.GetCameraEulerAngles().Y;
        float yawChange = WrapDegrees(yaw - lastYaw);
        lastYaw = yaw;
        // The pull grows with the distance: 0.2 off gives a speed of 3, while 1 off would give 15
        // and is cut to 10.
        var follow = (holdPoint - body.Position) * FollowGain;
        if (follow.Length() > MaxFollowSpeed) follow = Vector3.Normalize(follow) * MaxFollowSpeed;
        // The player's own velocity is added after the cap, so running does not use up the speed
        // meant for catching up.
        TargetVelocity = movement.GetBodyVelocity() + follow;
        // Adding the difference as a velocity change brings the body to the target velocity in one
        // step.
        body.AddForce(TargetVelocity - body.Velocity, ForceMode.VelocityChange);
        // A turn of 2° in a step of 0.02 s is 100° per second, about 1.75 rad/s. Assigning it also
        // wipes out any tumbling from collisions.
        body.AngularVelocity = YawRateAxis * yawChange / dt;
    }

    public void OnActionCommand(IActionCommand command)
    {
        if (command is ThrowPressedCommand)
        {
            IsCharging = true;
            chargeLeft = ChargeSeconds;
            EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StartThrow, ChargePayload);
        }
        else if (command is ThrowReleasedCommand && IsCharging)
        {
            IsCharging = false;
            // Holding for 0.25 s leaves 0.75 and throws at 0.25. The remainder works as a fraction
            // only because ChargeSeconds is 1; another length would need a division here.
            Drop(1f - chargeLeft);
            EventBus.Instance.Publish(Topic.PlayerActions, MessageNames.PlayerActions.StopThrow);
        }
    }

    /// <summary>A change of view yaw by the short way round: 359° to 1° is +2°.</summary>
    public static float WrapDegrees(float change)
    {
        // Corrects by one full turn, which is enough when both yaws lie within the same 360°
        // range. From 1° to 359° the raw 358 becomes -2.
        if (change < -180f) change += 360f;
        else if (change > 180f) change -= 360f;
        return change;
    }

    /// <summary>(0, 0, r): r is the length of the far corner of the joined collider bounds, relative to the entity; zero without colliders.</summary>
    public static Vector3 CarryExtent(IMovableObject thing)
    {
        var colliders = thing.GetColliders();
        if (colliders.Count == 0) return Vector3.Zero;
        // Seeded from the first collider, because starting from empty bounds would stretch them to
        // the world's origin.
        var bounds = colliders[0].WorldBounds;
        for (int i = 1; i < colliders.Count; i++) bounds = bounds.Encapsulate(colliders[i].WorldBounds);
        var origin = thing.GetEntity()?.Transform.Position ?? bounds.Center;
        // A far corner at (0.3, 0.4, 0) from the entity gives a reach of 0.5.
        var max = bounds.Max - origin;
        return new Vector3(0f, 0f, max.Length());
    }

    private PlayerViewMovementComponent? Movement => player?.Movement;

    /// <summary>
    /// Kept in a field because removal has to pass the same instance that was added.
    /// </summary>
    private StepAdapter StepListener => stepListener ??= new StepAdapter(this);

    private void Release(float strength)
    {
        if (body is not null)
        {
            // Stops the body before the event goes out, so the carrying speed does not add to the
            // throw.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        carried?.GetEntity()?.SendEvent(MovableObjectLogicComponent.CharacterThrowObject, Math.Clamp(strength, 0f, 1f));
        // With both cleared, PhysicsStep returns at its first check until Setup supplies another
        // object.
        carried = null;
        body = null;
    }

    private void Drop(float strength)
    {
        // Released before the hands are emptied, so a Deactivate that follows finds nothing
        // carried and does not send a zero-strength throw as well.
        Release(strength);
        (player?.Equipment as PlayerViewEquipmentComponent)?.UnequipToEmptyHands();
    }

    /// <summary>Outside a level (a bare physics scene) the carry runs on the physics system's own step.</summary>
    private sealed class StepAdapter(MovableObjectController owner) : IPhysicsStepListener
    {
        public void OnBeforePhysicsStep(float step) => owner.PhysicsStep(step);
    }
}
