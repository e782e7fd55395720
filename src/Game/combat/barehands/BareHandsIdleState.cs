/*
 * Resets both animator values on entry, then follows the movement flags, or starts Punch on a
 * press while grounded. Running is tested first, so a running player in the air passes through
 * Run, which moves on to Air on a later update.
 */
namespace Coastborne.Game.Combat.BareHands;

public sealed class BareHandsIdleState(BareHandsController controller) : BareHandsState(controller)
{
    public override void Enter()
    {
        Controller.SetAnimatorInteger(BareHandsController.AttackState, 0);
        Controller.SetAnimatorInteger(BareHandsController.MoveState, 0);
    }

    public override void Update(float dt)
    {
        var flags = Controller.Flags;
        if (flags.IsRunning) Controller.SwitchState(Controller.Run);
        else if (flags.IsOnAir) Controller.SwitchState(Controller.Air);
        else if (flags.IsSwimming) Controller.SwitchState(Controller.Swim);
    }

    public override void OnActionPressed()
    {
        if (Controller.Flags.IsGrounded) Controller.SwitchState(Controller.Punch);
    }
}
