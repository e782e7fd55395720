namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>Three seconds of reloading; the rounds move only at the end, so a cancelled reload moves none.</summary>
public sealed class FireWeaponViewReloadState(FireWeaponController owner) : FireWeaponViewTimedState(owner, 3f)
{
    protected override void OnEnter()
    {
        Owner.ItemState.StartReload();
        Owner.Hands?.SetReload(true);
        Owner.SetNoRunning(true);
    }

    protected override void OnDone()
    {
        Owner.TakeAmmoForReload();
        Owner.SwitchState(Owner.Idle);
    }

    public override void Exit()
    {
        Owner.Hands?.SetReload(false);
        Owner.SetNoRunning(false);
    }

    public override void OnHide() => Owner.SetNoRunning(false);

    public override void OnCancelAction()
    {
        Owner.SetNoRunning(false);
        Owner.ItemState.Stop();
        Owner.SwitchState(Owner.Idle);
    }
}
