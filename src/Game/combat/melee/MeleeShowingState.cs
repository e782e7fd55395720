/*
 * Times the weapon's rise and then hands over to Run or Idle. It does not override
 * OnAttackPressed, so a press meanwhile only sets the controller's AttackHeld.
 */
namespace Coastborne.Game.Combat.Melee;

/// <summary>The weapon rising into view; nothing can be swung until it is up.</summary>
public sealed class MeleeShowingState(MeleeWeaponController controller) : MeleeWeaponStateBase(controller)
{
    public const float Duration = 0.3f;

    public float Elapsed { get; private set; }

    public override void Enter()
    {
        // The same state object serves each showing, so the timer must restart here.
        Elapsed = 0f;
        if (Controller.Flags.IsSwimming)
        {
            Controller.SwitchState(Controller.Hidden);
            return;
        }
        Controller.SetInteger(MeleeWeaponController.MoveState, Controller.Flags.IsRunning ? 2 : 0);
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Elapsed < Duration) return;
        Controller.SwitchState(Controller.Flags.IsRunning ? Controller.Run : Controller.Idle);
    }
}
