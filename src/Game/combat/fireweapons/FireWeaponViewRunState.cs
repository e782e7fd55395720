/*
 * Sets MoveState to 2 and stays until running stops or the player leaves the ground; trigger,
 * reload and sights work as in Idle.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponViewRunState(FireWeaponController owner) : FireWeaponViewStateBase(owner)
{
    public override void Enter() => Owner.Animator?.SetInteger(FireWeaponController.MoveState, 2);

    public override void Tick(float dt)
    {
        // There is no swimming test here: once running stops, Idle's next tick finds that flag and
        // moves on to Hidden.
        if (!Owner.Flags.IsRunning) Owner.SwitchState(Owner.Idle);
        else if (Owner.Flags.IsOnAir) Owner.SwitchState(Owner.InAir);
    }

    public override void OnActionPressed() => Owner.PressTrigger();

    public override void OnActionReleased() => Owner.ReleaseTrigger();

    public override void OnReload()
    {
        if (Owner.CanReload()) Owner.SwitchState(Owner.Reload);
    }

    public override void OnAimToggle() => Owner.SwitchState(Owner.AimIn);

    public override void OnCancelAction() => Owner.SwitchState(Owner.Idle);
}
