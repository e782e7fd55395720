/*
 * Blocks jumping and running on entry, tweens the view over the same half second the state lasts,
 * then hands over to Aiming. Hiding and cancelling go through LowerSights, since nothing else here
 * lifts the two blocks.
 */
namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>Raising the sights: the view narrows over half a second; no trigger meanwhile.</summary>
public sealed class FireWeaponViewAimInState(FireWeaponController owner) : FireWeaponViewTimedState(owner, 0.5f)
{
    protected override void OnEnter()
    {
        Owner.SetNoJumping(true);
        Owner.SetNoRunning(true);
        Owner.Hands?.SetAim(true);
        Owner.TweenFieldOfView(Owner.AimFieldOfView, 0.5f);
    }

    protected override void OnDone() => Owner.SwitchState(Owner.Aiming);

    public override void OnHide() => FireWeaponViewAimingState.LowerSights(Owner);

    public override void OnCancelAction()
    {
        OnHide();
        Owner.ItemState.Stop();
        Owner.SwitchState(Owner.Idle);
    }
}
