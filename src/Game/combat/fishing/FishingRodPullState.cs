/*
 * Plays the pull on entry and counts the time since; after a full cycle, a held button or a new
 * press has the owner switch to this same state.
 */
using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Fishing;

/// <summary>A pull of the line, half a second; a held button pulls again.</summary>
public sealed class FishingRodPullState(FishingRodController owner) : FishingRodStateBase(owner)
{
    public const float Cycle = 0.5f;

    public float Elapsed { get; private set; }

    public override void Enter()
    {
        Elapsed = 0f;
        Owner.Hands?.PlayAnimation(FishingRodHandsController.FishingRodHandsAnimations.Pull);
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (Elapsed >= Cycle && Owner.PullHeld) Owner.SwitchState(this);
    }

    public override void OnActionPressed()
    {
        // A press at 0.3 s is dropped, not queued.
        if (Elapsed >= Cycle) Owner.SwitchState(this);
    }
}
