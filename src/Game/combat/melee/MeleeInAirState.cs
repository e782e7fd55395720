/*
 * Waits until the player is no longer in the air, then tests swimming before running, so landing
 * in water hides the weapon even at a run.
 */
namespace Coastborne.Game.Combat.Melee;

public sealed class MeleeInAirState(MeleeWeaponController controller) : MeleeWeaponStateBase(controller)
{
    public override void Tick(float dt)
    {
        var flags = Controller.Flags;
        if (flags.IsOnAir) return;
        if (flags.IsSwimming) Controller.SwitchState(Controller.Hidden);
        else Controller.SwitchState(flags.IsRunning ? Controller.Run : Controller.Idle);
    }

    public override void OnAttackPressed() => Controller.SwitchState(Controller.Attack);
}
