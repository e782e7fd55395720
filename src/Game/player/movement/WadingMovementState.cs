/*
 * Moves the player through shallow water at reduced speed, with gravity and jumping still at work.
 * Enter turns on the mover's ground settings and clears flags left by the state before,
 * PhysicsStep joins vertical and horizontal velocity, and Jump or a change of water state hands
 * over to another state.
 */
using System.Numerics;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>Walking with the feet in water: slower, still on the ground, still able to jump.</summary>
public sealed class WadingMovementState : MovementState
{
    public const float SpeedFactor = 0.7f;

    public WadingMovementState(MovementSharedData data) : base(data)
    {
    }

    public override void Enter()
    {
        Data.Mover.UseExtendedSensorRange = true;
        Data.Mover.UseGroundAdjustment = true;
        // Each flag is tested first, so its message goes out only when the value changes.
        if (Flags.IsOnAir)
        {
            Flags.IsOnAir = false;
            Send(MoveStateMessageType.JumpLanding);
        }
        if (Flags.IsSwimming)
        {
            Flags.IsSwimming = false;
            Send(MoveStateMessageType.IsSwimmingChange);
        }
        if (Flags.IsRunning)
        {
            Flags.IsRunning = false;
            Send(MoveStateMessageType.IsRunningChange);
        }
    }

    public override void OnWaterStateChanged(PlayerInWaterState state)
    {
        if (state == PlayerInWaterState.Swimming) SwitchTo<SwimmingMovementState>();
        else if (state == PlayerInWaterState.Ground) SwitchTo<GroundMovementState>();
    }

    public override void Jump()
    {
        Send(MoveStateMessageType.JumpStart);
        // Stored before the switch, so the impulse time is in place when the airborne state takes
        // over.
        Data.JumpImpulseTime = JumpImpulseSeconds;
        SwitchTo<AirborneMovementState>();
    }

    public override void FrameTick(float dt)
    {
        ApplyLook();
        CountDownJumpCooldown(dt);
        Send(MoveStateMessageType.MoveVectorChange);
        Data.Movement.PlayStepSound(dt, PlayerSoundType.Swim);
    }

    public override void PhysicsStep(float dt)
    {
        // Fall speed builds up step by step off the ground; without the reset it would carry over
        // into the next fall.
        if (Data.Mover.IsGrounded) Data.VerticalVelocity = 0f;
        else Data.VerticalVelocity -= MovementSharedData.GravityAcceleration * dt;
        var input = Data.MoveInput;
        var local = new Vector2(Sideways(input, 1f), input.Y >= 0f ? input.Y : 0.25f * input.Y);
        // Full backward input gives local.Y -0.25 and a stored -0.175; the velocity below takes
        // the unscaled vector because it gets the factor separately.
        Data.LocalMoveVector = local * SpeedFactor;
        var horizontal = MoveVelocityFrom(new Vector3(local.X, 0f, local.Y), SpeedFactor);
        Data.Mover.SetDesiredVelocity(Vector3.UnitY * Data.VerticalVelocity + horizontal);
    }
}
