namespace Coastborne.Game.Combat.Melee;

/// <summary>
/// Swings: the blow lands at "hit_event_time" and the swing ends at "attack_time"; a held button chains the next
/// swing at once. The blow check comes first in a tick, so a tick passing both moments still lands it.
/// </summary>
public sealed class MeleeAttackState(MeleeWeaponController controller) : MeleeWeaponStateBase(controller)
{
    public float SwingLength { get; private set; }

    public float BlowMoment { get; private set; }

    public float Elapsed { get; private set; }

    public bool BlowDone { get; private set; }

    public override void Enter()
    {
        SwingLength = Controller.Template?.AttackTime ?? 0f;
        BlowMoment = Controller.Template?.HitEventTime ?? 0f;
        StartSwing();
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (!BlowDone && Elapsed >= BlowMoment)
        {
            BlowDone = true;
            Controller.HitResolver.Hit();
            Controller.ResetTrigger(MeleeWeaponController.AttackTrigger);
        }
        if (Elapsed < SwingLength || !ReferenceEquals(Controller.CurrentState, this)) return;
        if (Controller.AttackHeld) StartSwing();
        else Controller.SwitchState(Controller.Idle);
    }

    private void StartSwing()
    {
        Elapsed = 0f;
        BlowDone = false;
        Controller.SetTrigger(MeleeWeaponController.AttackTrigger);
    }
}
