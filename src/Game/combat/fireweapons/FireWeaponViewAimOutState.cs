/*
 * Returns the view to the default over 0.2 seconds, then frees jumping and running and goes to
 * Idle. The blocks last until OnDone, so a hide or cancel lifts them through LowerSights instead.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponViewAimOutState(FireWeaponController owner) : FireWeaponViewTimedState(owner, 0.2f)
{
    protected override void OnEnter()
    {
        Owner.TweenFieldOfView(Owner.DefaultFieldOfView, 0.2f);
        Owner.Hands?.SetAim(false);
    }

    protected override void OnDone()
    {
        Owner.SetNoJumping(false);
        Owner.SetNoRunning(false);
        Owner.SwitchState(Owner.Idle);
    }

    public override void OnHide() => FireWeaponViewAimingState.LowerSights(Owner);

    public override void OnCancelAction()
    {
        OnHide();
        Owner.ItemState.Stop();
        Owner.SwitchState(Owner.Idle);
    }
}
