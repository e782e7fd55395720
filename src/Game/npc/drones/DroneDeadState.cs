using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Drones;

/// <summary>Shot down: the drone lets go of its target, stops flying (the wreck falls), and its parts can be taken. Left only on revival.</summary>
public sealed class DroneDeadState : BaseBehaviorState<NpcAirDroneBehaviorLogicComponent>
{
    public override void Enter()
    {
        var drone = SharedData;
        drone.SetTarget(null);
        if (drone.Navigation is { } agent)
        {
            agent.SetMoveTarget(null);
            agent.SetEnabled(false);
        }
        drone.PlaySound(drone.Template?.SoundDead ?? string.Empty);
        drone.TargetFinder?.DisableUpdates();
        if (drone.Loot is { } loot)
        {
            loot.RollAndFill();
            loot.SetInteractionEnabled(true);
        }
        drone.GetStats()?.StopUpdates();
        Log.Info($"Drone {drone.Describe()} shot down: {drone.Loot?.DescribeRolled() ?? "nothing"}");
    }

    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;

    public override void Exit()
    {
        var drone = SharedData;
        drone.Navigation?.SetEnabled(true);
        drone.TargetFinder?.EnableUpdates();
        if (drone.Loot is { } loot)
        {
            loot.Clear();
            loot.SetInteractionEnabled(false);
        }
        drone.GetStats()?.ResumeUpdates();
    }
}
