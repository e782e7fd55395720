using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Animals;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>Follows the move its caller started until the agent arrives or gives up.</summary>
public sealed class HumanoidMoveToPointState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    public override void Enter() => SharedData.Navigation?.SetStopDistance(NpcHumanoidBehaviorLogicComponent.MoveStopDistance);

    public override BehaviourTreeStatus Update(float deltaTime) => AnimalWalkAroundState.MoveResult(SharedData.Navigation);
}
