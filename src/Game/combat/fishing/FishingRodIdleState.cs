/*
 * Plays the idle animation while the rod waits, and turns a press of Action into the Pull state.
 */
using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Fishing;

public sealed class FishingRodIdleState(FishingRodController owner) : FishingRodStateBase(owner)
{
    public override void Enter() => Owner.Hands?.PlayAnimation(FishingRodHandsController.FishingRodHandsAnimations.BaseIdle);

    public override void OnActionPressed() => Owner.SwitchState(Owner.Pull);
}
