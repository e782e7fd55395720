/*
 * Turns bow animation values into trigger names for the base class, which sets a trigger only if
 * InitAnimations registered it. The held model is the item's ItemPrefab, placed under _bowPlacer.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

public sealed class BowHandsController : BaseHandsController
{
    public enum BowHandsAnimations
    {
        Idle = 0,
        Attack = 1,
        Run = 2,
        Reload = 3,
        Show = 4,
    }

    public SceneObject? _bowPlacer { get; set; }

    public SceneObject? ArrowObject { get; set; }

    /// <summary>
    /// Attack maps to "Shot". Reload has no name here, so playing it passes an empty string, which
    /// SetTrigger ignores, leaving a pending trigger as it was.
    /// </summary>
    public string GetAnimationName(BowHandsAnimations animation) => animation switch
    {
        BowHandsAnimations.Idle => "Idle",
        BowHandsAnimations.Attack => "Shot",
        BowHandsAnimations.Run => "Run",
        BowHandsAnimations.Show => "Show",
        _ => string.Empty,
    };

    protected override void InitAnimations() => SetTriggers("Idle", "Shot", "Run", "Show");

    public void PlayAnimation(BowHandsAnimations animation) => SetTrigger(GetAnimationName(animation));

    public override SceneObject? CreateItemView(ItemHolder holder) => CreateItemViewUnder(holder.Item.Prefabs.ItemPrefab, _bowPlacer);
}
