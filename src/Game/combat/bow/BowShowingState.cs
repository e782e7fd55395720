using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Bow;

public sealed class BowShowingState(BowStateMachine owner) : BowStateBase(owner)
{
    public const float Duration = 0.3f;

    public float Elapsed { get; private set; }

    public override void Enter()
    {
        Elapsed = 0f;
        Owner.Hands?.PlayAnimation(BowHandsController.BowHandsAnimations.Show);
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Duration <= Elapsed) Owner.SwitchState(Owner.Idle);
    }
}
