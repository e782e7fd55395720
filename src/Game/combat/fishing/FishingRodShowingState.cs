using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Fishing;

public sealed class FishingRodShowingState(FishingRodController owner) : FishingRodStateBase(owner)
{
    public const float Duration = 0.3f;

    public float Elapsed { get; private set; }

    public override void Enter()
    {
        Elapsed = 0f;
        Owner.Hands?.PlayAnimation(FishingRodHandsController.FishingRodHandsAnimations.Show);
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Duration <= Elapsed) Owner.SwitchState(Owner.Idle);
    }
}
