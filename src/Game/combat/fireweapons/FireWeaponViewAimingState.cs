namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>Sights up: the look slows to a tenth; a sniper rifle shows its scope instead of the weapon.</summary>
public sealed class FireWeaponViewAimingState(FireWeaponController owner) : FireWeaponViewStateBase(owner)
{
    public override void Enter()
    {
        Owner.SetAimSensitivity(true);
        Owner.ItemState.AlignView();
        if (!Owner.IsSniper) return;
        Owner.SetHud(Owner.SniperHud);
        Owner.ItemState.View?.EnterScope();
    }

    public override void OnActionPressed() => Owner.PressTrigger();

    public override void OnActionReleased() => Owner.ReleaseTrigger();

    public override void OnAimToggle()
    {
        LeaveScope();
        Owner.SwitchState(Owner.AimOut);
    }

    public override void OnHide()
    {
        LeaveScope();
        LowerSights(Owner);
    }

    public override void OnCancelAction()
    {
        OnHide();
        Owner.ItemState.Stop();
        Owner.SwitchState(Owner.Idle);
    }

    /// <summary>Camera zoom reset, sights down and the movement free again.</summary>
    public static void LowerSights(FireWeaponController owner)
    {
        owner.ResetZoom();
        owner.Hands?.SetAim(false);
        owner.SetNoJumping(false);
        owner.SetNoRunning(false);
    }

    private void LeaveScope()
    {
        Owner.SetAimSensitivity(false);
        if (!Owner.IsSniper) return;
        Owner.ItemState.View?.ExitScope();
        Owner.SetHud(Owner.ReadyAimHud);
    }
}
