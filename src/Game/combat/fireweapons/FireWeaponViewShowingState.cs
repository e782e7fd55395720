namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>Drawing the weapon: no trigger, reload or sights until it is up.</summary>
public sealed class FireWeaponViewShowingState(FireWeaponController owner) : FireWeaponViewTimedState(owner, 0.3f)
{
    protected override void OnEnter()
    {
        Owner.Animator?.SetInteger(FireWeaponController.MoveState, Owner.Flags.IsRunning ? 2 : 0);
        Owner.TweenFieldOfView(Owner.DefaultFieldOfView, 0.15f);
    }

    protected override void OnDone() => Owner.SwitchState(Owner.Flags.IsRunning ? Owner.Run : Owner.Idle);

    public override void OnCancelAction() => Owner.SwitchState(Owner.Idle);
}
