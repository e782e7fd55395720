/*
 * Sets MoveState to 2 on entry and leaves when the flags change. Running is tested first, so a
 * player who stops running goes to Idle even while airborne or swimming.
 */
namespace Coastborne.Game.Combat.Melee;

public sealed class MeleeRunState(MeleeWeaponController controller) : MeleeWeaponStateBase(controller)
{
    public override void Enter() => Controller.SetInteger(MeleeWeaponController.MoveState, 2);

    public override void Tick(float dt)
    {
        var flags = Controller.Flags;
        if (!flags.IsRunning) Controller.SwitchState(Controller.Idle);
        else if (flags.IsOnAir) Controller.SwitchState(Controller.InAir);
        else if (flags.IsSwimming) Controller.SwitchState(Controller.Hidden);
    }

    public override void OnAttackPressed() => Controller.SwitchState(Controller.Attack);
}
