using Coastborne.Engine.Services;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// Dead: lets go of its target, waypoint and work, falls limp, rolls its loot and, with loot to take, becomes a saved
/// body at once. Left only when the pool revives the body.
/// </summary>
public sealed class HumanoidDeadState : BaseBehaviorState<NpcHumanoidBehaviorLogicComponent>
{
    public override void Enter()
    {
        var npc = SharedData;
        npc.GetStats()?.StopUpdates();
        npc.SetTarget(null, notifyAllies: true);
        if (npc.Navigation is { } nav)
        {
            nav.SetMoveTarget(null);
            nav.SetEnabled(false);
        }
        npc.Data.NpcRagdollLogic?.SetStunned(true);
        npc.PlaySound(npc.Template?.SoundDead ?? string.Empty);
        npc.TargetFinder?.DisableUpdates();
        npc.OwnTarget?.Unregister();
        if (npc.Data.NpcLoot is { } loot)
        {
            loot.RollAndFill();
            loot.SetInteractionEnabled(true);
        }
        npc.ReleaseWaypoint();
        npc.Data.NpcEquipmentLogic?.Unequip();
        npc.SetAnimatorBool(NpcHumanoidBehaviorLogicComponent.WithRifleBool, false);
        npc.SetAnimationTrigger(NpcHumanoidBehaviorLogicComponent.DeathTrigger);
        Log.Info($"NPC {npc.Describe()} died: {npc.Data.NpcLoot?.DescribeRolled() ?? "nothing"}");
        // Saved from now on, so the body and its loot outlive a quit beside it.
        if (npc.Data.NpcLoot?.HasLoot() ?? false) npc.Data.NpcDeadBody?.Activate();
    }

    public override BehaviourTreeStatus Update(float deltaTime) => BehaviourTreeStatus.Running;

    public override void Exit()
    {
        var npc = SharedData;
        npc.Data.NpcRagdollLogic?.SetStunned(false);
        npc.Navigation?.SetEnabled(true);
        npc.TargetFinder?.EnableUpdates();
        npc.OwnTarget?.Register();
        if (npc.Data.NpcLoot is { } loot)
        {
            loot.Clear();
            loot.SetInteractionEnabled(false);
        }
        npc.GetStats()?.ResumeUpdates();
        npc.ResetAnimationTrigger(NpcHumanoidBehaviorLogicComponent.DeathTrigger);
    }
}
