using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>The humanoid battle part's states; the move to a point is the behaviour's own.</summary>
public sealed class NpcHumanoidBattleBehaviorPartDataComponent : EntityDataComponent
{
    public HumanoidAttackState HumanoidAttackState { get; set; } = new();

    public HumanoidMoveToShootPositionState HumanoidMoveToShootPositionState { get; set; } = new();

    public HumanoidMoveToPointState? HumanoidMoveToPointState { get; set; }

    public HumanoidTakeArmUpState HumanoidTakeArmUpState { get; set; } = new();
}
