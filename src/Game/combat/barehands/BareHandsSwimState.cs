/*
 * Keeps the animator's move value at 0 while swimming, then returns to Idle, which chooses what
 * follows.
 */
namespace Coastborne.Game.Combat.BareHands;

public sealed class BareHandsSwimState(BareHandsController controller) : BareHandsState(controller)
{
    public override void Enter() => Controller.SetAnimatorInteger(BareHandsController.MoveState, 0);

    public override void Update(float dt)
    {
        if (!Controller.Flags.IsSwimming) Controller.SwitchState(Controller.Idle);
    }
}
