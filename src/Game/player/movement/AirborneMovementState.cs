/*
 * Moves the player through the air after a jump or after losing the ground. Each physics step
 * updates the shared vertical velocity, adds horizontal steering and passes the sum to the mover,
 * then checks for a landing. The ground state prepares a jump by setting JumpImpulseTime before it
 * switches here; without that time left, the same code is a plain fall.
 */
using System.Numerics;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>Jumping and falling: the state integrates gravity itself and lands when the mover finds ground.</summary>
public sealed class AirborneMovementState : MovementState
{
    public const float OnAirSeconds = 0.5f;
    public const float RestingSpeed = 0.01f;

    public AirborneMovementState(MovementSharedData data) : base(data)
    {
    }

    public float AirTime { get; private set; }

    public override void Enter()
    {
        Data.Mover.UseExtendedSensorRange = false;
        Data.Mover.UseGroundAdjustment = true;
        AirTime = 0f;
        // A jump counts as airborne at once, a fall only after OnAirSeconds, so a short drop off a
        // ledge sends no landing message.
        Flags.IsOnAir = Data.JumpImpulseTime > 0f;
        Data.JumpCooldown = JumpCooldownSeconds;
    }

    /// <summary>Falling into deep water goes straight to swimming or diving.</summary>
    public override void OnWaterStateChanged(PlayerInWaterState state)
    {
        switch (state)
        {
            case PlayerInWaterState.InWater:
                SwitchTo<WadingMovementState>();
                break;
            case PlayerInWaterState.Swimming:
                SwitchTo<SwimmingMovementState>();
                break;
            case PlayerInWaterState.UnderWater:
                SwitchTo<UnderwaterMovementState>();
                break;
        }
    }

    public override void FrameTick(float dt) => ApplyLook();

    public override void PhysicsStep(float dt)
    {
        // While the impulse lasts, the rise is held at JumpSpeed and gravity waits.
        if (Data.JumpImpulseTime > 0f)
        {
            Data.VerticalVelocity = MovementSharedData.JumpSpeed;
            Data.JumpImpulseTime -= dt;
        }
        else
        {
            Data.VerticalVelocity -= MovementSharedData.GravityAcceleration * dt;
        }
        var input = Data.MoveInput;
        var local = new Vector3(Sideways(input, 1f), 0f, input.Y >= 0f ? input.Y : 0.5f * input.Y);
        var horizontal = MoveVelocityFrom(local, 1f);
        // Height comes from VerticalVelocity alone, so any vertical part of the steering is
        // dropped.
        horizontal.Y = 0f;
        Data.Mover.SetDesiredVelocity(Vector3.UnitY * Data.VerticalVelocity + horizontal);
        AirTime += dt;
        if (AirTime > OnAirSeconds && !Flags.IsOnAir)
        {
            Send(MoveStateMessageType.OnAir);
            Flags.IsOnAir = true;
        }
        // The ground may still be sensed during take-off, and landing now would cut the jump
        // short.
        if (Data.JumpImpulseTime > 0f) return;
        if (Data.Mover.IsGrounded)
        {
            if (Flags.IsOnAir)
            {
                Flags.IsOnAir = false;
                Send(MoveStateMessageType.JumpLanding);
            }
            SwitchTo<GroundMovementState>();
        }
        else if (MathF.Abs(Data.VerticalSpeed) < RestingSpeed)
        {
            Data.VerticalVelocity = 0f;
        }
    }
}
