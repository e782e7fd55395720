/*
 * Runs a weapon's firing cycle through small states that share this object. Init loads the holder
 * and template, picks the shot kind and sounds, then enters CheckAmmo, which chooses Ready or
 * Empty. A trigger press in Ready starts Shot, whose tick calls FireOne, and AfterShot repeats the
 * shot, returns to Ready or goes to Empty. Reloading is started and finished from outside, and
 * Stop cancels both a running shot and a reload.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.FireWeapons;

/// <summary>
/// The timing, ammunition, wear and sounds of the fire weapon in the hands. Rounds live in the holder's weapon
/// state, so they survive putting the weapon away and saving.
/// </summary>
public sealed class FireWeaponItemState
{
    public const string ShotLog = "Shot {0}: ammo {1}/{2}";
    public const string ReloadLog = "Reloaded {0}: +{1}";

    public FireWeaponItemState()
    {
        CheckAmmo = new FireWeaponCheckAmmoState(this);
        Ready = new FireWeaponReadyState(this);
        Shot = new FireWeaponShotState(this);
        AfterShot = new FireWeaponAfterShotState(this);
        Empty = new FireWeaponEmptyState(this);
        Current = Ready;
    }

    public ItemHolder Holder { get; private set; } = NullItemHolder.Instance;

    public FireWeaponTemplate? Template { get; private set; }

    public IWeaponItemView? View { get; private set; }

    public IFireWeaponShot? ShotKind { get; private set; }

    /// <summary>
    /// Starts with the single-fire set, so the states can call it without a null check even before
    /// a template is loaded.
    /// </summary>
    public IFireWeaponSounds Sounds { get; private set; } = FireWeaponShots.Single;

    public bool TriggerHeld { get; set; }

    public bool Reloading { get; private set; }

    /// <summary>Run when a shot wore a breakable weapon down to broken; the shot has left by then.</summary>
    public Action? OnBroken { get; set; }

    public FireWeaponCheckAmmoState CheckAmmo { get; }

    public FireWeaponReadyState Ready { get; }

    public FireWeaponShotState Shot { get; }

    public FireWeaponAfterShotState AfterShot { get; }

    public FireWeaponEmptyState Empty { get; }

    public FireWeaponItemStateBase Current { get; private set; }

    public void Init(ItemHolder holder, IWeaponItemView? view)
    {
        Holder = holder;
        Template = holder.Item.FireWeapon.GetTemplate();
        View = view;
        TriggerHeld = false;
        Reloading = false;
        // Called after Holder and Template are set, because a view may read the ammunition count
        // at once, as the crossbow does.
        view?.Init(this);
        if (Template is { } template)
        {
            ShotKind = FireWeaponShots.ShotFor(template.AmmoType);
            // Shot kinds and sound sets are shared instances, so they must be given this weapon's
            // template each time.
            ShotKind.Init(template);
            Sounds = FireWeaponShots.SoundsFor(template.FireType);
            Sounds.Init(template);
        }
        // Assigned directly, so a state left over from the previous weapon gets no Exit call.
        Current = CheckAmmo;
        CheckAmmo.Enter();
    }

    public void Tick(float dt)
    {
        Current.Tick(dt);
        View?.Tick(dt);
    }

    public void PressTrigger()
    {
        // Set before the state hears of the press, and read by AfterShot to decide whether the
        // series continues.
        TriggerHeld = true;
        Current.OnFirePressed();
    }

    /// <summary>
    /// Does not cut the current step short; AfterShot sees the released trigger when the step ends.
    /// </summary>
    public void ReleaseTrigger() => TriggerHeld = false;

    public void Stop()
    {
        TriggerHeld = false;
        if (Current is FireWeaponShotState or FireWeaponAfterShotState)
        {
            // A shot whose event time has not come is dropped without spending a round.
            SwitchState(Ready);
            Sounds.OnStop();
        }
        if (Reloading)
        {
            Reloading = false;
            Sounds.OnReloadCancelled();
        }
    }

    public void StartReload()
    {
        Reloading = true;
        Sounds.OnReloadStart();
        View?.OnReload();
    }

    public void FinishReload(int amount)
    {
        Reloading = false;
        // Added without a cap, so the caller must limit the amount to the missing rounds, as the
        // controller does.
        Holder.FireWeaponState.Ammo += amount;
        Log.Info(string.Format(CultureInfo.InvariantCulture, ReloadLog, Holder.Item.GetName(), amount));
        // Follows the addition, because Empty rereads the count here and moves to Ready only above
        // zero.
        Current.OnAmmoChanged();
        Sounds.OnReloadFinished();
    }

    public void AlignView() => View?.AlignTracer();

    public int GetAmmo() => Holder.FireWeaponState.Ammo;

    /// <summary>
    /// Never negative: with a capacity of 30 and 35 loaded the result is 0. Without a template the
    /// capacity counts as 0.
    /// </summary>
    public int GetMissingAmmo() => Math.Max(0, (Template?.MaxAmmo ?? 0) - GetAmmo());

    public ItemBase GetAmmoItem() => Template?.AmmoItem ?? NullItemBase.Instance;

    public bool HasManualAim() => Template?.HasManualAim ?? false;

    public void SwitchState(FireWeaponItemStateBase state)
    {
        Current.Exit();
        // Set before Enter, because CheckAmmo and AfterShot switch again inside their own Enter;
        // setting it later would overwrite their choice.
        Current = state;
        state.Enter();
    }

    /// <summary>The shot of the current step: a round spent, the shot kind fired, sound, view and wear.</summary>
    internal void FireOne()
    {
        var weaponState = Holder.FireWeaponState;
        weaponState.Ammo = Math.Max(0, weaponState.Ammo - 1);
        Log.Info(string.Format(CultureInfo.InvariantCulture, ShotLog, Holder.Item.GetName(), weaponState.Ammo, Template?.MaxAmmo ?? 0));
        ShotKind?.Fire();
        Sounds.OnShotFired();
        View?.OnShot();
        // Last, since OnBroken may put the weapon away, and the sound and view must have had their
        // call by then.
        Wear();
    }

    private void Wear()
    {
        // The pattern also rules out a zero maximum, which the division below could not take.
        if (!Holder.Item.Common.IsBreakable || Template is not { MaxConditionPoints: > 0f } template) return;
        // The loss is a fraction of full condition: 2 points of 200 take 0.01 per shot.
        ItemHolderOperations.ReduceCondition(Holder, template.SelfdestroyPoints / template.MaxConditionPoints, notify: true);
        if (ItemHolderOperations.IsBroken(Holder)) OnBroken?.Invoke();
    }
}
