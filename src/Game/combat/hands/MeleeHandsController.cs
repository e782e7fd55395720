/*
 * Maps melee animation values to triggers and puts the weapon's model in the right hand. The model
 * is not the item's ItemPrefab but the InHandPrefab of its melee weapon template.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The rig that holds a knife, axe or pickaxe in its right hand.</summary>
public sealed class MeleeHandsController : BaseHandsController
{
    public enum MeleeHandsAnimations
    {
        Idle = 0,
        Attack = 1,
        Run = 2,
        Show = 3,
    }

    public SceneObject? _meleeWeaponRightHandPlacer { get; set; }

    /// <summary>
    /// Show has no name here, so PlayAnimation-style calls with its empty string would set no
    /// trigger.
    /// </summary>
    public string GetAnimationName(MeleeHandsAnimations animation) => animation switch
    {
        MeleeHandsAnimations.Idle => "Idle",
        MeleeHandsAnimations.Attack => "Attack",
        MeleeHandsAnimations.Run => "Run",
        _ => string.Empty,
    };

    /// <summary>
    /// Takes the names from GetAnimationName, so the registered triggers cannot differ from the
    /// ones it returns.
    /// </summary>
    protected override void InitAnimations() =>
        SetTriggers(GetAnimationName(MeleeHandsAnimations.Idle), GetAnimationName(MeleeHandsAnimations.Attack), GetAnimationName(MeleeHandsAnimations.Run));

    public override void ClearItemView() => Owner?.ClearItemView();

    public override SceneObject? CreateItemView(ItemHolder holder)
    {
        var template = holder.Item.MeleeWeapon.GetTemplate();
        // A missing template gives an empty name, which sets the owner's item view to null.
        return CreateItemViewUnder(template?.HandPrefabs.InHandPrefab ?? string.Empty, _meleeWeaponRightHandPlacer);
    }

    public void OnWeaponActivated()
    {
    }

    public void OnWeaponDeactivated()
    {
    }
}
