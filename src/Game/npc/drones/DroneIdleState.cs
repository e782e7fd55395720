using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Drones;

/// <summary>Hangs where it is for 3 to 9 whole seconds; afterwards the drone is more bored.</summary>
public sealed class DroneIdleState : BaseBehaviorState<NpcAirDroneBehaviorLogicComponent>
{
    private float timer;

    public override void Enter() => timer = GameRandom.Range(3, 10);

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        timer -= deltaTime;
        return timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit() => SharedData.AddToStat(NpcStatNames.Bored, GameRandom.Range(0.25f, 0.5f));
}
