/*
 * Drives diving by giving the mover one desired velocity per physics step, built from move input
 * and, when swimming forward, the camera's pitch. Enter clears the vertical velocity and turns
 * ground adjustment off, because PhysicsStep applies no gravity and the sensor must not pull the
 * body to standing height. A change of water state picks the next movement state.
 */
using System.Numerics;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>Diving: forward input follows the camera's pitch, up or down.</summary>
public sealed class UnderwaterMovementState : MovementState
{
    public const float SpeedFactor = 0.5f;

    private readonly SwimForwardTimer swimForward = new();

    public UnderwaterMovementState(MovementSharedData data) : base(data)
    {
    }

    public override void Enter()
    {
        swimForward.Reset();
        Flags.IsSwimming = true;
        Data.Mover.UseGroundAdjustment = false;
        Data.VerticalVelocity = 0f;
    }

    public override void Exit() => Data.CharacterTransform.LocalRotation = Quaternion.Identity;

    public override void OnWaterStateChanged(PlayerInWaterState state)
    {
        switch (state)
        {
            case PlayerInWaterState.Ground:
                SwitchTo<GroundMovementState>();
                break;
            case PlayerInWaterState.InWater:
                SwitchTo<WadingMovementState>();
                break;
            case PlayerInWaterState.Swimming:
                SwitchTo<SwimmingMovementState>();
                break;
        }
    }

    public override void FrameTick(float dt)
    {
        ApplyLook();
        // The 0.01 is a squared length, so speeds up to 0.1 count as standing still.
        if (swimForward.Tick(Data.MoveVelocity.LengthSquared() > 0.01f, dt, Flags)) Send(MoveStateMessageType.IsSwimmingForwardChange);
    }

    public override void PhysicsStep(float dt)
    {
        var input = Data.MoveInput;
        // Backward input keeps a tenth of its size: -1 becomes -0.1.
        var local = new Vector2(Sideways(input, 1f), input.Y >= 0f ? input.Y : 0.1f * input.Y);
        Data.LocalMoveVector = local;
        // Without forward input the vertical part is 0, whatever the camera's pitch.
        float pitch = input.Y > 0f ? CamerasForward().Y : 0f;
        Data.Mover.SetDesiredVelocity(MoveVelocityFrom(new Vector3(local.X, pitch, local.Y), SpeedFactor));
    }
}
