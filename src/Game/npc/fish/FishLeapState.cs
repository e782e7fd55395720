using System.Numerics;

namespace Coastborne.Game.Npc.Fish;

/// <summary>Leaps out of the water at 8 m/s, falls back under 7 m/s² and swims on once half a metre under.</summary>
public sealed class FishLeapState : FishMovingState
{
    public const float LeapSpeed = 8f;
    public const float Gravity = 7f;
    public const float DiveDepth = 0.5f;

    private Vector3 velocity;

    public override void Enter()
    {
        velocity = Vector3.UnitY * LeapSpeed;
        StateParams.Face(velocity);
        StateParams.GetFishLogic()?.SetBusy(true);
    }

    public override void ManualUpdate(float delta)
    {
        var agent = StateParams;
        agent.Transform.Position += velocity * delta;
        velocity -= Vector3.UnitY * Gravity * delta;
        agent.Face(velocity);
        if (velocity.Y < 0f && agent.Transform.Position.Y <= agent.GetWaterLevel() - DiveDepth) GoTo<FishSwimState>();
    }

    public override void Exit() => StateParams.GetFishLogic()?.SetBusy(false);
}
