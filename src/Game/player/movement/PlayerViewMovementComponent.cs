/*
 * Runs the player's movement: it owns the states, the data they share and the link to the physics
 * mover. Initialize must come first, as until then Data is null and most calls do nothing or
 * return defaults; Activate then lets the ticks through. Input setters only store values, which
 * the current state reads in FrameTick for the view and in PhysicsStep for the motion. States call
 * back into SwitchState and OnMoveStateMessage, and water changes arrive over the event bus
 * through OnEvent.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>
/// Turns move and look input into motion: a state machine of ground, airborne, wading, swimming, underwater and
/// driving sets the mover's desired velocity each physics step and turns the cameras root by the look input.
/// </summary>
public sealed class PlayerViewMovementComponent : Component, IEventBusListener
{
    public const string JumpSound = "jump_concrete";
    public const float JumpStartVolume = 0.02f;
    public const float JumpLandingVolume = 0.04f;
    public const float ImpactDamageSpeed = 5f;
    public const float ImpactDamagePerSpeed = 1.5f;
    public const string CameraAnglesErrorMessage = "Cant get statesSharedData.CamerasCachedTransform.eulerAngles of PlayerViewMovementComponent";

    private readonly List<MovementState> states = [];
    private FootstepSoundPlayer? footsteps;
    private Vector3 lastGoodCameraAngles;
    private bool subscribed;

    /// <summary>The cameras root that the look turns; set on the object template.</summary>
    public Transform? CamerasRoot { get; set; }

    public MovementSharedData? Data { get; private set; }

    public MovementState? CurrentState { get; private set; }

    public PlayerManualRespawn ManualRespawnHandler { get; } = new();

    public bool IsActive { get; private set; }

    public CharacterPhysicsMover? Mover => Data?.Mover;

    public void Initialize(PlayerViewController? player)
    {
        ManualRespawnHandler.Initialize(player);
        var mover = GetComponent<CharacterPhysicsMover>() ?? SceneObject.AddComponent<CharacterPhysicsMover>();
        mover.Initialise();
        // Without a cameras root the look turns the player's own transform.
        Data = new MovementSharedData(player, this, Transform, mover, CamerasRoot ?? Transform);
        footsteps = new FootstepSoundPlayer(Data);
        states.Clear();
        states.Add(new GroundMovementState(Data));
        states.Add(new AirborneMovementState(Data));
        states.Add(new WadingMovementState(Data));
        states.Add(new SwimmingMovementState(Data));
        states.Add(new UnderwaterMovementState(Data));
        states.Add(new DrivingMovementState(Data));
        CurrentState = states[0];
        // Comes after Data and the whole list are set up, because Enter uses the shared data and
        // may itself switch to another state.
        CurrentState.Enter();
        EventBus.Instance.Subscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = true;
    }

    public void Release()
    {
        // The flag makes a second call do nothing, as when Release is called by hand and again by
        // OnDestroy.
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = false;
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// Finds the state by its exact type, and an unknown type leaves the current state running.
    /// Asking for the current type exits and enters it again.
    /// </summary>
    public void SwitchState<T>() where T : MovementState
    {
        MovementState? next = null;
        foreach (var state in states)
        {
            if (state.GetType() == typeof(T))
            {
                next = state;
                break;
            }
        }
        if (next is null) return;
        CurrentState?.Exit();
        // Assigned before Enter runs, since Enter may switch again, as the ground state does in
        // water; assigning afterwards would undo that inner switch.
        CurrentState = next;
        next.Enter();
    }

    public void FrameTick(float dt)
    {
        if (IsActive) CurrentState?.FrameTick(dt);
    }

    /// <summary>
    /// The order matters: sensing refreshes the ground contact that the state reads, the state sets
    /// the desired velocity, Apply carries it out, and only then is the real vertical speed
    /// measured. dt must be above 0, as it divides the height change.
    /// </summary>
    public void PhysicsStep(float dt)
    {
        if (!IsActive || Data is null || CurrentState is null) return;
        var mover = Data.Mover;
        float impact = mover.Sense(dt);
        Data.Flags.IsGrounded = mover.IsGrounded;
        // Only impacts above 5 hurt, but the damage counts the whole impact: 8 gives 12, while 5
        // gives none.
        if (impact > ImpactDamageSpeed && !Data.ImpactDamageSuppressed) Data.Player?.TakeDamage(ImpactDamagePerSpeed * impact);
        // Clears the stored input, so movement resumes only when SetMoveInput is called after the
        // attack.
        if (Data.Flags.IsAttacking) Data.MoveInput = Vector2.Zero;
        CurrentState.PhysicsStep(dt);
        mover.Apply(dt);
        var position = Transform.Position;
        Data.VerticalSpeed = (position.Y - Data.LastPosition.Y) / dt;
        Data.LastPosition = position;
        mover.ResetRotation();
    }

    public void Activate()
    {
        IsActive = true;
        Mover?.SetColliderEnabled(true);
    }

    /// <summary>
    /// Stops the ticks and the collider but keeps the current state, so Activate resumes in it.
    /// </summary>
    public void Deactivate()
    {
        IsActive = false;
        Mover?.SetColliderEnabled(false);
    }

    public void ResetWaterState() => Data?.Player?.WorldInteraction?.WaterDetection?.SetState(PlayerInWaterState.Ground);

    public void EnterDriving() => SwitchState<DrivingMovementState>();

    /// <summary>
    /// The base hook is empty, so this acts only in a state that overrides it, as driving does.
    /// </summary>
    public void ExitDriving() => CurrentState?.ExitDriving();

    public bool IsUnderwater => CurrentState is UnderwaterMovementState;

    public bool IsDriving => Data?.Flags.IsDriving ?? false;

    public Vector3 GetBodyPosition() => Mover?.BodyPosition ?? Transform.Position;

    public Vector3 GetBodyVelocity() => Mover?.BodyVelocity ?? Vector3.Zero;

    public void TeleportBody(Vector3 position)
    {
        Mover?.Teleport(position);
        // Keeps the teleport out of the measured vertical speed. A 20 m drop within a 0.02 s step
        // would otherwise read as −1000 m/s, and entering the ground state would deal 4950 damage.
        if (Data is not null) Data.LastPosition = position;
    }

    public void StopBody() => Mover?.Stop();

    /// <summary>
    /// Follows yaw only, so the result stays level: yaw 0 gives +Z and yaw 90 gives +X.
    /// </summary>
    public Vector3 GetForward() => Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Data?.Yaw ?? 0f) * MathF.PI / 180f));

    public Vector3 GetCameraOffset() => Data?.CameraOffset ?? Vector3.Zero;

    public Quaternion GetCameraRotation() => Data?.CamerasCachedTransform.Rotation ?? Quaternion.Identity;

    /// <summary>The cameras root's angles; a failure to read them is logged and the last good value is kept, so play goes on.</summary>
    public Vector3 GetCameraEulerAngles()
    {
        try
        {
            if (Data is null) return lastGoodCameraAngles;
            lastGoodCameraAngles = Data.CamerasCachedTransform.EulerAnglesWorld;
        }
        catch (Exception exception) when (exception is InvalidOperationException or NullReferenceException or ArithmeticException)
        {
            Log.Error(CameraAnglesErrorMessage);
            Log.Exception(exception, CameraAnglesErrorMessage);
        }
        return lastGoodCameraAngles;
    }

    public MovementFlags? GetMovementFlags() => Data?.Flags;

    public void SetAttacking(bool attacking)
    {
        if (Data is not null) Data.Flags.IsAttacking = attacking;
    }

    public void SetImpactDamageSuppressed(bool suppressed)
    {
        if (Data is not null) Data.ImpactDamageSuppressed = suppressed;
    }

    public void SetCrouched(bool crouched)
    {
        Mover?.SetCrouched(crouched);
        Data?.Player?.Cameras?.SetCrouched(crouched);
    }

    public void SetMoveInput(Vector2 input)
    {
        // Each axis is clamped by itself, so a diagonal may be longer than 1; MoveVelocityFrom
        // limits the length later.
        if (Data is not null) Data.MoveInput = new Vector2(Math.Clamp(input.X, -1f, 1f), Math.Clamp(input.Y, -1f, 1f));
    }

    public void SetLookDelta(Vector2 delta)
    {
        if (Data is not null) Data.LookDelta = delta;
    }

    public void Jump()
    {
        if (Data is null) return;
        var flags = Data.Flags;
        // The cooldown starts on entering the airborne state but runs down only on the ground or
        // while wading, so time spent in the air does not shorten it.
        if (!flags.IsAttacking && !flags.IsJumpBlocked && Data.JumpCooldown <= 0f) CurrentState?.Jump();
    }

    public void ManualRespawn() => ManualRespawnHandler.Request();

    public void AddMovingVolume(IMovingVolumeVelocity volume) => Mover?.AddMovingVolume(volume);

    public void RemoveMovingVolume(IMovingVolumeVelocity volume) => Mover?.RemoveMovingVolume(volume);

    public void OnMoveStateMessage(MoveStateMessageType message)
    {
        switch (message)
        {
            case MoveStateMessageType.JumpStart:
                Data?.Player?.Sound?.PlayFx(JumpSound, JumpStartVolume);
                break;
            case MoveStateMessageType.JumpLanding:
                Data?.Player?.Sound?.PlayFx(JumpSound, JumpLandingVolume);
                break;
        }
    }

    public void PlayStepSound(float dt, PlayerSoundType type) => footsteps?.Tick(dt, type);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state || Data is null) return;
        // The flags nest: UnderWater sets all three, Swimming the first two, InWater only the
        // first. They are set before the state is told, because a switch made there can run an
        // Enter that reads them. This happens even while the component is inactive.
        var flags = Data.Flags;
        flags.IsInWater = state != PlayerInWaterState.Ground;
        flags.IsSwimmingOrDeeper = state is PlayerInWaterState.Swimming or PlayerInWaterState.UnderWater;
        flags.IsUnderwater = state == PlayerInWaterState.UnderWater;
        CurrentState?.OnWaterStateChanged(state);
    }
}
