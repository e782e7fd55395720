/*
 * Runs the warrior's pursuit through the base class's StartChase and UpdateChase while a timer of
 * its own paces the shots. Enter aims the weapon view and caches the weapon item and hit receiver;
 * TryAttack uses them; Exit stops the firing and clears the aim. The weapon view is driven only by
 * behaviour events.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Npc.Ai.Tree;

namespace Coastborne.Game.Npc.Drones;

/// <summary>The warrior's chase: the same pursuit, and a shot every "attack_animation_time" while the target is in sight and reach.</summary>
public sealed class DroneChaseAndAttackState : DroneChaseState
{
    /// <summary>
    /// Enter does not reset it, so a new state tries a shot on its first Update and a re-entered
    /// one resumes the remaining wait.
    /// </summary>
    private float attackTimer;
    private ItemBase weapon = NullItemBase.Instance;
    private IHitable? hitReceiver;

    public override void Enter()
    {
        var drone = SharedData;
        var target = drone.GetTarget();
        drone.SendBehaviourEvent(NpcAirDroneBehaviorLogicComponent.WeaponSetTarget, target);
        weapon = ItemCatalog.Instance.TryGetItem(drone.Template?.AttackItemName ?? string.Empty, out var item) ? item : NullItemBase.Instance;
        hitReceiver = target?.GetHitable();
        StartChase();
    }

    public override BehaviourTreeStatus Update(float deltaTime)
    {
        attackTimer -= deltaTime;
        if (attackTimer <= 0f)
        {
            // Restarted before the attempt, so a refused shot also costs a full interval.
            attackTimer = SharedData.Template?.AttackAnimationTime ?? 1f;
            TryAttack();
        }
        return UpdateChase(deltaTime);
    }

    /// <summary>
    /// The base Exit is not called: the drone keeps its target and its list of notified allies.
    /// </summary>
    public override void Exit()
    {
        var drone = SharedData;
        drone.SendBehaviourEvent(NpcAirDroneBehaviorLogicComponent.WeaponStopAttack, null);
        drone.SendBehaviourEvent(NpcAirDroneBehaviorLogicComponent.WeaponSetTarget, null);
        drone.Navigation?.Stop(true);
    }

    private void TryAttack()
    {
        var drone = SharedData;
        var template = drone.Template;
        bool visible = drone.GetBlackboard().Get(NpcAirDroneBehaviorLogicComponent.TARGET_IS_VISIBLE_BLACKBOARD_KEY, false);
        // Both distances are squared, so no root is needed; without a template the reach is zero.
        if (weapon.IsNull || !visible || drone.GetSqrDistanceToAttackPoint() > (template?.SqrAttackDistance ?? 0f))
        {
            drone.SendBehaviourEvent(NpcAirDroneBehaviorLogicComponent.WeaponStopAttack, null);
            return;
        }
        drone.SendBehaviourEvent(NpcAirDroneBehaviorLogicComponent.WeaponStartAttack, null);
        // The firing event has already gone out, so the weapon shows its shot even when nothing
        // can receive the hit.
        if (hitReceiver is null || hitReceiver is NullHitable) return;
        float coefficient = template?.PointsAttack ?? 0f;
        hitReceiver.OnHit(HitMessage.CreateWithCoefficient(drone.OwnTarget, weapon, coefficient));
        if (drone.GetTarget() is { } target)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Drone {0} fired at {1} for {2:0.#}",
                drone.Describe(), NpcAirDroneBehaviorLogicComponent.DescribeTarget(target), coefficient * weapon.Common.DamagePoints));
    }
}
