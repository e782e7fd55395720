/*
 * Adds up frame time from Enter and measures both moments of the swing against it. AttackState and
 * the attacking flag are raised in Enter and lowered in Exit, so leaving through SwitchState
 * clears them.
 */
namespace Coastborne.Game.Combat.BareHands;

/// <summary>One punch a second: the hit lands half-way, and a held button starts the next one.</summary>
public sealed class BareHandsPunchState(BareHandsController controller) : BareHandsState(controller)
{
    public const float Duration = 1.0f;
    public const float HitMoment = 0.5f;

    public float Elapsed { get; private set; }

    public bool HitDone { get; private set; }

    public override void Enter()
    {
        Elapsed = 0f;
        HitDone = false;
        Controller.SetAnimatorInteger(BareHandsController.AttackState, 1);
        Controller.SetAttacking(true);
    }

    public override void Update(float dt)
    {
        Elapsed += dt;
        // One long frame can pass both marks: with dt 1.2 the hit lands and the punch ends in the
        // same update.
        if (!HitDone && Elapsed >= HitMoment)
        {
            HitDone = true;
            Controller.HitResolver.Punch();
        }
        if (Elapsed < Duration) return;
        // Going through Enter again zeroes Elapsed, so time beyond Duration is not carried into
        // the next punch.
        if (Controller.ActionHeld) Controller.SwitchState(Controller.Punch);
        else Controller.SwitchState(Controller.Idle);
    }

    public override void Exit()
    {
        Controller.SetAnimatorInteger(BareHandsController.AttackState, 0);
        Controller.SetAttacking(false);
    }
}
