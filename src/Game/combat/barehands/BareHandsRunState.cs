/*
 * Sets the animator's move value to 2 for as long as the running flag holds. Losing the flag leads
 * to Idle even in the air or water, and Idle picks the state that follows.
 */
namespace Coastborne.Game.Combat.BareHands;

public sealed class BareHandsRunState(BareHandsController controller) : BareHandsState(controller)
{
    public override void Enter() => Controller.SetAnimatorInteger(BareHandsController.MoveState, 2);

    public override void Update(float dt)
    {
        var flags = Controller.Flags;
        if (!flags.IsRunning) Controller.SwitchState(Controller.Idle);
        else if (flags.IsOnAir) Controller.SwitchState(Controller.Air);
        else if (flags.IsSwimming) Controller.SwitchState(Controller.Swim);
    }
}
