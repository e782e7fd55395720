/*
 * Holds the animator's move value at 0 while the player is in the air, then hands over according
 * to the movement flags.
 */
namespace Coastborne.Game.Combat.BareHands;

public sealed class BareHandsAirState(BareHandsController controller) : BareHandsState(controller)
{
    public override void Enter() => Controller.SetAnimatorInteger(BareHandsController.MoveState, 0);

    public override void Update(float dt)
    {
        var flags = Controller.Flags;
        if (flags.IsOnAir) return;
        // Swimming is tested before running, so coming down in water leads to Swim even with the
        // running flag set.
        if (flags.IsSwimming) Controller.SwitchState(Controller.Swim);
        else if (flags.IsRunning) Controller.SwitchState(Controller.Run);
        else Controller.SwitchState(Controller.Idle);
    }
}
