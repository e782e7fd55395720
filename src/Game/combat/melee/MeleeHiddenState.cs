/*
 * Holds ShowState at 0 between Enter and Exit and polls the swimming flag; because Exit sets it
 * back to 1, any switch away shows the weapon again.
 */
namespace Coastborne.Game.Combat.Melee;

/// <summary>The weapon put away while swimming.</summary>
public sealed class MeleeHiddenState(MeleeWeaponController controller) : MeleeWeaponStateBase(controller)
{
    public override void Enter() => Controller.SetInteger(MeleeWeaponController.ShowState, 0);

    public override void Tick(float dt)
    {
        if (!Controller.Flags.IsSwimming) Controller.SwitchState(Controller.Idle);
    }

    public override void Exit() => Controller.SetInteger(MeleeWeaponController.ShowState, 1);
}
