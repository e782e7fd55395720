/*
 * Hands over to the owner's Showing state on entry, playing nothing itself.
 */
namespace Coastborne.Game.Combat.Fishing;

public sealed class FishingRodShowState(FishingRodController owner) : FishingRodStateBase(owner)
{
    public override void Enter() => Owner.SwitchState(Owner.Showing);
}
