/*
 * Watches the movement flags each tick and passes control to Run, InAir or Hidden, while trigger,
 * reload and sights presses are answered directly.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponViewIdleState(FireWeaponController owner) : FireWeaponViewStateBase(owner)
{
    public override void Enter()
    {
        Owner.ApplyReadyHud();
        Owner.Animator?.SetInteger(FireWeaponController.MoveState, 0);
    }

    public override void Tick(float dt)
    {
        var flags = Owner.Flags;
        // The order decides when flags overlap: running and airborne together go to Run first,
        // whose own Tick then moves on to InAir.
        if (flags.IsRunning) Owner.SwitchState(Owner.Run);
        else if (flags.IsOnAir) Owner.SwitchState(Owner.InAir);
        else if (flags.IsSwimming) Owner.SwitchState(Owner.Hidden);
    }

    public override void OnActionPressed() => Owner.PressTrigger();

    public override void OnActionReleased() => Owner.ReleaseTrigger();

    public override void OnReload()
    {
        if (Owner.CanReload()) Owner.SwitchState(Owner.Reload);
    }

    public override void OnAimToggle() => Owner.SwitchState(Owner.AimIn);

    public override void OnCancelAction() => Owner.ItemState.Stop();
}
