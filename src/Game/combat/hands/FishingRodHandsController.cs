/*
 * Maps the rod's animation values to triggers that the base class sets one at a time, and puts the
 * item's ItemPrefab under RodObject. FishingRodPullState plays Pull through PlayAnimation.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

public sealed class FishingRodHandsController : BaseHandsController
{
    public enum FishingRodHandsAnimations
    {
        BaseIdle = 0,
        Pull = 1,
        Show = 2,
        Run = 3,
        FishBite = 4,
    }

    public SceneObject? RodObject { get; set; }

    /// <summary>
    /// A value not listed, not just FishBite, gives "FishBite". Each name returned must also be in
    /// InitAnimations, or SetTrigger drops it.
    /// </summary>
    public string GetAnimationName(FishingRodHandsAnimations animation) => animation switch
    {
        FishingRodHandsAnimations.BaseIdle => "Idle",
        FishingRodHandsAnimations.Pull => "Pull",
        FishingRodHandsAnimations.Show => "Show",
        FishingRodHandsAnimations.Run => "Run",
        _ => "FishBite",
    };

    protected override void InitAnimations() => SetTriggers("Idle", "Pull", "Run", "Show", "FishBite");

    public void PlayAnimation(FishingRodHandsAnimations animation) => SetTrigger(GetAnimationName(animation));

    public override SceneObject? CreateItemView(ItemHolder holder) => CreateItemViewUnder(holder.Item.Prefabs.ItemPrefab, RodObject);

    public void OnRodActivated()
    {
    }
}
