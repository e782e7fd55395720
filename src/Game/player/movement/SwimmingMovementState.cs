/*
 * Moves the player along the water surface at half speed, without gravity or ground adjustment.
 * PhysicsStep shapes the input and adds a downward part for a dive, while the actual change of
 * state waits for a water message in OnWaterStateChanged. FrameTick uses the vector left by the
 * last physics step for the stroke flag.
 */
using System.Numerics;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Movement;

/// <summary>Swimming at the surface; looking steeply down while pushing forward dives.</summary>
public sealed class SwimmingMovementState : MovementState
{
    public const float SpeedFactor = 0.5f;
    public const float DiveInput = 0.25f;
    public const float DiveLook = -0.5f;

    private readonly SwimForwardTimer swimForward = new();

    public SwimmingMovementState(MovementSharedData data) : base(data)
    {
    }

    public override void Enter()
    {
        // The timer starts just above 0, so without a forward push it soon runs out, clears
        // IsSwimmingForward and reports the change.
        swimForward.Reset();
        Flags.IsSwimming = true;
        Send(MoveStateMessageType.IsSwimmingChange);
        Data.Mover.UseGroundAdjustment = false;
        Data.VerticalVelocity = 0f;
    }

    /// <summary>A reset water state (after a respawn) reports dry land directly: the player then walks.</summary>
    public override void OnWaterStateChanged(PlayerInWaterState state)
    {
        switch (state)
        {
            case PlayerInWaterState.UnderWater:
                SwitchTo<UnderwaterMovementState>();
                break;
            case PlayerInWaterState.InWater:
                SwitchTo<WadingMovementState>();
                break;
            case PlayerInWaterState.Ground:
                SwitchTo<GroundMovementState>();
                break;
        }
    }

    public override void FrameTick(float dt)
    {
        ApplyLook();
        if (swimForward.Tick(Data.LocalMoveVector.Y > 0.5f, dt, Flags)) Send(MoveStateMessageType.IsSwimmingForwardChange);
        Data.Movement.PlayStepSound(dt, PlayerSoundType.Swim);
    }

    public override void PhysicsStep(float dt)
    {
        var input = Data.MoveInput;
        // Backward input counts a tenth. Input (1, 0.5) gives 0.5 × 0.3 × 0.5 = 0.075 sideways and
        // 0.5 forwards.
        var local = new Vector2(Sideways(input, 0.3f), input.Y >= 0f ? input.Y : 0.1f * input.Y);
        Data.LocalMoveVector = local;
        float forwardY = CamerasForward().Y;
        // A forward Y of −0.5 means looking 30 degrees down. At 45 degrees it is about −0.71,
        // which becomes the downward part; at shallower angles the move stays level.
        float dive = local.Y > DiveInput && forwardY < DiveLook ? forwardY : 0f;
        Data.Mover.SetDesiredVelocity(MoveVelocityFrom(new Vector3(local.X, dive, local.Y), SpeedFactor));
    }
}
