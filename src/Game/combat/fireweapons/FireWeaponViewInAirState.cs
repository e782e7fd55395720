/*
 * Waits for the airborne flag to clear, then goes to Hidden, Run or Idle, testing swimming before
 * running. The trigger works in the air, but reload and sights keep the base's empty hooks.
 */
namespace Coastborne.Game.Combat.FireWeapons;

public sealed class FireWeaponViewInAirState(FireWeaponController owner) : FireWeaponViewStateBase(owner)
{
    public override void Enter() => Owner.Animator?.SetInteger(FireWeaponController.MoveState, 0);

    public override void Tick(float dt)
    {
        var flags = Owner.Flags;
        if (flags.IsOnAir) return;
        if (flags.IsSwimming) Owner.SwitchState(Owner.Hidden);
        else Owner.SwitchState(flags.IsRunning ? Owner.Run : Owner.Idle);
    }

    public override void OnActionPressed() => Owner.PressTrigger();

    public override void OnActionReleased() => Owner.ReleaseTrigger();
}
