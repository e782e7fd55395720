/*
 * Drives the player on foot and decides when walking gives way to jumping, falling, water or a
 * vehicle. FrameTick shapes the raw input into LocalMoveVector and sets the running flag, and
 * PhysicsStep later turns that vector into the mover's velocity. Water flags are checked on entry
 * and on each frame, so a water state takes over even if its change message was not handled here.
 */
using System.Numerics;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>Walking and running on the ground; the mover's ground adjustment keeps the height.</summary>
public sealed class GroundMovementState : MovementState
{
    public const float FallDamageSpeed = -10f;
    public const float FallDamagePerMetrePerSecond = 5f;
    public const float RunInput = 0.5f;
    public const float StraightRunSideways = 0.2f;
    public const float StrafingForward = 0.45f;
    public const float CrouchInput = 0.5f;

    public GroundMovementState(MovementSharedData data) : base(data)
    {
    }

    public override void Enter()
    {
        // The nested switch has already run the water state's Enter by the time this returns, so
        // going on would overwrite its mover settings and charge fall damage for landing in water.
        if (SwitchedByWater()) return;
        Data.Mover.UseExtendedSensorRange = true;
        Data.Mover.UseGroundAdjustment = true;
        // VerticalSpeed still holds the speed of the step before landing, as the component
        // measures it after the state has run. At −14 m/s the damage is 5 × (14 − 10) = 20.
        if (Data.VerticalSpeed < FallDamageSpeed) Data.Player?.TakeDamage(FallDamage(Data.VerticalSpeed));
        Data.VerticalVelocity = 0f;
    }

    /// <summary>Damage of a landing: 5 per m/s beyond −10 m/s; none at −10 or slower.</summary>
    public static float FallDamage(float verticalSpeed) => verticalSpeed < FallDamageSpeed ? FallDamagePerMetrePerSecond * (-verticalSpeed + FallDamageSpeed) : 0f;

    public override void Exit() => Flags.MoveAmount = 0f;

    public override void OnWaterStateChanged(PlayerInWaterState state)
    {
        if (state == PlayerInWaterState.InWater) SwitchTo<WadingMovementState>();
    }

    public override void Jump()
    {
        // Must be set before the switch, because the airborne state's Enter reads it to tell a
        // jump from a fall.
        Data.JumpImpulseTime = JumpImpulseSeconds;
        SwitchTo<AirborneMovementState>();
        Send(MoveStateMessageType.JumpStart);
    }

    public override void EnterDriving() => SwitchTo<DrivingMovementState>();

    public override void FrameTick(float dt)
    {
        ApplyLook();
        if (SwitchedByWater()) return;
        CountDownJumpCooldown(dt);
        // Crouched, the player moves at walking pace whatever the push.
        var input = Data.Mover.IsCrouched ? Data.MoveInput * CrouchInput : Data.MoveInput;
        float x = 0.5f * input.X;
        float y = input.Y >= 0f ? input.Y : 0.5f * input.Y;
        // Nearly straight input runs straight, while a wider angle is slowed to a strafe. Input
        // (0.3, 1) gives x = 0.15, snapped to 0, and y stays 1; input (1, 1) gives x = 0.5, so y
        // drops to 0.45, below the running limit. Crouching halves y to at most 0.5, which never
        // passes this test.
        if (y > RunInput)
        {
            if (MathF.Abs(x) < StraightRunSideways && !Flags.IsAiming) x = 0f;
            else y = StrafingForward;
        }
        Data.LocalMoveVector = new Vector2(x, y);
        Flags.MoveAmount = Data.LocalMoveVector.LengthSquared();
        bool running = !Flags.IsAiming && Data.LocalMoveVector.Y > RunInput;
        if (running != Flags.IsRunning)
        {
            Flags.IsRunning = running;
            Send(MoveStateMessageType.IsRunningChange);
        }
        Send(MoveStateMessageType.MoveVectorChange);
        Data.Movement.PlayStepSound(dt, PlayerSoundType.GroundStep);
    }

    public override void PhysicsStep(float dt)
    {
        var local = Data.LocalMoveVector;
        Data.Mover.SetDesiredVelocity(MoveVelocityFrom(new Vector3(local.X, 0f, local.Y), 1f));
        // Turns the view along with a rotating platform underfoot.
        AddYaw(Data.Mover.PlatformYawRate() * dt);
        if (!Data.Mover.IsGrounded) SwitchTo<AirborneMovementState>();
    }

    private bool SwitchedByWater()
    {
        // Deepest first, because the flags overlap: under water all three are set, and testing
        // IsInWater first would always choose wading.
        if (Flags.IsUnderwater) SwitchTo<UnderwaterMovementState>();
        else if (Flags.IsSwimmingOrDeeper) SwitchTo<SwimmingMovementState>();
        else if (Flags.IsInWater) SwitchTo<WadingMovementState>();
        else return false;
        return true;
    }
}
