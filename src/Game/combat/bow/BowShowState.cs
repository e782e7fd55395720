/*
 * Passes straight on to Showing when entered by Setup.
 */
namespace Coastborne.Game.Combat.Bow;

public sealed class BowShowState(BowStateMachine owner) : BowStateBase(owner)
{
    public override void Enter() => Owner.SwitchState(Owner.Showing);
}
