namespace Coastborne.Game.Player.Movement;

/// <summary>In a car: the vehicle moves the player object, so this state does no frame or physics work.</summary>
public sealed class DrivingMovementState : MovementState
{
    public DrivingMovementState(MovementSharedData data) : base(data)
    {
    }

    public override void Enter()
    {
        Flags.IsDriving = true;
        Send(MoveStateMessageType.IsDrivingChange);
    }

    public override void Exit()
    {
        Flags.IsDriving = false;
        Send(MoveStateMessageType.IsDrivingChange);
    }

    public override void ExitDriving() => SwitchTo<GroundMovementState>();
}
