using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// Shot down: the drone lets go of its target, stops flying (the wreck falls), leaves the other drones' lists, and its
/// parts can be taken; the wreck is saved from now on. Left only on revival.
/// </summary>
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
        // A wreck is no squad mate to call, nor anything to aim at.
        drone.OwnTarget?.Unregister();
        if (drone.Loot is { } loot)
        {
            loot.RollAndFill();
            loot.SetInteractionEnabled(true);
        }
        drone.GetStats()?.StopUpdates();
        Log.Info($"Drone {drone.Describe()} shot down: {drone.Loot?.DescribeRolled() ?? "nothing"}");
        // Saved at once, looted or not: the wreck lies where it fell after a reload and does not fly again.
        drone.DeadBody?.Activate();
    }

    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;

    public override void Exit()
    {
        var drone = SharedData;
        drone.Navigation?.SetEnabled(true);
        drone.TargetFinder?.EnableUpdates();
        drone.OwnTarget?.Register();
        if (drone.Loot is { } loot)
        {
            loot.Clear();
            loot.SetInteractionEnabled(false);
        }
        drone.GetStats()?.ResumeUpdates();
    }
}
