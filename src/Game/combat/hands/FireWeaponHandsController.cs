/*
 * Turns a gun's animation requests into animator parameters: AttackState and MoveState keep their
 * values until a later request changes them, while Reload is a trigger. The equip, aim and reload
 * hooks do nothing here; a rig overrides the ones it needs and can write on/off parameters through
 * SetAimAndReloadStates. CreateWeaponView finds the model through the item's weapon template.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The rigs of guns: two integer parameters instead of triggers, and a hook per weapon-view type that nothing fills yet.</summary>
public abstract class FireWeaponHandsController : BaseHandsController
{
    public enum FireWeaponHandsAnimations
    {
        Idle = 0,
        Attack = 1,
        Reload = 2,
        Run = 3,
        Aim = 4,
        Show = 5,
    }

    public Dictionary<Type, Action<FireWeaponHandsController, object>> ViewCallbacks { get; set; } = new();

    public virtual void OnEquip()
    {
    }

    public virtual void OnUnequip()
    {
    }

    public virtual void SetAim(bool aim)
    {
    }

    public virtual void SetAimProgress(float progress)
    {
    }

    public virtual void SetReload(bool reload)
    {
    }

    public virtual string GetAnimationName(FireWeaponHandsAnimations animation) => string.Empty;

    public void InvokeViewCallback(Type viewType, object view)
    {
        // The lookup is by exact type, so a callback stored under a base type is not found for a
        // derived one.
        if (ViewCallbacks.TryGetValue(viewType, out var callback)) callback(this, view);
    }

    public void PlayAnimation(FireWeaponHandsAnimations animation)
    {
        var animator = HandsAnimator;
        if (animator is null) return;
        switch (animation)
        {
            case FireWeaponHandsAnimations.Idle:
                animator.SetInteger("AttackState", 0);
                animator.SetInteger("MoveState", 0);
                break;
            case FireWeaponHandsAnimations.Attack:
                // MoveState is left alone, so a shot fired while running keeps it at 2;
                // AttackState stays 1 until Idle or Run clears it.
                animator.SetInteger("AttackState", 1);
                break;
            case FireWeaponHandsAnimations.Reload:
                // Set on the animator directly, because InitAnimations is not overridden here and
                // the base SetTrigger drops unregistered names.
                animator.SetTrigger("Reload");
                break;
            case FireWeaponHandsAnimations.Run:
                animator.SetInteger("AttackState", 0);
                animator.SetInteger("MoveState", 2);
                break;
        }
    }

    protected SceneObject? CreateWeaponView(ItemHolder holder, SceneObject? placer)
    {
        // Without a template the name is empty, so the owner's item view is set to null and null
        // is returned.
        var template = holder.Item.FireWeapon.GetTemplate();
        return CreateItemViewUnder(template?.HandPrefabs.InHandPrefab ?? string.Empty, placer);
    }

    protected void SetAimAndReloadStates(string parameter, bool on) => HandsAnimator?.SetInteger(parameter, on ? 1 : 0);
}
